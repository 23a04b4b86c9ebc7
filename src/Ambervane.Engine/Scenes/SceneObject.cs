namespace Ambervane.Engine.Scenes;

/// <summary>A named node of the scene that carries components.</summary>
public sealed class SceneObject : EngineObject
{
    private bool _dying;

    /// <summary>A new object at its parent's origin. It has a <see cref="RectTransform"/> when asked to.</summary>
    public SceneObject(string name, Transform? parent = null, bool withRect = false)
        : this(name, withRect, dormant: parent == null && Scene.IsBuilding)
    {
        Transform.Attach(parent);
        MarkActivity();
    }

    private SceneObject(string name, bool withRect, bool dormant)
    {
        Name = name;
        IsDormant = dormant;
        Transform = withRect ? new RectTransform(this) : new Transform(this);
    }

    public Transform Transform { get; }

    /// <summary>From 0 to 31; cameras and collider queries choose by it.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    internal List<Component> Components { get; } = [];
    internal bool SurvivesLoads { get; private set; }

    /// <summary>Still being put together by a recipe: nothing on it or below it runs yet.</summary>
    internal bool IsDormant { get; set; }

    /// <summary>Counts deactivations, so that a routine can tell it has outlived one.</summary>
    internal int Deactivations { get; private set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Keeps this object, which must have no parent, and all below it when another scene loads.</summary>
    public void KeepAcrossLoads() => SurvivesLoads = true;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active object the component's creation step runs before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.SceneObject = this;
        Components.Add(component);
        if (ActiveInHierarchy) component.Create();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found) return found;
        }
        return null;
    }

    /// <summary>The first on this object or below it, depth first, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < Transform.Children.Count; i++) found = Transform.Children[i].SceneObject.GetInChildren<T>();
        return found;
    }

    /// <summary>The nearest on this object or above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParent<T>();

    public override void DestroyNow()
    {
        if (_dying) return;
        _dying = true;
        RefreshActivity();
        foreach (var component in Components.ToArray()) component.DestroyNow();
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyNow();
        Transform.Detach();
        IsDestroyed = true;
    }

    /// <summary>An object outside any scene, for a recipe to fill.</summary>
    internal static SceneObject Dormant(string name, bool withRect) => new(name, withRect, dormant: true);

    internal void Forget(Component component) => Components.Remove(component);

    internal void RefreshActivity()
    {
        if (!MarkActivity()) return;
        if (ActiveInHierarchy) Wake(ActiveComponents([]));
        else Sleep();
    }

    /// <summary>The list is taken before any step runs, so one that deactivates a neighbour does not rob it of its creation.</summary>
    internal static void Wake(List<Component> components)
    {
        foreach (var component in components) component.Create();
    }

    internal List<Component> ActiveComponents(List<Component> into)
    {
        if (!ActiveInHierarchy) return into;
        into.AddRange(Components);
        foreach (var child in Transform.ChildList) child.SceneObject.ActiveComponents(into);
        return into;
    }

    /// <summary>Brings the flags of this branch up to date without running any step; true when they changed.</summary>
    internal bool MarkActivity()
    {
        var active = ActiveSelf && !IsDormant && !_dying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return false;
        ActiveInHierarchy = active;
        if (!active) Deactivations++;
        foreach (var child in Transform.ChildList) child.SceneObject.MarkActivity();
        return true;
    }

    private void Sleep()
    {
        for (var i = 0; i < Components.Count; i++) Components[i].Refresh();
        for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].SceneObject.Sleep();
    }
}
