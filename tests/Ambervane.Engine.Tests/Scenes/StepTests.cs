/*
 * Checks the order in which a frame, a scene load, a copy and a shutdown call the steps of
 * components. Probes made by Add write their steps into one shared diary, and AssertDiary compares
 * it with the expected line and then empties it, so each check covers only what came since the
 * last. Actions hung on a probe's steps change the scene in the middle of a frame. Adding a probe
 * outside a load already writes its create and enable steps, so some tests clear the diary before
 * the part they examine.
 */
using System.Collections;

namespace Ambervane.Engine.Tests.Scenes;

public sealed class StepTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _diary = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_frame_is_input_first_frames_ordered_updates_routines_late_updates_and_destruction()
    {
        var b = Add("b", order: 5);
        // Reading the pointer in the start step shows that input is taken in before any first
        // frame.
        Add("a").On["start"] = () => _diary.Add(Pointer.Pressed ? "pressed" : "idle");
        b.StartRoutine(Resume());
        // Destroying itself in its update does not cost b its late update: the removal waits for
        // the end of the frame. First frames follow the order of adding, b before a, while updates
        // follow UpdateOrder, 0 before 5.
        b.On["update"] = () => b.Destroy();
        _diary.Clear();

        _stage.Press(default);

        AssertDiary("b.start a.start pressed a.update b.update routine a.late b.late b.disable b.destroy");

        IEnumerator Resume()
        {
            yield return null;
            _diary.Add("routine");
        }
    }

    [Fact]
    public void What_wakes_during_a_frame_has_its_first_frame_before_that_frame_is_drawn()
    {
        var sleeper = Add("sleeper");
        sleeper.SceneObject.SetActive(false);
        var waker = Add("waker");
        _stage.Step();
        _diary.Clear();

        waker.On["update"] = () => sleeper.SceneObject.SetActive(true);
        _stage.Step();
        // The sleeper wakes after this frame's first frames were run, so its start comes after the
        // late updates and its first update only in the next frame.
        AssertDiary("waker.update sleeper.enable waker.late sleeper.start");

        waker.On.Clear();
        _stage.Step();
        AssertDiary("waker.update sleeper.update waker.late sleeper.late");
    }

    [Fact]
    public void A_load_waits_for_the_next_frame_then_destroys_builds_creates_announces_and_starts()
    {
        Add("old");
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        Scene.Register(new("Next", () =>
        {
            Add("new");
            _diary.Add("built");
        }));
        Scene.Loaded += (scene, _) => _diary.Add(scene.Name);
        _diary.Clear();

        Scene.Load("Next");
        // Load only leaves a request; nothing is destroyed or built before the next step.
        AssertDiary("");
        _stage.Step();

        AssertDiary("old.disable old.destroy built new.create new.enable Next new.start new.update new.late");
        Assert.True(kept.Exists());
    }

    [Fact]
    public void An_object_built_active_is_created_even_if_an_earlier_one_deactivates_it()
    {
        _stage.Load(() =>
        {
            var (first, second) = (Add("a"), Add("b"));
            // The first object's create step puts the second to sleep before its turn. It is still
            // created, because it was active when built, but gets no enable or start.
            first.On["create"] = () => second.SceneObject.SetActive(false);
        });

        AssertDiary("a.create a.enable b.create a.start a.update a.late");
    }

    [Fact]
    public void A_copy_is_created_in_the_call_once_placed_or_when_its_parent_wakes()
    {
        var parent = new SceneObject("parent");
        Vector2? createdAt = null;
        // Notes the position at the moment of creation, which proves that a copy is placed before
        // its create step runs.
        Template<Probe> template =
            new("copy", root => root.Add(new Probe(_diary) { On = { ["create"] = () => createdAt = root.Transform.Position } }));
        parent.Transform.Position = new(3, 4);

        Assert.NotSame(template.Prototype, template.Copy(parent.Transform));
        AssertDiary("copy.create copy.enable");
        Assert.Equal(new Vector2(3, 4), createdAt);

        parent.SetActive(false);
        template.Copy(parent.Transform, new(7, 8));
        _stage.Step();
        // The only line is from the first copy, put to sleep with its parent. The second was made
        // under a sleeping parent and is not created until that wakes.
        AssertDiary("copy.disable");

        parent.SetActive(true);
        AssertDiary("copy.enable copy.create copy.enable");
        // The given place is a world position: under a parent at (3, 4) it still reads (7, 8).
        Assert.Equal(new Vector2(7, 8), createdAt);
    }

    [Fact]
    public void The_first_frame_comes_once_and_only_while_active()
    {
        var probe = Add("a");
        probe.Enabled = false;
        _stage.Step();
        AssertDiary("a.create a.enable a.disable");

        probe.Enabled = true;
        _stage.Step();
        // Switching off and on repeats enable but not start, which had its one turn in the frame
        // before.
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        _stage.Step();
        AssertDiary("a.enable a.start a.update a.late a.disable a.enable a.update a.late");
    }

    [Fact]
    public void Destruction_takes_the_whole_branch_at_once_at_the_frames_end_or_after_a_delay()
    {
        var (now, soon, later) = (Add("now"), Add("soon"), Add("later"));
        var child = new SceneObject("child", soon.Transform).Add(new Probe(_diary));
        child.SceneObject.SetActive(false);
        bool[] Alive() => [now.Exists(), soon.Exists(), child.Exists(), later.Exists()];

        now.SceneObject.DestroyNow();
        soon.SceneObject.Destroy();
        // Asking twice must still give a single destroy line. The sleeping child gets its destroy
        // step as well, since it was created before it was put to sleep.
        soon.SceneObject.Destroy();
        later.SceneObject.Destroy(1);
        Assert.Equal([false, true, true, true], Alive());
        _stage.Wait(0.9f);
        Assert.Equal([false, false, false, true], Alive());
        _stage.Wait(0.2f);

        Assert.Equal(["now.destroy", "soon.destroy", "child.destroy", "later.destroy"], _diary.FindAll(line => line.Contains("destroy")));
        Assert.Empty(Scene.AllObjects());
    }

    [Fact]
    public void A_failing_step_is_logged_fails_the_test_and_stops_nobody_else()
    {
        Add("a").On["update"] = () => throw new FormatException("broken step");
        Add("b");
        _diary.Clear();

        // The stage throws only after the frame has run through, so b still gets its update and
        // even a its late update.
        Assert.Contains("broken step", Assert.Throws<InvalidOperationException>(() => _stage.Step()).Message);
        AssertDiary("a.start b.start a.update b.update a.late b.late");
    }

    [Fact]
    public void A_failing_listener_does_not_keep_a_load_from_the_next()
    {
        // Without this the logged error would fail the test, as in the failing step above.
        _stage.AllowErrors("broken listener");
        Scene.Loaded += (_, _) => throw new FormatException("broken listener");
        Scene.Loaded += (_, _) => _diary.Add("heard");

        _stage.Load(() => { });

        AssertDiary("heard");
    }

    [Fact]
    public void Closing_runs_every_quit_step_before_any_destruction_and_lasting_objects_go_last()
    {
        Add("scene");
        Add("root").SceneObject.KeepAcrossLoads();
        _diary.Clear();

        App.Shutdown();

        AssertDiary("scene.quit root.quit scene.disable scene.destroy root.disable root.destroy");
    }

    private Probe Add(string name, int order = 0) => new SceneObject(name).Add(new Probe(_diary, order));

    private void AssertDiary(string sinceLastLook)
    {
        Assert.Equal(sinceLastLook, string.Join(' ', _diary));
        _diary.Clear();
    }
}
