/*
 * Places circles, rings and polygons in a scene and checks containment, overlap and the point
 * queries that search the whole scene. The helpers at the end add one collider to a new object at
 * the origin, and the tests then move, turn or scale it. No frame is stepped between a change and
 * a query, so the colliders must read their transforms when asked.
 */
namespace Ambervane.Engine.Tests.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("in the hollow", 0, 1, 0.9f, false, false)]
    [InlineData("across the hollow", 0, 1, 1.1f, true, false)]
    [InlineData("wholly inside an arm", 2, 1, 0.5f, true, true)]
    [InlineData("all round it", 0, 0, 9, true, false)]
    [InlineData("beside it", 5, 0, 1, false, false)]
    public void Circles_and_squares_meet_a_cup_only_where_it_is_solid(
        string place, float x, float y, float radius, bool overlaps, bool centreInside)
    {
        // A block 6 wide with a hollow 2 wide, open at the top. From (0, 1) the walls are 1 away,
        // so 0.9 fits and 1.1 touches. Radius 9 surrounds the cup, though its centre lies in the
        // hollow.
        var cup = Polygon(new(-3, -3), new(3, -3), new(3, 3), new(1, 3), new(1, -1), new(-1, -1), new(-1, 3), new(-3, 3));
        Assert.Equal(centreInside, cup.Contains(new(x, y)));
        foreach (var other in new Collider2D[] { Circle(radius), Box(radius, radius) })
        {
            other.Transform.Position = new(x, y);
            Assert.True(overlaps == cup.Overlaps(other) && overlaps == other.Overlaps(cup), $"{other} {place}");
        }
    }

    [Fact]
    public void Bars_that_cross_overlap_though_neither_holds_a_corner_of_the_other() => Assert.True(Box(5, 1).Overlaps(Box(1, 5)));

    [Fact]
    public void Queries_see_transforms_at_once_and_skip_inactive_objects()
    {
        // Scale acts on the offset as well: locally the bar runs from 0 to 4 along x, doubled from
        // 0 to 8, and the quarter turn stands it up from y 0 to 8. An unscaled offset would give
        // -2 to 6 and fail both points.
        var bar = Box(2, 0.1f);
        (bar.Offset, bar.Transform.Position, bar.Transform.Rotation, bar.Transform.LocalScale) = (new(2, 0), new(10, 0), 90, new(2));

        Assert.Null(Colliders.FirstAt(new(10, -1)));
        Assert.Same(bar, Colliders.FirstAt(new(10, 7)));
        Assert.Equal(8, bar.Bounds.YMax, 0.001f);

        bar.SceneObject.SetActive(false);
        Assert.Null(Colliders.FirstAt(new(10, 7)));
    }

    [Fact]
    public void A_ring_lets_a_point_through_its_hole_but_meets_what_lies_in_it()
    {
        var ring = Circle(1);
        (ring.HoleRadius, ring.Transform.LocalScale) = (0.6f, new(2));
        var bead = Circle(0.5f);

        // Doubled, the solid part runs from 1.2 to 2, with the outer rim included.
        Assert.Equal([false, true, true, false], new[] { 1, 1.3f, 2, 2.1f }.Select(x => ring.Contains(new(x, 0))));
        // The bead fits wholly inside the hole, so overlap goes by the outer circle alone.
        Assert.True(ring.Overlaps(bead) && bead.Overlaps(ring));
    }

    /// <summary>A window three times as wide as tall, before a view at most twice as wide as its height.</summary>
    [Fact]
    public void A_point_in_the_band_beside_a_narrowed_view_hits_nothing()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 1, MaxWidth = 4 });
        _stage.Host.SetResolution(600, 200, fullScreen: false);
        // The second circle does cover its point; the query misses because x 2.1 lies outside the
        // view, which ends at 2.
        var (inside, beside) = (Circle(0.2f), Circle(0.2f));
        (inside.Transform.Position, beside.Transform.Position) = (new(1.9f, 0), new(2.1f, 0));

        Assert.Equal(new Rect(-2, -1, 4, 2), camera.View);
        Assert.Same(inside, Colliders.FirstAt(new(1.9f, 0)));
        Assert.Null(Colliders.FirstAt(new(2.1f, 0)));
    }

    [Fact]
    public void The_first_collider_at_a_point_is_the_topmost_drawn()
    {
        Collider2D[] stones = [Circle(1), Circle(1), Circle(1)];
        foreach (var (stone, order) in stones.Zip([1, 3, 2]))
        {
            stone.SceneObject.Add(new SortingGroup { SortingOrder = order });
            // The tiles' own orders run the opposite way, so the result holds only if the group's
            // order decides.
            Fixtures.Tile(Color.White, -order, stone.Transform);
        }

        Assert.Equal([stones[1], stones[2], stones[0]], Colliders.AllAt(default));
    }

    private static CircleCollider2D Circle(float radius) => new SceneObject("Circle").Add(new CircleCollider2D { Radius = radius });

    /// <summary>
    /// Takes half the width and half the height.
    /// </summary>
    private static PolygonCollider2D Box(float x, float y) => Polygon(new(-x, -y), new(x, -y), new(x, y), new(-x, y));

    private static PolygonCollider2D Polygon(params Vector2[] points) =>
        new SceneObject("Polygon").Add(new PolygonCollider2D { Points = points });
}
