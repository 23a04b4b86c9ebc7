/*
 * Checks that a pose of 2.5 frames is reported at 0, 0.4, 0.8 and then 1 instead of 1.2, with
 * silence afterwards.
 */
namespace Ambervane.Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    [Fact]
    public void An_animation_runs_from_exactly_0_to_exactly_1_at_each_activation_and_then_rests()
    {
        using var stage = new Stage();
        List<float> poses = [];
        var owner = new SceneObject("Hand");
        owner.Add(new Animator { EntryTrigger = "Enter" }.On("Enter", 2.5f * Stage.FrameSeconds, poses.Add)).SetTrigger("Unknown");
        stage.Step(10);

        owner.SetActive(false);
        // Activation itself reports the last 0, without a step.
        owner.SetActive(true);

        Assert.Equal([0, 0.4f, 0.8f, 1, 0], poses.Select(pose => MathF.Round(pose, 3)));
    }
}
