/*
 * Checks how SingletonMono hands out its one instance when the scene holds none, when it holds
 * two, and after the application has shut down. The nested Manager writes its life-cycle hooks
 * into Steps, so a test can compare both which hooks ran and in what order. Each test opens its
 * Stage before it touches Manager.Instance.
 */
using Ambervane.Game.Core;

namespace Ambervane.Game.Tests.Core;

public sealed class SingletonMonoTests
{
    [Fact]
    public void One_that_no_scene_holds_is_made_once_and_leaves_with_the_scene()
    {
        using var stage = new Stage();
        var made = Manager.Instance;

        Assert.Same(made, Manager.Instance);
        Assert.Equal("_Manager", Assert.Single(Scene.AllObjects()).Name);
        Assert.Equal(["awake"], made.Steps);

        stage.Load(() => { });
        Assert.NotSame(made, Manager.Instance);
    }

    [Fact]
    public void A_duplicate_destroys_its_object_without_being_set_up()
    {
        using var stage = new Stage();
        var (first, second) = (new Manager(), new Manager());

        stage.Load(() => Array.ForEach([first, second], manager => new SceneObject("Manager").Add(manager)));

        Assert.Same(first, Manager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal(["destroyed"], second.Steps);
    }

    [Fact]
    public void Quitting_does_not_conjure_a_new_one()
    {
        using var stage = new Stage();
        var manager = Manager.Instance;

        App.Shutdown();

        Assert.Null(Manager.Instance);
        Assert.Equal(["awake", "destroyed"], manager.Steps);
    }

    private sealed class Manager : SingletonMono<Manager>
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Instance is read from inside the hook, so plain "awake" is recorded only if the new
        /// object is already the registered instance by then.
        /// </summary>
        protected override void OnAwake() => Steps.Add(Instance == this ? "awake" : "awake as a stranger");

        protected override void OnDestroyOverride() => Steps.Add("destroyed");
    }
}
