namespace Ambervane.Engine.Physics;

/// <summary>Stays a circle under uneven scale, by taking the larger.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    /// <summary>Makes it a ring, whose hole a point query passes through. Overlap queries still see the whole disc.</summary>
    public float HoleRadius;

    public Vector2 WorldCenter => Transform.TransformPoint(Offset);
    public float WorldRadius => Radius * WorldScale;
    public override Rect Bounds => Rect.Around(WorldCenter, new(2 * WorldRadius));

    private float WorldScale => MathF.Max(MathF.Abs(Transform.WorldScale.X), MathF.Abs(Transform.WorldScale.Y));

    public override bool Contains(Vector2 worldPoint) =>
        Vector2.Distance(worldPoint, WorldCenter) is var distance && distance <= WorldRadius && distance >= HoleRadius * WorldScale;
}
