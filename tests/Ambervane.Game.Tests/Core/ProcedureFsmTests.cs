/*
 * Switches a ProcedureFsm between two small procedures: Diary writes down each callback it
 * receives, and Bounce leads straight back to Diary. The order of the recorded steps shows when
 * procedures are entered, left and told of scene loads.
 */
using Ambervane.Game.Core;

namespace Ambervane.Game.Tests.Core;

public sealed class ProcedureFsmTests
{
    [Fact]
    public void Procedures_are_reused_and_hear_only_what_happens_while_they_are_current()
    {
        using var stage = new Stage();
        var fsm = new ProcedureFsm();
        Assert.Equal("None", fsm.CurrentProcedureName);

        fsm.Start<Diary>();
        var diary = Assert.IsType<Diary>(fsm.CurrentProcedure);
        // Switching to the current procedure adds no step.
        fsm.Switch<Diary>();
        fsm.Switch<Bounce>();
        Assert.Equal("Diary", fsm.CurrentProcedureName);
        fsm.Update();
        stage.Load(() => { }, "Heard");
        fsm.Shutdown();
        stage.Load(() => { }, "Unheard");

        // The second "enter" lands in the same list, so Diary was reused, and "Unheard" is absent
        // because the machine was already shut down.
        Assert.Equal(["enter", "exit", "enter", "update", "Heard", "exit"], diary.Steps);
        Assert.Equal("None", fsm.CurrentProcedureName);
    }

    private sealed class Bounce : GameProcedureBase
    {
        /// <summary>
        /// Switches while it is still being entered, so the machine has to cope with a nested
        /// switch.
        /// </summary>
        public override void OnEnter() => SwitchProcedure<Diary>();
    }

    private sealed class Diary : GameProcedureBase
    {
        public List<string> Steps { get; } = [];

        public override void OnEnter() => Steps.Add("enter");

        public override void OnUpdate() => Steps.Add("update");

        public override void OnExit() => Steps.Add("exit");

        public override void OnSceneLoaded(Scene scene, SceneLoadMode mode) => Steps.Add(scene.Name);
    }
}
