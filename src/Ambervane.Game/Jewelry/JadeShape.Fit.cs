/*
 * Decides whether an outline may be cut where it lies. CanFit wraps FindObstacle, which tests for
 * the colliders, the shell, big cracks and neighbouring outlines in that order and returns the
 * first obstacle as text for the log or the player. CaptureShapeData relies on this before it
 * replaces its snapshot.
 */
using System.Diagnostics.CodeAnalysis;
using Ambervane.Game.Stones;

namespace Ambervane.Game.Jewelry;

public sealed partial class JadeShape
{
    /// <summary>Reserved for big cracks. The fit test measures their discs directly, so nothing lies on it.</summary>
    public const int CrackOverlapLayer = 31;

    /// <summary>
    /// Eight points lie 45 degrees apart on the rim.
    /// </summary>
    private const int RimTestPoints = 8;
    /// <summary>
    /// In world units; a big crack's point with a radius of zero still blocks the outline.
    /// </summary>
    private const float MinCrackRadius = 0.001f;

    /// <summary>It fits inside the shell, clear of big cracks and of the stone's other outlines, scratched open or not.</summary>
    public bool CanFit(JadeiteRough rough, [NotNullWhen(false)] out string? reason)
    {
        reason = FindObstacle(rough);
        return reason == null;
    }

    public static bool HasBigCrackOverlap(Collider2D shapeCollider, Transform crackRoot)
    {
        var bounds = shapeCollider.Bounds;
        for (var i = 0; i < crackRoot.Children.Count; i++)
        {
            var crack = crackRoot.Children[i];
            // Children without a layout, and small cracks, do not stand in the way.
            if (crack.SceneObject.Get<JadeLayout>() is not { CrackSizeValue: CrackSize.BigCrack } layout) continue;
            var (toWorld, scale) = (crack.LocalToWorld, MathfEx.AvgScale2D(crack.WorldScale));
            foreach (var point in layout.ValuePoints)
            {
                var center = Vector2.Transform(point.localPosition, toWorld);
                var radius = MathF.Max(scale * point.radius, MinCrackRadius);
                // The box test comes first to spare the exact one for discs that are far off.
                // Rect.Around takes a full size, hence twice the radius.
                if (bounds.Overlaps(Rect.Around(center, new(2 * radius))) && shapeCollider.OverlapsCircle(center, radius)) return true;
            }
        }
        return false;
    }

    private static bool CornersLieInside(PolygonCollider2D polygon, Collider2D shell)
    {
        var toWorld = polygon.Transform.LocalToWorld;
        foreach (var corner in polygon.Points)
        {
            // Corners are stored in the polygon's local space, while the shell is asked about
            // world points.
            if (!shell.Contains(Vector2.Transform(corner, toWorld))) return false;
        }
        return true;
    }

    private static bool RimLiesInside(CircleCollider2D circle, Collider2D shell)
    {
        var (center, radius) = (circle.WorldCenter, circle.WorldRadius);
        for (var k = 0; k < RimTestPoints; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.Tau / RimTestPoints);
            if (!shell.Contains(center + radius * new Vector2(cos, sin))) return false;
        }
        return true;
    }

    private string? FindObstacle(JadeiteRough rough)
    {
        if (HitCollider is not { } collider) return "Shape 上没有 Collider2D 组件";
        // The pattern turns down a shell that is null as well as one already destroyed.
        if (rough.ShellCollider is not { IsDestroyed: false } shell) return "源 Jade 未配置石壳碰撞体";

        // Null means a kind of collider that has no test here, and is reported apart from false,
        // which means outside the shell.
        bool? insideShell = collider switch
        {
            PolygonCollider2D polygon => CornersLieInside(polygon, shell),
            CircleCollider2D circle => RimLiesInside(circle, shell),
            _ => null,
        };
        if (insideShell == null) return $"不支持的碰撞体类型：{collider.GetType().Name}，仅支持 PolygonCollider2D 和 CircleCollider2D";
        if (insideShell == false) return "套形区域超出石壳层范围";

        rough.GetGroupRoots(out _, out _, out var crackRoot);
        if (crackRoot != null && HasBigCrackOverlap(collider, crackRoot)) return "套形范围内存在大裂";
        return OverlapsNeighbour(collider) ? "套形区域与其他套形重叠" : null;
    }

    private bool OverlapsNeighbour(Collider2D collider)
    {
        foreach (var other in AllInstances)
        {
            // AllInstances spans all stones, so outlines on other stones are passed over, as is
            // this one, which would overlap itself.
            if (other == this || other._sourceJade != _sourceJade) continue;
            if (other.HitCollider is { } theirs && collider.Overlaps(theirs)) return true;
        }
        return false;
    }
}
