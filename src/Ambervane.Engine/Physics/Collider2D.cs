namespace Ambervane.Engine.Physics;

/// <summary>A shape for point and overlap queries. It follows its transform at once; nothing is simulated.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset;

    /// <summary>The smallest world box around it.</summary>
    public abstract Rect Bounds { get; }

    internal static List<Collider2D> Active { get; } = [];

    /// <summary>A test of the shape alone, so it also answers while the object is inactive.</summary>
    public abstract bool Contains(Vector2 worldPoint);

    /// <summary>True also when one lies wholly inside the other.</summary>
    public bool Overlaps(Collider2D other) => Bounds.Overlaps(other.Bounds) && (this, other) switch
    {
        (_, CircleCollider2D circle) => OverlapsCircle(circle.WorldCenter, circle.WorldRadius),
        (CircleCollider2D, _) => other.Overlaps(this),
        (PolygonCollider2D a, PolygonCollider2D b) => Geometry.PolygonsOverlap(a.WorldPoints(), b.WorldPoints()),
        _ => false,
    };

    public bool OverlapsCircle(Vector2 worldCenter, float worldRadius) => this switch
    {
        CircleCollider2D circle => Vector2.Distance(circle.WorldCenter, worldCenter) < circle.WorldRadius + worldRadius,
        PolygonCollider2D polygon => Geometry.CircleOverlapsPolygon(worldCenter, worldRadius, polygon.WorldPoints()),
        _ => false,
    };

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
