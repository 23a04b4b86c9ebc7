/*
 * Gives a phase empty hooks to override. ProcedureFsm sets Fsm when it makes the phase, then calls
 * the hooks of the current one.
 */
namespace Ambervane.Game.Core;

/// <summary>A coarse phase of the game.</summary>
public abstract class GameProcedureBase
{
    public string Name => GetType().Name;

    public ProcedureFsm Fsm { get; internal init; } = null!;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }

    public virtual void OnSceneLoaded(Scene scene, SceneLoadMode mode) { }

    protected void SwitchProcedure<T>() where T : GameProcedureBase, new() => Fsm.Switch<T>();
}
