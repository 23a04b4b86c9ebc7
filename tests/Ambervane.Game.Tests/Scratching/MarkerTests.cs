/*
 * Checks how opening a shell turns value points into coloured markers, and the cell index that
 * looks such points up. MarkedStone builds a stone with an analyzer and a shell, Stamp opens
 * pixels of that shell, and Markers then searches the scene for what hangs under the analyzer.
 * xUnit makes a new instance for each test, so each test has its own bench, which Dispose takes
 * down.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Scratching;

public sealed class MarkerTests : IDisposable
{
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_query_returns_all_of_each_cell_that_it_touches()
    {
        var stone = NewStone(NoJade());
        // With cells of 0.05 these points fall in columns -1, 0, 0 and 1. Cutting off the fraction
        // instead of rounding down would put -0.01 in column 0.
        Put(stone, Layer(JadeLayoutType.Crack, points: [new(-0.01f, 0), new(0.01f, 0), new(0.04f, 0.04f), new(0.06f, 0)]));
        var (index, found) = (new ValuePointIndex(0.05f), new List<ValuePointIndex.Entry>());
        index.BuildFrom(stone);
        // The second build has to replace the first, or the count would be 8.
        index.BuildFrom(stone);
        Assert.Equal(4, index.TotalCount);

        (Rect Box, int[] Points)[] cases =
            [(new(0, 0, 0.001f, 0.001f), [1, 2]), (new(-0.04f, 0, 0.01f, 0), [0]), (new(0.02f, 0, -0.01f, 0), [])];
        // The first box ends at 0.001 yet brings in point 2 at 0.04, because whole cells are
        // returned. The list is reused, so a query must also drop the earlier results.
        foreach (var (box, points) in cases)
        {
            index.Query(box, found);
            Assert.Equal(points, found.Select(entry => entry.pointIndex));
        }
    }

    [Fact]
    public void Opened_points_get_one_marker_each_in_the_right_place_on_a_stone_that_was_moved()
    {
        var (analyzer, shell) = MarkedStone();
        analyzer.Transform.Position = new(-6, 2);
        Stamp(shell, 48, 32, side: 8);
        // Covers x from 0.25 to 0.625, so the band point at 0.5 is opened over again and must keep
        // its single marker. The crack point at 0.9 is never reached and gets none.
        Stamp(shell, 46, 32, side: 12);
        Stamp(shell, 16, 32, side: 8);

        Assert.Equal(
            [("ValuePoint_Layer_0", new(-5.5f, 2), new(0, 1, 0.3f, 0.9f)), ("ValuePoint_Layer_1", new(-6.5f, 2), Color.Red)],
            Markers(analyzer).Select(marker => (marker.Name, marker.Transform.Position, marker.Color)));

        analyzer.RebuildIndex();
        _bench.Stage.Step();
        Assert.Equal((0, 0), (analyzer.VisibleIndicatorCount, Markers(analyzer).Count));
    }

    [Fact]
    public void The_shared_disc_outlives_any_one_analyzer()
    {
        var ((gone, goneShell), (kept, keptShell)) = (MarkedStone(), MarkedStone());
        Stamp(goneShell, 48, 32, side: 8);
        Stamp(keptShell, 48, 32, side: 8);
        var disc = Markers(gone)[0].Sprite!;
        gone.Destroy();
        _bench.Stage.Step(2);
        // The shell can still be ground after its analyzer is gone, but nothing may raise a marker
        // for it.
        Stamp(goneShell, 16, 32, side: 8);

        Assert.Empty(Markers(gone));
        Assert.Same(disc, Markers(kept)[0].Sprite);
        Assert.Equal((true, 0, 254), (disc.Exists(), disc.Texture.Pixels[0].A, disc.Texture.Pixels[15 + 15 * 32].A));
    }

    private static List<SpriteRenderer> Markers(JadeWindowAnalyzer analyzer) =>
        [.. Scene.FindAll<SpriteRenderer>().Where(found => found.SortingOrder == 32767 && found.Transform.Parent == analyzer.Transform)];

    private (JadeWindowAnalyzer, ShellScratchReveal) MarkedStone()
    {
        var stone = NewStone(NoJade(), new(3, 1));
        Put(stone, Layer(JadeLayoutType.ColorBand, points: new Vector2(0.5f, 0)));
        Put(stone, Layer(JadeLayoutType.Crack, points: [new(0, 0.9f), new(-0.5f, 0)]));
        return (stone.SceneObject.Add<JadeWindowAnalyzer>(), _bench.Shell(stone));
    }
}
