/*
 * Builds the gameplay scene in one pass, from the configuration through the rooms and managers to
 * the interface. Objects are wired by setting fields, so whatever a step reads must have been made
 * by an earlier one. The camera switcher and the focus controller tie the parts together:
 * managers, bars, hints and the focus screen all receive them.
 */
using Ambervane.Game.Days;
using Ambervane.Game.Shop;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;
using Tovani.Input;

namespace Ambervane.Game.Scenes;

/// <summary>The shop and the workshop side by side, with their managers and the interface over them.</summary>
internal static class GameplayScene
{
    public static void Build()
    {
        // The tuning is applied before the component joins its scene object; the template fields
        // below are filled in afterwards.
        var config = World.Manager(TuningFile.Apply(new ConfigManager(), "game"));
        config._jadeConfig = LayerTemplates.Config();
        config._shapePrefabs = JewelryTemplates.Outlines();
        config._jewelryPrefabs = JewelryTemplates.Pieces();
        config._handSprites = DialogTemplates.Hands();

        var camera = World.MainCamera();
        var shop = Rooms.Shop(config, out var market, out var display);
        // The stone templates take the market's generator, which exists only once the shop is
        // built.
        config._jadePrefabs = StoneTemplates.All(config._jadeConfig, market);
        var workshop = Rooms.Workshop(config);
        var input = World.Manager(new InputManager());
        // Starts without its entries: they pair each view with a status bar, and the bars
        // themselves need the switcher. They are set once the canvas exists.
        var switcher = World.Manager(new SceneGroupCameraSwitcher { _inputManager = input });
        var focus = World.Manager(new FocusController { _cameraSwitcher = switcher });
        World.Manager(new DragSystem { _inputManager = input });
        World.Manager(new BidManager { _focusController = focus });
        World.Manager(new CustomerVisitManager
        {
            _cameraSwitcher = switcher,
            _displayGenerator = display,
            _lateComersText = EffectTemplates.LateComersText(),
        });

        // The interface, from back to front.
        var canvas = Widgets.Canvas();
        // Also fills in the focus controller's own references to buttons and panels; the returned
        // panel goes to the workshop's bar below.
        var grinderPanel = FocusScreen.Add(canvas, focus, camera, config._shapePrefabs);
        var topBar = new SharedUI();
        switcher._entries =
        [
            new(workshop, StatusBars.Workshop(canvas.Transform, switcher, grinderPanel)),
            new(shop, StatusBars.Shop(canvas.Transform, switcher, topBar)),
        ];
        // The method is passed, not its result, so that the key can be worked out anew as the game
        // goes on.
        canvas.Transform.Hint(new Hints(switcher, focus).CurrentKey, width: 1100);
        World.Manager(new DialogManager
        {
            _dialogContainer = canvas.Transform.Layer("Dialogs"),
            _dialogPrefabs = [DialogTemplates.Confirmation(), DialogTemplates.Popup(focus), TutorialTemplate.Create()],
        });
        // The shop's bar took this object earlier, but it is laid out only now, so that it lies in
        // front of the dialogs.
        StatusBars.Top(canvas.Transform, topBar);
        SettingsScreen.Add(canvas.Transform).Add(new GrinderPause(focus));

        World.Manager(new GameManager
        {
            _cameraSwitcher = switcher,
            _focusController = focus,
            _displayGenerator = display,
            _canvas = canvas,
            _goodEndingPrefab = EndingTemplates.Good(),
            _badEndingPrefab = EndingTemplates.Bad(),
        });
    }
}
