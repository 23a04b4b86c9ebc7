using Ambervane.Game.Days;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;

namespace Ambervane.Game.Core;

/// <summary>Shows the gameplay scene and starts the game's modules, once for each entry.</summary>
public sealed class GameplayProcedure : GameProcedureBase
{
    public const string SceneName = "GameplayScene";

    private bool _initialized;

    static GameplayProcedure() => ProcessState.OnReset(() => ForceReload = false);

    /// <summary>The next entry loads the scene anew even if it is already showing.</summary>
    public static bool ForceReload { get; set; }

    public override void OnEnter()
    {
        _initialized = false;
        if (!ForceReload && Scene.Active?.Name == SceneName)
        {
            InitializeGameModules();
            return;
        }

        ForceReload = false;
        Scene.Load(SceneName);
    }

    public override void OnExit() => _initialized = false;

    public override void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (scene.Name == SceneName) InitializeGameModules();
    }

    private void InitializeGameModules()
    {
        if (_initialized) return;
        ConfigManager.Instance.Initialize();
        SaveManager.Instance.Initialize();
        DataManager.Instance.Initialize();
        DialogManager.Instance.Initialize();
        GameManager.Instance.Initialize();
        _initialized = true;
    }
}
