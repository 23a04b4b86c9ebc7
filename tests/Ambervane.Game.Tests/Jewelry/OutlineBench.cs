/*
 * Builds the smallest world in which outlines can be fitted, captured and valued: a stage, a
 * configuration and one stone. Tests add layers with SeedWater, Band and Crack, then lay an
 * Outline over them and call the game's own methods on it. The stage and the configuration belong
 * to the bench, so a test must dispose of it when done.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Jewelry;

/// <summary>A round stone of radius 2 at the origin, whose layers a test lays by hand.</summary>
internal sealed class OutlineBench : IDisposable
{
    /// <summary>
    /// The property initializer has already made the stage when this runs, and the configuration is
    /// loaded before the stone is built.
    /// </summary>
    public OutlineBench()
    {
        Stage.Load(() => new SceneObject("Config").Add<ConfigManager>());
        Stone = NewStone();
    }

    public Stage Stage { get; } = new();
    public ConfigManager Config => ConfigManager.Instance;
    public JadeiteRough Stone { get; }

    /// <summary>
    /// The three group objects are children of the stone as well as references in its placement. A
    /// test can therefore clear a reference and still have the group found by its name.
    /// </summary>
    public static JadeiteRough NewStone()
    {
        var root = new SceneObject("Stone");
        return root.Add(new JadeiteRough
        {
            _placement = new()
            {
                shellCollider = root.Add(new CircleCollider2D { Radius = 2 }),
                seedWaterRoot = new SceneObject("SeedWater", root.Transform).Transform,
                colorBandRoot = new SceneObject("ColorBand", root.Transform).Transform,
                crackRoot = new SceneObject("Crack", root.Transform).Transform,
            },
        });
    }

    public static CircleCollider2D Circle(float radius) => new() { Radius = radius };

    /// <summary>
    /// The corners lie half a side from the middle, so a side of 1 reaches from -0.5 to 0.5.
    /// </summary>
    public static PolygonCollider2D Square(float side) =>
        new() { Points = [new(-side / 2, -side / 2), new(side / 2, -side / 2), new(side / 2, side / 2), new(-side / 2, side / 2)] };

    public JadeLayout SeedWater(JadeZhongShui grade, float radius, params Vector2[] points) =>
        Layer("SeedWater", new() { _zhongShui = grade }, radius, points);

    public JadeLayout Band(float radius, params Vector2[] points) => Layer("ColorBand", new(), radius, points);

    public JadeLayout Crack(CrackSize size, float radius, params Vector2[] points) =>
        Layer("Crack", new() { _crackSize = size }, radius, points);

    /// <summary>An outline for a bead, with one sample in its middle.</summary>
    public JadeShape Outline(Collider2D? collider, Vector2 at = default, JadeiteRough? stone = null)
    {
        // Another stone may be given to show that outlines on different stones leave each other
        // alone.
        stone ??= Stone;
        var root = new SceneObject("Outline", stone.Transform);
        root.Transform.Position = at;
        root.Add<SpriteRenderer>();
        if (collider != null) root.Add(collider);
        var piece = new SceneObject("Piece", root.Transform).Add(new JadeJewelry { _jewelryType = JadeJewelry.JewelryType.珠子 });
        var shape = root.Add(new JadeShape { _sourceJade = stone.SceneObject, _sampledPoints = [default], JadeJewelry = piece });
        // The outline is listed on its stone by hand, since a fit test looks for neighbours there.
        stone.Shapes.Add(shape);
        return shape;
    }

    public void Dispose() => Stage.Dispose();

    /// <summary>
    /// The group must be the exact name of one of the stone's children. Points are in the layer's
    /// own space and share one radius; with no points the layer exists but covers nothing.
    /// </summary>
    private JadeLayout Layer(string group, JadeLayout layout, float radius, Vector2[] points)
    {
        layout.SetValuePoints([.. points.Select(point => new JadeLayout.ValuePoint { localPosition = point, radius = radius })]);
        return new SceneObject($"{group} layer", Stone.Transform.Find(group)).Add(layout);
    }
}
