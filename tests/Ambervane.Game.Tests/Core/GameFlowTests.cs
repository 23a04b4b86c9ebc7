using Ambervane.Game.Core;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.Core;

/// <summary>From boot through the menu into play and out again, on scenes that hold next to nothing.</summary>
public sealed class GameFlowTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _loads = [];
    private StartSceneController _menu = null!;

    public GameFlowTests()
    {
        _stage.AllowErrors("TutorialDialog not registered");
        Scene.Register(new("StartScene", () => _menu = new SceneObject("Menu").Add(new StartSceneController
        {
            _continueButton = RectTransform.Create("Continue", null).SceneObject.Add<Button>(),
        })));
        // The gameplay scene brings a GameEntry of its own, so that a test can show that only one
        // is left after the load.
        Scene.Register(new("GameplayScene", () => new SceneObject("Second root").Add<GameEntry>()));
        Scene.Loaded += (scene, _) => _loads.Add(scene.Name);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Without_a_save_the_menu_cannot_continue()
    {
        Boot();
        _menu.OnContinueClicked();
        _stage.Step();

        Assert.False(_menu._continueButton!.SceneObject.ActiveSelf);
        // Pressing continue without a save must not lead on to the gameplay scene.
        Assert.Equal(["Boot", "StartScene"], _loads);
        Assert.Equal((60, 0), (App.TargetFrameRate, App.SyncInterval));
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void The_menu_continues_the_save_or_starts_afresh(bool continues, int coins)
    {
        // New game over a save asks first, which a scene without dialogs cannot: the start scene's own tests show that.
        if (continues) SaveManager.Instance.SaveGameData(new() { coins = 500, currentRound = 2 });
        Boot();
        Assert.Equal(continues, _menu._continueButton!.SceneObject.ActiveSelf);

        if (continues) _menu.OnContinueClicked();
        else _menu.OnStartClicked();
        _stage.Step();

        Assert.Equal(coins, DataManager.Instance.Coins);
        Assert.IsType<GameplayProcedure>(Assert.Single(Scene.FindAll<GameEntry>()).CurrentProcedure);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void After_an_ending_the_modules_start_again_and_the_scene_is_reloaded_only_on_request(bool reload, int loads)
    {
        Boot();
        _menu.OnStartClicked();
        _stage.Step();
        var firstGame = DataManager.Instance.currentData;
        MessageManager.Instance().Dispatch(MessageBase.Obtain<GameEndingMessage>());
        // The ending message changes the procedure during the dispatch, with no step in between.
        Assert.IsType<EndingProcedure>(GameEntry.Instance.CurrentProcedure);

        GameplayProcedure.ForceReload = reload;
        GameEntry.Instance.GoToGame();
        _stage.Step();

        Assert.NotNull(DataManager.Instance.currentData);
        // New data shows that the modules were started again, even in the case where the scene was
        // loaded only once.
        Assert.NotSame(firstGame, DataManager.Instance.currentData);
        Assert.Equal(loads, _loads.Count(name => name == "GameplayScene"));
        // The request holds for one return to the game and is cleared by it.
        Assert.False(GameplayProcedure.ForceReload);
    }

    [Fact]
    public void Without_the_stores_permission_the_game_stays_at_boot()
    {
        _stage.AllowErrors("缺少有效 TapTapConfig");
        // The data folder has none of the shipped files, so the configuration is not found and the
        // boot procedure goes no further.
        Resources.Root = _stage.Host.DataFolder;

        Boot();

        Assert.IsType<BootProcedure>(GameEntry.Instance.CurrentProcedure);
        Assert.Equal(["Boot"], _loads);
    }

    private void Boot()
    {
        _stage.Load(() => new SceneObject("Root").Add<GameEntry>(), "Boot");
        // Booting takes frames of its own before the start scene is loaded and _menu is set.
        _stage.Step(2);
    }
}
