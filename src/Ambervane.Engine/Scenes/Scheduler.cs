using System.Collections;

namespace Ambervane.Engine.Scenes;

/// <summary>
/// Runs the steps of a frame in order: first frames, updates, routines, late updates, destruction, and the first frames of
/// whatever woke meanwhile.
/// </summary>
internal static class Scheduler
{
    private static readonly Queue<Component> Starting = [];
    private static readonly List<Routine> Routines = [];
    private static readonly List<(EngineObject Target, float Due)> Doomed = [];

    /// <summary>Every component past its first frame, in update order.</summary>
    public static List<Component> Started { get; } = [];

    public static void StartSoon(Component component) => Starting.Enqueue(component);

    public static void DestroyLater(EngineObject target, float delay) => Doomed.Add((target, Time.Now + delay));

    public static Routine StartRoutine(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!routine.IsRunning) Log.Error($"A routine cannot start on the inactive object '{owner.Name}'.", owner);
        Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void RunFrame()
    {
        while (Starting.TryDequeue(out var component)) Start(component);
        RunOnActive(Component.Step.Update);
        for (var i = 0; i < Routines.Count; i++) Routines[i].ResumeIfDue();
        RunOnActive(Component.Step.LateUpdate);
        for (var i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].Due <= Time.Now) Doomed[i].Target.DestroyNow();
        }

        Doomed.RemoveAll(doomed => doomed.Target.IsDestroyed);
        Routines.RemoveAll(routine => !routine.IsRunning);
        Started.RemoveAll(component => component.IsDestroyed);

        // What woke during the frame has its first frame before it is drawn, so that nothing shows before it is set up.
        while (Starting.TryDequeue(out var component)) Start(component);
    }

    public static void Clear()
    {
        foreach (var (target, _) in Doomed.ToArray()) target.DestroyNow();
        Doomed.Clear();
        Starting.Clear();
        Started.Clear();
        Routines.Clear();
    }

    private static void Start(Component component)
    {
        if (component.IsStarted || !component.IsActive) return;
        component.IsStarted = true;
        var place = Started.Count;
        while (place > 0 && Started[place - 1].UpdateOrder > component.UpdateOrder) place--;
        Started.Insert(place, component);
        component.Run(Component.Step.Start);
    }

    private static void RunOnActive(Component.Step step)
    {
        foreach (var component in Started)
        {
            if (component.IsActive) component.Run(step);
        }
    }
}
