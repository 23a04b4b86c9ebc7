/*
 * Runs routines on a component and counts their turns or notes the time at which they resume. The
 * stage moves the frames and its host supplies the clock, so no test waits in real time for its
 * own sake.
 */
using System.Collections;

namespace Ambervane.Engine.Tests.Scenes;

public sealed class RoutineTests
{
    [Theory]
    [InlineData("stopped")]
    [InlineData("destroyed")]
    [InlineData("parent off and on again")]
    public void A_routine_runs_to_its_first_wait_and_then_once_a_frame_until_it_is(string end)
    {
        using var stage = new Stage();
        var parent = new SceneObject("Parent");
        var owner = new SceneObject("Owner", parent.Transform).Add(new Probe([]));
        var turns = 0;
        var routine = owner.StartRoutine(Count());
        // StartRoutine itself runs to the first yield, which makes 1; two frames make 3.
        Assert.Equal(1, turns);
        stage.Step(2);

        if (end == "stopped") routine.Stop();
        else if (end == "destroyed") owner.DestroyNow();
        else parent.SetActive(false);
        // Waking the parent must not revive a routine that ended when it went to sleep. In the
        // other two cases the parent was never off.
        parent.SetActive(true);
        stage.Step(2);

        Assert.Equal((3, false), (turns, routine.IsRunning));

        IEnumerator Count()
        {
            for (turns = 1; ; turns++) yield return null;
        }
    }

    [Fact]
    public void Waits_nest_and_follow_game_time_or_real_time()
    {
        using var stage = new Stage();
        List<float> times = [];
        Time.Scale = 0.5f;
        new SceneObject("Owner").Add(new Probe([])).StartRoutine(Outer());

        stage.Wait(4);

        // At half speed one game second takes 2 real ones, and the unscaled second ends at 3.
        Assert.Equal([2, 3], times, (a, b) => MathF.Abs(a - b) < 0.05f);

        IEnumerator Outer()
        {
            yield return Inner();
            times.Add(Time.UnscaledNow);
            yield return Wait.UnscaledSeconds(1);
            times.Add(Time.UnscaledNow);
        }

        static IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void Game_time_does_not_leap_over_a_stall()
    {
        using var stage = new Stage();
        // The host's clock jumps a minute within one frame; real time takes it in full, game time
        // less than a second.
        stage.Host.Seconds += 60;
        stage.Step();
        Assert.True(Time.Now < 1 && Time.UnscaledNow > 60);
    }
}
