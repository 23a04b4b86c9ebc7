/*
 * Builds the start page in two spaces that must line up. The jade stone is made of world sprites,
 * while the crust over it is a canvas image that UIScratchReveal rubs away. Both take their place
 * from StonePosition, which canvas code multiplies by Image.UnitSize. Build then adds the title,
 * the menu, the new-game question and the settings to the same canvas.
 */
using Ambervane.Game.Localization;
using Ambervane.Game.Textures;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;

namespace Ambervane.Game.Scenes;

/// <summary>The title, the menu, and a stone to rub open while making up one's mind.</summary>
internal static class StartScene
{
    /// <summary>
    /// Canvas units from the centre. Menu buttons are 420 wide and end at -440 + 210 = -230; the
    /// question is 760 wide and starts at 180 - 380 = -200, so 30 units part them.
    /// </summary>
    private const float MenuX = -440, QuestionX = 180;
    private static readonly Vector2 StonePosition = new(4.5f, -0.3f);

    public static void Build()
    {
        World.Manager(new ConfigManager());
        World.MainCamera();
        var room = World.Room("start", Vector2.Zero);
        AddJade(room.Transform);

        var canvas = Widgets.Canvas().Transform;
        AddCrust(canvas);
        AddTitle(canvas);
        var hint = canvas.Hint(() => "UI_START_HINT", width: 560);
        // Only the sideways place follows the stone; the height stays as Hint set it.
        hint.AnchoredPosition.X = StonePosition.X * Image.UnitSize;

        var menu = World.Manager(new StartSceneController());
        var buttons = canvas.Child("Menu", Anchor.Center, new(MenuX, -80), Vector2.Zero);
        menu._continueButton = MenuButton(buttons, "Continue", Tone.Jade, "continue", "UI_CONTINUE", menu.OnContinueClicked).Silent();
        MenuButton(buttons, "NewGame", Tone.Jade, "play", "UI_NEW_GAME", menu.OnStartClicked).Silent();
        menu._exitButton = MenuButton(buttons, "Quit", Tone.Red, "quit", "UI_QUIT", menu.OnExitGameClicked);
        // The buttons are all made at the same point and rely on this column to spread them. A
        // pitch of 112 with buttons 88 high leaves gaps of 24.
        buttons.SceneObject.Add(new Column { Pitch = 112 });

        // The question over a saved game stands clear of the menu, so a double click on New game cannot answer it.
        World.Manager(new DialogManager
        {
            _dialogContainer = canvas.Layer("Dialogs"),
            _dialogPrefabs = [DialogTemplates.Question(new(QuestionX, -80), ("play", "UI_NEW_GAME"), ("cross", "UI_KEEP_SAVE"))],
        });
        SettingsScreen.Add(canvas);
    }

    private static Button MenuButton(Transform menu, string name, Tone tone, string icon, string key, Action action) =>
        menu.Child(name, Anchor.Center, Vector2.Zero, new(420, 88)).Button(tone, icon, key, action, fontSize: 38);

    /// <summary>The logo's seal is cut in the player's own script.</summary>
    private static void AddTitle(Transform canvas)
    {
        var title = canvas.Picture("Title/title", new(MenuX, 240));
        // Hidden from the start and listed for Traditional Chinese alone.
        var traditional = title.Transform.Picture("Title/seal_traditional").SceneObject.Hidden();
        title.SceneObject.Add(new LocalizationObject { _languageObjects = [new(Language.TraditionalChinese, traditional)] });
    }

    private static void AddJade(Transform room)
    {
        var stone = World.Node("Stone", room, StonePosition);
        stone.Sprite("Hero/shadow", 1);
        var jade = stone.Sprite("Hero/mask", 2);
        jade.SharedMaterial = Materials.Jade;
        TuningFile.Apply(jade.SceneObject.Add<JadeTextureApplier>().config, "start-jade-noise");
        TuningFile.Apply(jade.SceneObject.Add<JadeGradientApplier>().config, "start-jade-ramp");
        stone.Sprite("Hero/face", 3);
    }

    private static void AddCrust(Transform canvas)
    {
        var sprite = Sprite.Load("Hero/crust");
        var crust = new RawImage { Texture = sprite.Texture };
        // Offsets are (2.1, -3) and (5.6, -8). The shadows are made before the crust so that they
        // lie behind it, and both refer to the very image that is scratched.
        foreach (var drop in new[] { 3, 8 })
        {
            var shadow = Place("CrustShadow", new(drop * 0.7f, -drop));
            shadow.Add(new RawImage { Color = Color.Black with { A = 0.34f } });
            shadow.Add(new DropShadow(crust));
        }
        var dust = EffectTemplates.Dust(scale: 2.4f);
        Place("Crust", Vector2.Zero).Add(crust).SceneObject
            .Add(new UIScratchReveal { brushRadiusPixels = 44, brushSpacing = 6, scratchParticlePrefab = dust });

        // Turns the sprite's world size and place into canvas units, so that the crust covers the
        // stone at the same scale.
        SceneObject Place(string name, Vector2 offset) =>
            canvas.Child(name, Anchor.Center, StonePosition * Image.UnitSize + offset, sprite.Bounds.Size * Image.UnitSize).SceneObject;
    }
}
