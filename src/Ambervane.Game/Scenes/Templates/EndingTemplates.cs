/*
 * Builds the full-screen page that ends a game, in a good and a bad form. Both come from Ending,
 * which derives the texts, the picture and the controller's flag from one short name; only the
 * main button's icon is passed separately. The controller receives its two score labels when it is
 * created, and its buttons afterwards, since their handlers belong to it.
 */
using Ambervane.Game.Days;

namespace Ambervane.Game.Scenes;

internal static class EndingTemplates
{
    public static Template<SceneObject> Good() => Ending("good", "continue");

    public static Template<SceneObject> Bad() => Ending("bad", "play");

    /// <summary>
    /// For "good" the keys are ENDING_GOOD, ENDING_GOOD_TITLE and ENDING_GOOD_BUTTON, and the
    /// picture is Endings/good. The name is also compared with "good" below, so any other spelling
    /// counts as a bad ending.
    /// </summary>
    private static Template<SceneObject> Ending(string name, string primaryIcon) => new($"Ending_{name}", root =>
    {
        var key = $"ENDING_{name.ToUpperInvariant()}";
        var screen = ((RectTransform)root.Transform).Stretch();
        root.FadeIn(0.6f);
        screen.Veil(0.85f);
        var panel = screen.Child("Panel", Anchor.Center, default, new(1180, 1010)).Ground("panel");
        panel.Line("Title", 32, 56, Palette.Brass, margin: 120).Localized(key + "_TITLE");
        var frame = panel.Child("Frame", Anchor.Top, new(0, -122), new(1020, 520)).Ground("plate");
        frame.Picture($"Endings/{name}");
        panel.Child("Story", Anchor.Top, new(0, -660), new(1020, 96)).Text(30, Palette.Cream, wrap: true).Localized(key);

        var ending = root.Add(new EndingPanelController
        {
            _isGoodEnding = name == "good",
            _sessionScoreText = Score(panel, -260, "coin", "ENDING_SCORE"),
            _bestScoreText = Score(panel, 260, "trophy", "ENDING_BEST"),
        });
        ending._primaryButton = panel.Child("Primary", Anchor.Bottom, new(-220, 52), new(400, 80))
            .Button(Tone.Jade, primaryIcon, key + "_BUTTON", ending.OnPrimaryActionClicked);
        ending._returnMenuButton = panel.Child("ToMenu", Anchor.Bottom, new(220, 52), new(400, 80))
            .Button(Tone.Dark, "back", "ENDING_MENU", ending.OnReturnMenuClicked);
        return root;
    }, withRect: true);

    /// <summary>
    /// Returns the figure without text, for the controller to fill. At x = -260 and 260, rows 490
    /// wide leave 30 units between them.
    /// </summary>
    private static Label Score(RectTransform panel, float x, string icon, string key)
    {
        var row = panel.Child("Score", Anchor.Top, new(x, -776), new(490, 72));
        row.SceneObject.Add(new Image { Sprite = Sprite.Load("Interface/field") });
        row.Icon(icon, Anchor.Left, new(18, 0));
        row.Child("Caption", Anchor.Left, new(80, 0), new(190, 50)).Text(30, Palette.Brass, TextAlign.Left).Localized(key);
        return row.Child("Figure", Anchor.Right, new(-22, 0), new(200, 50)).Text(36, Palette.Cream, TextAlign.Right);
    }
}
