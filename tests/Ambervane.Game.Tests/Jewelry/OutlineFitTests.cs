/*
 * Checks the rules by which CanFit accepts an outline or names the obstacle: the shell's border,
 * big cracks, neighbours, and colliders that are missing or of an unsupported type. Each test lays
 * out a bench and asks through Obstacle, which returns null for a fit. The distances are chosen
 * just on either side of a limit.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Stones;
using static Ambervane.Game.Tests.Jewelry.OutlineBench;

namespace Ambervane.Game.Tests.Jewelry;

public sealed class OutlineFitTests : IDisposable
{
    private const string OffTheShell = "套形区域超出石壳层范围";
    private const string OverACrack = "套形范围内存在大裂";
    private const string OverANeighbour = "套形区域与其他套形重叠";

    private readonly OutlineBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The radius is 0.5 and the shell's is 2, so 1.49 fits and 1.51 does not, along any of the
    /// eight directions 45 degrees apart. At 22.5 degrees the rim reaches 2.01 between two tested
    /// points, which themselves lie at 1.98, so it passes. In the last row the larger scale counts
    /// without its sign: 1.1 + 0.5 * 2 is 2.1.
    /// </summary>
    [Theory]
    [InlineData(0, 1.49f, 1, null)]
    [InlineData(0, 1.51f, 1, OffTheShell)]
    [InlineData(225, 1.51f, 1, OffTheShell)]
    [InlineData(22.5f, 1.51f, 1, null)]
    [InlineData(0, 1.1f, -2, OffTheShell)]
    public void A_circle_is_tested_at_eight_points_of_its_rim(float degrees, float distance, float scaleY, string? reason)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.RadiansPerDegree);
        var shape = _bench.Outline(Circle(0.5f), distance * new Vector2(cos, sin));
        shape.Transform.LocalScale = new(1, scaleY);
        Assert.Equal(reason, Obstacle(shape));
    }

    [Fact]
    public void A_polygon_is_tested_at_its_turned_corners_without_its_offset()
    {
        // If the offset counted, the corners would be far off the stone. Without it the outermost
        // lie at (1.9, 0.5), 1.96 from the centre; after the turn one lies at 1.4 + 0.71 = 2.11.
        var square = Square(1);
        square.Offset = new(5, 0);
        var shape = _bench.Outline(square, new(1.4f, 0));
        Assert.Null(Obstacle(shape));

        shape.Transform.Rotation = 45;
        Assert.Equal(OffTheShell, Obstacle(shape));
    }

    [Fact]
    public void An_edge_may_cross_a_notch_in_the_shell_when_every_corner_is_on_the_stone()
    {
        // A stone of 4 by 2 with a notch cut down into the middle of its top, to 0.2 above its centre.
        var shell = _bench.Stone.SceneObject.Add(new PolygonCollider2D
        {
            Points = [new(-2, -1), new(2, -1), new(2, 1), new(0.2f, 1), new(0, 0.2f), new(-0.2f, 1), new(-2, 1)],
        });
        _bench.Stone._placement!.shellCollider = shell;

        var shape = _bench.Outline(Square(1.6f), new(0, 0.1f));
        Assert.False(shell.Contains(new(0, 0.9f)));
        Assert.Null(Obstacle(shape));

        // Now the upper left corner is at (0, 0.9), inside the notch, where before just an edge
        // crossed it.
        shape.Transform.Position = new(0.8f, 0.1f);
        Assert.Equal(OffTheShell, Obstacle(shape));
    }

    /// <summary>
    /// The layer is scaled by 2, so x and radius double, against an outline's edge at 0.5. The
    /// first crack reaches in to 0.6 - 0.12 = 0.48, the second stops at 0.52. The third has no
    /// radius and lies at 0.5004, so a small tolerance counts it as touching. The fourth lies
    /// wholly inside.
    /// </summary>
    [Theory]
    [InlineData(CrackSize.BigCrack, 0.3f, 0.06f, OverACrack)]
    [InlineData(CrackSize.BigCrack, 0.3f, 0.04f, null)]
    [InlineData(CrackSize.BigCrack, 0.2502f, 0, OverACrack)]
    [InlineData(CrackSize.BigCrack, 0, 0.01f, OverACrack)]
    [InlineData(CrackSize.SmallCrack, 0, 0.3f, null)]
    public void Only_a_big_crack_that_reaches_under_it_blocks_an_outline(CrackSize size, float x, float radius, string? reason)
    {
        _bench.Crack(size, radius, new Vector2(x, 0)).Transform.LocalScale = new(2);
        Assert.Equal(reason, Obstacle(_bench.Outline(Square(1))));
        // The square from the line above lies in the same place and would block the circle, so it
        // is removed first.
        Assert.Equal(reason, Obstacle(_bench.Outline(Circle(0.5f)), alone: true));
    }

    [Fact]
    public void Outlines_block_each_other_only_on_one_stone_and_while_they_exist()
    {
        var shape = _bench.Outline(Circle(0.5f));
        // Both of these lie exactly under the first outline, yet neither may block it: one is on
        // another stone, the other has no collider.
        _bench.Outline(Circle(0.5f), stone: NewStone());
        _bench.Outline(collider: null);
        Assert.Null(Obstacle(shape));

        // Its left edge is at 0.4, inside the circle's rim at 0.5.
        var neighbour = _bench.Outline(Square(1), new(0.9f, 0));
        Assert.Equal(OverANeighbour, Obstacle(shape));
        Assert.Equal(OverANeighbour, Obstacle(neighbour));

        var changes = 0;
        // Listening starts after the outlines are laid, so the count covers the destruction alone.
        MessageManager.Instance().ListenOn<JadeShapeInstancesChangedMessage>(shape, _ => changes++);
        neighbour.SceneObject.DestroyNow();
        Assert.Null(Obstacle(shape));
        Assert.DoesNotContain(neighbour, _bench.Stone.Shapes);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Missing_or_strange_colliders_are_reasons_not_failures()
    {
        Assert.Equal("Shape 上没有 Collider2D 组件", Obstacle(_bench.Outline(collider: null)));
        var shape = _bench.Outline(new BoxCollider());
        Assert.Equal("不支持的碰撞体类型：BoxCollider，仅支持 PolygonCollider2D 和 CircleCollider2D", Obstacle(shape));
        // The unsupported collider is still there, so the new reason shows that the shell is
        // looked for before the outline's type is judged.
        _bench.Stone._placement!.shellCollider = null;
        Assert.Equal("源 Jade 未配置石壳碰撞体", Obstacle(shape));
    }

    private string? Obstacle(JadeShape shape, bool alone = false)
    {
        // FindAll makes a new list, so destroyed outlines can leave the stone's own list during
        // the loop.
        if (alone) _bench.Stone.Shapes.FindAll(other => other != shape).ForEach(other => other.SceneObject.DestroyNow());
        var fits = shape.CanFit(_bench.Stone, out var reason);
        // The result and the reason must agree: a refusal has a reason, and a fit has none.
        Assert.Equal(reason == null, fits);
        return reason;
    }

    private sealed class BoxCollider : Collider2D
    {
        public override Rect Bounds => default;

        public override bool Contains(Vector2 worldPoint) => false;
    }
}
