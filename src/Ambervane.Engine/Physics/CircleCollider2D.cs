namespace Ambervane.Engine.Physics;

/// <summary>Stays a circle under uneven scale, by taking the larger.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    public Vector2 WorldCenter => Transform.TransformPoint(Offset);
    public float WorldRadius => Radius * MathF.Max(MathF.Abs(Transform.WorldScale.X), MathF.Abs(Transform.WorldScale.Y));
    public override Rect Bounds => Rect.Around(WorldCenter, new(2 * WorldRadius));

    public override bool Contains(Vector2 worldPoint) => Vector2.Distance(worldPoint, WorldCenter) <= WorldRadius;
}
