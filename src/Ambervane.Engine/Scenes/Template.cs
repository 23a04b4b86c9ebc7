namespace Ambervane.Engine.Scenes;

/// <summary>A recipe for a branch of scene objects. Every copy runs it again, so copies share nothing but assets.</summary>
public interface ITemplate<out T> where T : EngineObject
{
    string Name { get; }

    /// <summary>A copy outside any scene whose steps never run, for asking what the template holds. Do not change it.</summary>
    T Prototype { get; }

    /// <summary>A copy under the parent, at a world position if one is given. Its creation steps run before this returns.</summary>
    T Copy(Transform? parent = null, Vector2? position = null);
}

/// <param name="recipe">Fills the root that it is handed, and returns that root or its main component.</param>
/// <param name="withRect">The root is an interface rectangle.</param>
public sealed class Template<T> : ITemplate<T> where T : EngineObject
{
    private readonly string _name;
    private readonly Func<SceneObject, T> _recipe;
    private readonly bool _withRect;

    public Template(string name, Func<SceneObject, T> recipe, bool withRect = false)
    {
        (_name, _recipe, _withRect) = (name, recipe, withRect);
        Templates.Add(() => Root(Prototype));
    }

    public string Name => _name;

    public T Prototype => field ??= _recipe(SceneObject.Dormant(_name, _withRect));

    private static SceneObject Root(T made) => made switch
    {
        SceneObject root => root,
        Component component => component.SceneObject,
        _ => throw new InvalidOperationException($"A template makes a scene object or one of its components, not {made.GetType().Name}."),
    };

    public T Copy(Transform? parent = null, Vector2? position = null)
    {
        var root = SceneObject.Dormant(_name, _withRect);
        var result = _recipe(root);
        root.Transform.Attach(parent);
        if (position is { } world) (root.Transform.Position, root.Transform.Rotation) = (world, 0);
        root.IsDormant = parent == null && Scene.IsBuilding;
        root.RefreshActivity();
        return result;
    }
}

/// <summary>The templates made for the scene, so that what their copies will draw can be drawn once beforehand.</summary>
internal static class Templates
{
    /// <summary>Made while the scene was built, or while the prototypes of those were made.</summary>
    private static readonly List<Func<SceneObject>> OfScene = [];

    /// <summary>Made at any other time, as a shared one is on first use: it may serve every scene from then on.</summary>
    private static readonly List<Func<SceneObject>> Lasting = [];


    static Templates() => ProcessState.OnReset(() =>
    {
        OfScene.Clear();
        Lasting.Clear();
    });

    /// <summary>Prototypes are being made for a scene's first frame to draw beforehand.</summary>
    public static bool IsGathering { get; private set; }

    public static void Add(Func<SceneObject> prototype) => (Scene.IsBuilding || IsGathering ? OfScene : Lasting).Add(prototype);

    /// <summary>For a new scene, before it is built.</summary>
    public static void Forget() => OfScene.Clear();

    /// <summary>The roots of every template's prototype, making them as it goes, with those of templates that they make.</summary>
    public static List<SceneObject> Prototypes()
    {
        IsGathering = true;
        try
        {
            List<SceneObject> roots = [.. Lasting.Select(prototype => prototype())];
            for (var i = 0; i < OfScene.Count; i++) roots.Add(OfScene[i]());
            return roots;
        }
        finally
        {
            IsGathering = false;
        }
    }
}
