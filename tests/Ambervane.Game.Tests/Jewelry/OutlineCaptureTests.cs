/*
 * Checks the snapshot that an outline takes of the stone's layers: the space its numbers are in,
 * the kind given to each layer, when an old snapshot is kept, and what a size of zero does.
 * CaptureShapeData goes through the fit check before it replaces LayerData, while some tests call
 * ExtractLayerData to read the result directly.
 */
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using static Ambervane.Game.Tests.Jewelry.OutlineBench;

namespace Ambervane.Game.Tests.Jewelry;

public sealed class OutlineCaptureTests : IDisposable
{
    private readonly OutlineBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_layer_is_captured_as_the_outline_sees_it()
    {
        var layer = _bench.SeedWater(JadeZhongShui.Nuo, 0.1f, new Vector2(0.1f, 0));
        (layer.Transform.Position, layer.Transform.LocalScale) = (new(1, 1), new(3));
        var renderer = layer.SceneObject.Add(new SpriteRenderer
        {
            Sprite = new(new(2, 2), 1) { Name = "cloud" },
            SharedMaterial = new("Glow (Instance)"),
            Color = Color.Green,
            SortingLayerName = "Foreground",
            SortingOrder = 7,
        });
        // Layer and outline differ in place, turn and scale, so that a missed conversion shows in
        // the numbers below.
        var shape = _bench.Outline(Circle(0.2f), new(1, 0));
        (shape.Transform.Rotation, shape.Transform.LocalScale) = (90, new(2));

        shape.CaptureShapeData();

        var data = Assert.Single(shape.LayerData!);
        Assert.Equal((JadeLayoutType.SeedWater, JadeZhongShui.Nuo), (data.layoutType, data.zhongShui));
        Assert.Equal(("cloud", "Glow", Color.Green), (data.spriteName, data.materialName, data.tint));
        // The turn is 0 less 90, written as 270. The scale is the outline's own 2, neither the
        // layer's 3 nor their ratio.
        Assert.Equal(("Foreground", 7, 270f, 2f), (data.sortingLayerName, data.sortingOrder, data.localRotationZ, data.localScale));
        Assert.Equal(0, Vector2.Distance(new(0.5f, 0), data.localPosition), 1e-5f);
        // The point lies at (1.3, 1) in the world, which is (0.3, 1) from the outline. Turned back
        // by 90 degrees that is (1, -0.3), and halved (0.5, -0.15). The radius becomes 0.1 * 3 / 2
        // = 0.15.
        Assert.Equal(0, Vector2.Distance(new(0.5f, -0.15f), data.valuePoints[0].localPosition), 1e-5f);
        Assert.Equal(0.15f, data.valuePoints[0].localRadius, 1e-6f);

        renderer.SharedMaterial = null;
        Assert.Equal("", shape.ExtractLayerData()[0].materialName);
    }

    [Fact]
    public void A_layer_takes_its_kind_from_its_group_even_one_found_by_name()
    {
        // Each layer here also carries a value that belongs to another kind. The capture must
        // leave it out, so the expected rows show Bo and SmallCrack in those places. Layers are
        // added in reverse to show that the groups set the order.
        _bench.Crack(CrackSize.BigCrack, 0.1f)._zhongShui = JadeZhongShui.Dou;
        _bench.Band(0.1f)._crackSize = CrackSize.BigCrack;
        _bench.SeedWater(JadeZhongShui.Dou, 0.1f);
        _ = new SceneObject("Not a layer", _bench.Stone.Transform.Find("Crack"));
        // With the reference gone, the band can be found just by its group's name, "ColorBand".
        _bench.Stone._placement!.colorBandRoot = null;

        Assert.Equal(
            [
                ("SeedWater layer", JadeLayoutType.SeedWater, JadeZhongShui.Dou, CrackSize.SmallCrack),
                ("ColorBand layer", JadeLayoutType.ColorBand, JadeZhongShui.Bo, CrackSize.SmallCrack),
                ("Crack layer", JadeLayoutType.Crack, JadeZhongShui.Bo, CrackSize.BigCrack),
            ],
            _bench.Outline(Circle(0.5f)).ExtractLayerData()
                .Select(data => (data.spriteName!, data.layoutType, data.zhongShui, data.crackSize)));
    }

    [Fact]
    public void An_outline_moved_off_the_shell_keeps_its_last_snapshot()
    {
        _bench.Band(0.1f, Vector2.Zero);
        var shape = _bench.Outline(Circle(0.5f));
        shape.CaptureShapeData();
        var snapshot = Assert.IsType<JadeLayerData[]>(shape.LayerData);

        // The shell ends at 2, so an outline at 3 is off it. The capture is refused and the same
        // array must remain.
        shape.Transform.Position = new(3, 0);
        shape.CaptureShapeData();

        Assert.Same(snapshot, shape.LayerData);
        Assert.True(_bench.Stage.Logged("[JadeShape] 套形校验未通过：套形区域超出石壳层范围，取消套形"));
    }

    [Fact]
    public void An_outline_without_size_captures_only_numbers_that_can_be_saved()
    {
        _bench.Band(0.1f, Vector2.One);
        var shape = _bench.Outline(Circle(0.5f));
        shape.Transform.LocalScale = default;

        var data = shape.ExtractLayerData()[0];

        // A scale of zero is raised to 0.000001 before dividing, which makes the radius large,
        // about 100000, but finite.
        Assert.Equal((0.000001f, 0.1f / 0.000001f), (data.localScale, data.valuePoints[0].localRadius));
        // One sum checks both numbers, since an infinity or NaN in either would make it not
        // finite.
        Assert.True(float.IsFinite(data.localPosition.X + data.valuePoints[0].localPosition.X));
    }
}
