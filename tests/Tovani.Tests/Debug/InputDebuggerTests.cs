/*
 * Checks the lines a debug component prints for gestures and pointer samples, by driving a stage's
 * mouse and comparing the text.
 */
using Tovani.Input;

namespace Tovani.Tests.Debug;

public sealed class InputDebuggerTests
{
    [Fact]
    public void Without_a_hub_it_warns_once_and_switches_off()
    {
        using var stage = new Stage();
        var debugger = new SceneObject("Debugger").Add(new InputDebugger { logPointer = true });
        stage.Click(new Vector2(5));

        Assert.Equal(Severity.Warning, Assert.Single(stage.Lines).Severity);
        Assert.False(debugger.Enabled);
    }

    [Fact]
    public void It_prints_what_its_switches_allow_and_only_once_after_being_enabled_again()
    {
        using var stage = new Stage();
        var debugger = new SceneObject("Input").Add<InputManager>().SceneObject.Add<InputDebugger>();
        // If it kept its old subscriptions when disabled, each gesture would be printed twice
        // below.
        debugger.Enabled = false;
        debugger.Enabled = true;

        stage.DoubleClick(new(10.2f, 20));
        // A frame lasts a sixtieth of a second, so 100 pixels a frame give 6000 pixels a second.
        stage.Drag(new(100, 100), new(300, 100), frames: 2);
        // The long press begins while its switch is off and prints nothing. Both switches are on
        // before the release, so its end and one pointer sample appear.
        stage.Press(new(7, 8));
        stage.Wait(1);
        (debugger.logLongPress, debugger.logPointer) = (true, true);
        stage.Release();
        stage.Step();

        Assert.Equal(
        [
            "[Gesture] MultiTap x2",
            "[Gesture] DoubleTap at (10, 20)",
            "[Gesture] Swipe Began  Dir=Right  Dist=100px  Vel=6000px/s",
            "[Gesture] Swipe Update  Dir=Right  Dist=200px  Vel=6000px/s",
            "[Gesture] Swipe Ended  Dir=Right  Dist=200px  Vel=6000px/s",
            "[Gesture] LongPress Ended at (7, 8)",
            "[Pointer] Phase=Ended Pos=(7, 8) Delta=(0.0, 0.0) Finger=0",
        ], stage.Lines.Select(line => line.Text));
    }
}
