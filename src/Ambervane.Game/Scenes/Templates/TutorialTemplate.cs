/*
 * Builds the tutorial page: a veil, then a panel with six step cards, a row of six signs and a
 * close button. The entries of Steps and Signs name the child objects and also select their
 * pictures and text keys, so a new entry needs all of these and room in the layout.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.UI;

namespace Ambervane.Game.Scenes;

/// <summary>One page: the six steps of a day, and how to read the jade.</summary>
internal static class TutorialTemplate
{
    private static readonly string[] Steps = ["buy", "focus", "scratch", "outline", "customer", "rent"];
    private static readonly string[] Signs = ["dou", "nuo", "bo", "band", "small", "big"];

    public static Template<TutorialDialog> Create() => new("TutorialDialog", root =>
    {
        var screen = ((RectTransform)root.Transform).Stretch();
        root.FadeIn(0.3f);
        root.Add<InFront>();
        var dialog = root.Add(new TutorialDialog { _blockingOverlay = screen.Veil() });
        var panel = screen.Child("Panel", Anchor.Center, default, new(1800, 1010)).Ground("panel");
        panel.Line("Title", 30, 46, Palette.Brass, margin: 200).Localized("TUTORIAL_TITLE");
        for (var i = 0; i < Steps.Length; i++)
        {
            // Three cards to a row: i = 4 gives column 1 and row 1, so x = 0 and y = -106 - 334 =
            // -440. The second row ends at -762, 16 above the signs.
            Step(panel.Child(Steps[i], Anchor.Top, new((i % 3 - 1) * 566, -106 - i / 3 * 334), new(550, 322)), Steps[i]);
        }
        // Subtracting 2.5 centres six signs, from -707.5 to 707.5. Another number of signs needs
        // another middle.
        for (var i = 0; i < Signs.Length; i++) Sign(panel.Child(Signs[i], Anchor.Top, new((i - 2.5f) * 283, -778), new(270, 84)), Signs[i]);
        // No click action is given here; the dialog receives the button itself.
        dialog._closeButton = panel.Child("CloseTutorial", Anchor.Bottom, new(0, 44), new(400, 80))
            .Button(Tone.Jade, "check", "TUTORIAL_CLOSE", null, fontSize: 34).Sounding(SfxType.GuideClick);
        return dialog;
    }, withRect: true);

    private static void Step(RectTransform card, string name)
    {
        var key = $"TUTORIAL_{name.ToUpperInvariant()}";
        card.Ground("paper");
        card.Picture($"Tutorial/{name}", new(-120, 69), 0.74f);
        card.Child("Heading", Anchor.TopRight, new(-22, -24), new(190, 150))
            .Text(36, Palette.Lacquer, wrap: true).Localized(key + "_TITLE");
        // Four lines, since the English of some steps needs them.
        card.Child("Text", Anchor.Bottom, new(0, 12), new(502, 132)).Text(25, Palette.Ink, TextAlign.Left, wrap: true).Localized(key);
    }

    /// <summary>
    /// "dou" takes the picture legend_dou and the texts LEGEND_DOU_TITLE and LEGEND_DOU.
    /// </summary>
    private static void Sign(RectTransform row, string name)
    {
        var key = $"LEGEND_{name.ToUpperInvariant()}";
        row.Picture($"Tutorial/legend_{name}", new(-84, 0), 0.85f);
        row.Child("Name", Anchor.TopRight, new(0, -6), new(158, 36)).Text(27, Palette.Cream, TextAlign.Left).Localized(key + "_TITLE");
        row.Child("Meaning", Anchor.BottomRight, new(0, 8), new(158, 32)).Text(22, Palette.Brass, TextAlign.Left).Localized(key);
    }
}
