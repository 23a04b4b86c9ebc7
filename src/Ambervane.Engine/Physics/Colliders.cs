namespace Ambervane.Engine.Physics;

/// <summary>Queries over every active collider.</summary>
public static class Colliders
{
    /// <summary>The one drawn on top comes first. Where the screen shows nothing of the world, nothing is hit.</summary>
    public static List<Collider2D> AllAt(Vector2 worldPoint)
    {
        if (Camera.Main?.LeavesOut(worldPoint) == true) return [];
        var hits = Collider2D.Active.FindAll(collider => collider.Contains(worldPoint));
        if (hits.Count < 2) return hits;
        var drawn = DrawList.Collect();
        return [.. hits.OrderByDescending(hit => Height(hit.Transform, drawn))];
    }

    public static Collider2D? FirstAt(Vector2 worldPoint) => AllAt(worldPoint).FirstOrDefault();

    /// <summary>When the last picture of a branch is drawn; a branch without one counts as its parent.</summary>
    private static int Height(Transform? node, List<DrawList.Item> drawn)
    {
        if (node == null) return -1;
        var index = drawn.FindLastIndex(item => item.Renderer.Transform.IsUnder(node));
        return index >= 0 ? index : Height(node.Parent, drawn);
    }
}
