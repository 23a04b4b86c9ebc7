using Ambervane.Game.Messages;
using Ambervane.Game.Platform;

namespace Ambervane.Game.Core;

/// <summary>The root of the game. It outlives every scene, runs the procedures and hosts their routines.</summary>
public sealed class GameEntry : Component
{
    private ProcedureFsm? _fsm;

    static GameEntry() => ProcessState.OnReset(() => Instance = null!);

    /// <summary>The first scene holds it, so it is null only before that scene and after quitting.</summary>
    public static GameEntry Instance { get; private set; } = null!;

    internal GameProcedureBase? CurrentProcedure => _fsm?.CurrentProcedure;

    public void GoToGame() => SwitchProcedure<GameplayProcedure>();

    public void GoToMenu() => SwitchProcedure<StartMenuProcedure>();

    public void SwitchProcedure<T>() where T : GameProcedureBase, new() => _fsm?.Switch<T>();

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossLoads();
        _fsm = new();
        _fsm.Start<BootProcedure>();
        MessageManager.Instance().ListenOn<GameEndingMessage>(this, OnGameEnding);
    }

    protected override void OnUpdate()
    {
        _fsm?.Update();
        PlatformBootstrap.Tick();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        PlatformBootstrap.Shutdown();
        _fsm?.Shutdown();
        Instance = null!;
    }

    private void OnGameEnding(GameEndingMessage message) => SwitchProcedure<EndingProcedure>();
}
