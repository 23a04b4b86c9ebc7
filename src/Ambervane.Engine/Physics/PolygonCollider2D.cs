/*
 * Tests a polygon of local points, shifted by Offset, against the world. A point query carries the
 * point into local space, while bounds and overlap queries carry the vertices out through
 * WorldPoints. That method rewrites one buffer on each call, and reading Bounds calls it too.
 */
namespace Ambervane.Engine.Physics;

/// <summary>One closed path, concave if it likes.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points = [];

    private Vector2[] _worldPoints = [];

    public override Rect Bounds
    {
        get
        {
            // Without points the loop would leave min and max at their inverted starting values.
            if (Points.Length == 0) return Rect.Around(Transform.Position, default);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var point in WorldPoints()) (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.Between(min, max);
        }
    }

    /// <summary>
    /// A transform that cannot be inverted, such as one scaled to zero, contains nothing.
    /// </summary>
    public override bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal)
            && Geometry.Contains(Points, Vector2.Transform(worldPoint, toLocal) - Offset);

    /// <summary>Good until the next call.</summary>
    internal ReadOnlySpan<Vector2> WorldPoints()
    {
        Array.Resize(ref _worldPoints, Points.Length);
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < Points.Length; i++) _worldPoints[i] = Vector2.Transform(Points[i] + Offset, toWorld);
        return _worldPoints;
    }
}
