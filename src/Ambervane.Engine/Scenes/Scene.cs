namespace Ambervane.Engine.Scenes;

public enum SceneLoadMode { Single, Additive }

/// <summary>A named recipe for everything on screen. One is active at a time.</summary>
public sealed class Scene(string name, Action build)
{
    private static readonly Dictionary<string, Scene> Known = [];
    private static Scene? s_pending;

    static Scene() => ProcessState.OnReset(() =>
    {
        Known.Clear();
        (s_pending, Active, Loaded, LoadedFrame) = (null, null, null, 0);
    });

    /// <summary>Raised after the new scene's creation steps and before its first frames.</summary>
    public static event Action<Scene, SceneLoadMode>? Loaded;

    public static Scene? Active { get; private set; }

    public string Name => name;

    /// <summary>The frame in which the active scene was built.</summary>
    internal static long LoadedFrame { get; private set; }

    internal static List<Transform> Roots { get; } = [];
    internal static bool IsBuilding { get; private set; }

    public static void Register(Scene scene) => Known[scene.Name] = scene;

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    public static void Load(string name)
    {
        if (Known.TryGetValue(name, out var scene)) s_pending = scene;
        else Log.Error($"There is no scene named '{name}'.");
    }

    /// <summary>The first component of a type on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        AllObjects().Where(found => includeInactive || found.ActiveInHierarchy).SelectMany(found => found.Components).OfType<T>();

    /// <summary>Every scene object, parents before their children.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        return Roots.SelectMany(Branch);

        static IEnumerable<SceneObject> Branch(Transform node) => node.Children.SelectMany(Branch).Prepend(node.SceneObject);
    }

    internal static void FinishPendingLoad()
    {
        if (s_pending is not { } scene) return;
        s_pending = null;
        DestroyRoots(root => !root.SurvivesLoads);
        Texture2D.ReleaseDecodedFiles();
        Templates.Forget();
        (Active, LoadedFrame) = (scene, Time.Frame);
        scene.Build();
        foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
        {
            try
            {
                listener(scene, SceneLoadMode.Single);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Runs a step on every component that has been created.</summary>
    internal static void Broadcast(Component.Step step)
    {
        foreach (var component in FindAll<Component>(includeInactive: true).Where(found => found.IsCreated).ToList()) component.Run(step);
    }

    internal static void Quit()
    {
        Broadcast(Component.Step.Quit);
        DestroyRoots(root => !root.SurvivesLoads);
        DestroyRoots(_ => true);
        Scheduler.Clear();
    }

    /// <summary>Looks again after each one, because a destruction step may leave a new object behind.</summary>
    private static void DestroyRoots(Predicate<SceneObject> doomed)
    {
        while (Roots.FindLast(root => doomed(root.SceneObject)) is { } root) root.SceneObject.DestroyNow();
    }

    private void Build()
    {
        IsBuilding = true;
        try
        {
            build();
        }
        finally
        {
            IsBuilding = false;
        }

        List<Component> components = [];
        foreach (var root in Roots.Select(node => node.SceneObject).Where(root => root.IsDormant))
        {
            root.IsDormant = false;
            root.MarkActivity();
            root.ActiveComponents(components);
        }
        SceneObject.Wake(components);
    }
}
