namespace Ambervane.Engine.UI;

/// <summary>
/// A rectangle anchored in its parent's. Anchors and pivot run from (0, 0) at the bottom left to (1, 1) at the top right.
/// Under a canvas, world space is screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);

    /// <summary>Where the pivot is, from its place between the anchors.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>How much larger it is than the span of its anchors: its whole size when they coincide.</summary>
    public Vector2 SizeDelta = new(100);

    internal RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = AnchorMin == AnchorMax ? SizeDelta : ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
            return new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public override Vector2 LocalPosition
    {
        get => Anchor + AnchoredPosition;
        set => AnchoredPosition = value - Anchor;
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 Anchor
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    public static RectTransform Create(string name, Transform? parent) =>
        (RectTransform)new SceneObject(name, parent, withRect: true).Transform;

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0)
    {
        (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero, new(-2 * margin));
        return this;
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var rect = Rect;
        return [TransformPoint(rect.Min), TransformPoint(new(rect.XMin, rect.YMax)),
            TransformPoint(rect.Max), TransformPoint(new(rect.XMax, rect.YMin))];
    }

    /// <summary>False when the rectangle has been scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var invertible = Matrix3x2.Invert(LocalToWorld, out var toLocal);
        localPoint = invertible ? Vector2.Transform(screenPoint, toLocal) : default;
        return invertible;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);
}
