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
public sealed class Template<T>(string name, Func<SceneObject, T> recipe, bool withRect = false) : ITemplate<T> where T : EngineObject
{
    public string Name => name;

    public T Prototype => field ??= recipe(SceneObject.Dormant(name, withRect));

    public T Copy(Transform? parent = null, Vector2? position = null)
    {
        var root = SceneObject.Dormant(name, withRect);
        var result = recipe(root);
        root.Transform.Attach(parent);
        if (position is { } world) (root.Transform.Position, root.Transform.Rotation) = (world, 0);
        root.IsDormant = parent == null && Scene.IsBuilding;
        root.RefreshActivity();
        return result;
    }
}
