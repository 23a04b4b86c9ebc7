namespace Ambervane.Engine.Scenes;

/// <summary>Where a scene object is, and its place in the tree. Angles are degrees, counter-clockwise.</summary>
public class Transform
{
    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildList;
    public int SiblingIndex => Siblings.IndexOf(this);

    public virtual Vector2 LocalPosition { get; set; }
    public float LocalRotation { get; set => field = Scalar.WrapDegrees(value); }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    public Vector2 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation
    {
        get => Scalar.WrapDegrees(LocalRotation + (Parent?.Rotation ?? 0));
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>Worked out on every read: take it once before a loop over many points.</summary>
    public Matrix3x2 LocalToWorld => LocalTo(null);

    /// <summary>At scale 0 every point maps to the origin.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    internal List<Transform> ChildList { get; } = [];

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale);
            if (LocalRotation != 0) matrix *= Matrix3x2.CreateRotation(LocalRotation * Scalar.RadiansPerDegree);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    private List<Transform> Siblings => Parent?.ChildList ?? Scene.Roots;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>The first direct child of this name.</summary>
    public Transform? Find(string name) => ChildList.Find(child => child.SceneObject.Name == name);

    /// <summary>True for the node itself too.</summary>
    public bool IsUnder(Transform ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>Makes this the parent's last child.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent?.IsUnder(this) == true) throw new ArgumentException("A node cannot be put under itself.", nameof(parent));
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent);
        if (keepWorldPlacement) (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector2.One));
        SceneObject.RefreshActivity();
    }

    /// <summary>From this node's space to an ancestor's, untouched by where that ancestor is.</summary>
    internal Matrix3x2 LocalTo(Transform? ancestor)
    {
        var matrix = Matrix3x2.Identity;
        for (var node = this; node != null && node != ancestor; node = node.Parent) matrix *= node.LocalToParent;
        return matrix;
    }

    internal void Attach(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
    }

    internal void Detach()
    {
        Siblings.Remove(this);
        Parent = null;
    }
}
