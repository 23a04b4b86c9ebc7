/*
 * Sends the component callbacks it overrides through Note, which adds a line to the list and then
 * runs the action a test has set for that step, if there is one.
 */
namespace Ambervane.Engine.Tests.Scenes;

/// <summary>Writes each of its steps in a shared diary, as "name.step".</summary>
internal sealed class Probe(List<string> diary, int order = 0) : Component
{
    public Dictionary<string, Action> On { get; } = [];

    protected override int UpdateOrder => order;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string step)
    {
        // The line is added before the action runs, so a step that throws is still recorded and
        // whatever the action adds comes after it.
        diary.Add($"{Name}.{step}");
        On.GetValueOrDefault(step)?.Invoke();
    }
}
