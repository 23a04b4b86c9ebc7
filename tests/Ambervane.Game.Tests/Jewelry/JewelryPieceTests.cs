/*
 * Checks how a finished piece is rebuilt from saved layer data, how its highlight is undone, and
 * how an outline finds its sprite for editing. The bench supplies a stage and a configuration,
 * into which the constructor puts one sprite and one material for lookups by name.
 */
using Ambervane.Game.Jewelry;

namespace Ambervane.Game.Tests.Jewelry;

public sealed class JewelryPieceTests : IDisposable
{
    private readonly OutlineBench _bench = new();
    private readonly Sprite _cloud = new(new(2, 2), 1) { Name = "cloud" };
    private readonly Material _glow = new("Glow");

    public JewelryPieceTests()
    {
        var layer = new Template<SceneObject>("Cloud", root => root.Add(new SpriteRenderer { Sprite = _cloud }).SceneObject);
        // Names in the saved data are resolved through this configuration: "cloud" and "Glow" can
        // be found, while "lost" cannot.
        _bench.Config._jadeConfig = new() { colorBandGroup = { material = _glow, prefabs = [new() { prefab = layer }] } };
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Rebuilding_leaves_one_masked_sprite_for_each_snapshot_at_the_outlines_size()
    {
        var piece = new SceneObject("Piece").Add<JadeJewelry>();
        piece.ApplyLayerData(
        [
            new() { spriteName = "cloud", materialName = "Glow", localPosition = new(1, 2), localRotationZ = 30, localScale = 1.4f },
            new() { spriteName = null, materialName = "", tint = Color.Green, sortingOrder = 5 },
            new() { spriteName = "lost", materialName = "lost" },
        ]);

        // The second rebuild must replace the first one's layers. Were they kept, six sprites
        // would be listed below instead of three, once the step has passed.
        piece.ReconstructJadeQuality();
        piece.ReconstructJadeQuality();
        _bench.Stage.Step();

        var layers = piece.Transform.Find("JadeLayers")!.Children;
        // A layer without a sprite name is called after its index, hence Layer_1. A name that
        // finds nothing still gives a layer, with no sprite and the default material.
        Assert.Equal(
            [
                ("cloud", _cloud, _glow, Color.White, 0),
                ("Layer_1", null, Material.Default, Color.Green, 5),
                ("lost", null, Material.Default, Color.White, 0),
            ],
            layers.Select(layer => layer.SceneObject.Get<SpriteRenderer>()!).Where(shown => shown.Masked)
                .Select(shown => (shown.Name, shown.Sprite, shown.SharedMaterial, shown.Color, shown.SortingOrder)));
        Assert.Equal((new(1, 2), 30, new(1.4f)), (layers[0].LocalPosition, layers[0].LocalRotation, layers[0].WorldScale));

        // Null data counts as no layers. The list read earlier follows the hierarchy, so it must
        // now be empty itself.
        piece.ApplyLayerData(null);
        piece.ReconstructJadeQuality();
        _bench.Stage.Step();
        Assert.Empty(layers);
    }

    [Fact]
    public void Highlighting_twice_still_gives_the_first_material_back()
    {
        var root = new SceneObject("Piece");
        var outline = root.Add(new SpriteRenderer { SharedMaterial = _glow });
        var piece = root.Add(new JadeJewelry { _outlineRenderer = outline, _highlightMaterial = new("Gold") });

        piece.SetHighlight();
        // The second call finds the gold material already in place and must not remember it as the
        // one to give back.
        piece.SetHighlight();
        Assert.Equal("Gold", outline.SharedMaterial.Name);

        piece.ClearHighlight();
        piece.ClearHighlight();
        Assert.Same(_glow, outline.SharedMaterial);
    }

    /// <summary>
    /// "cloud_3" loses its ending and finds "cloud". "cloud_2" stays as it is although "cloud"
    /// exists, so not just any number is cut off, and "lost_3" stays because there is no "lost" to
    /// find.
    /// </summary>
    [Theory]
    [InlineData("cloud_3", "cloud")]
    [InlineData("cloud_2", "cloud_2")]
    [InlineData("lost_3", "lost_3")]
    public void An_outline_without_an_edit_sprite_looks_for_one_by_name(string resting, string edited)
    {
        var root = new SceneObject("Outline");
        var renderer = root.Add(new SpriteRenderer { Sprite = new(new(2, 2), 1) { Name = resting } });
        var shape = root.Add<JadeShape>();

        shape.EnterEditMode();
        Assert.Equal(edited, renderer.Sprite!.Name);

        shape.ExitEditMode();
        Assert.Equal(resting, renderer.Sprite.Name);
    }
}
