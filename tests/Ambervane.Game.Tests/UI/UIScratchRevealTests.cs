/*
 * Checks the component that wears a picture away under the pointer. Start adds it to the image and
 * steps the stage, after which Shown is the component's working copy and _source the untouched
 * picture. Hover takes picture pixels and turns them into screen positions, and AlphaAt reads the
 * copy, where 255 is whole and 0 worn through.
 */
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.UI;

/// <summary>The picture is 100 pixels square and shown at twice that size, with its corner at (200, 200) on screen.</summary>
public sealed class UIScratchRevealTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Texture2D _source = new(100, 100);
    private readonly RawImage _image;

    public UIScratchRevealTests()
    {
        _source.SetPixels([.. Enumerable.Repeat(new Color32(9, 8, 7, 255), 100 * 100)]);
        (_stage.Host.Width, _stage.Host.Height) = (960, 540);
        var box = RectTransform.Create("Crust", new SceneObject("Canvas", withRect: true).Add<Canvas>().Transform);
        (box.SizeDelta, box.Position) = (new(400), new(300));
        _image = box.SceneObject.Add(new RawImage { Texture = _source });
    }

    private Texture2D Shown => (Texture2D)_image.Texture!;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Hovering_wears_a_soft_hole_in_a_copy_and_uploads_only_that()
    {
        var scratch = Start(new());
        var version = Shown.Version;
        Hover(50, 10);

        // The brush reaches 20 pixels from x = 50: fully worn at 12, half at 16 and untouched at
        // 20.
        Assert.Equal([0, 0, 128, 255], new[] { 50, 62, 66, 70 }.Select(x => AlphaAt(x, 10)));
        // The changed area is 40 wide, from 30 to 70, but only 30 high, because the part from -10
        // to 0 is cut off at the picture's edge.
        Assert.Equal(new(30, 0, 40, 30), Shown.ChangedSince(version));
        Assert.Equal((new(9, 8, 7, 0), 255), (Shown.Pixels[1050], _source.Pixels[1050].A));

        // The component owns its copy and must take it along when destroyed, but not the source
        // picture.
        scratch.Destroy();
        _stage.Step(2);
        Assert.Equal((false, true), (Shown.Exists(), _source.Exists()));
    }

    [Fact]
    public void Stamps_are_spaced_along_the_path_and_slow_moves_add_up()
    {
        Start(new() { brushRadiusPixels = 3, brushStrength = 0.2f, brushSpacing = 12 });
        foreach (var x in new[] { 10, 40, 47, 54 }) Hover(x, 50);
        _stage.Step(5);

        // One stamp of strength 0.2 leaves 255 * 0.8 = 204. The 30 pixels from 10 to 40 are cut
        // into three steps of 10, none longer than 12. The 7 to 47 are too short and wait; at 54
        // the distance is 14, which gives stamps at 47 and 54. Resting for five steps adds
        // nothing.
        Assert.Equal([204, 255, 204, 204, 204, 204, 204, 255], new[] { 10, 15, 20, 30, 40, 47, 54, 58 }.Select(x => AlphaAt(x, 50)));
    }

    [Fact]
    public void Without_spacing_a_resting_pointer_wears_on_however_weak_the_brush()
    {
        Start(new() { brushStrength = 0.01f, brushSpacing = 0 });
        Hover(50, 50);
        _stage.Step(39);

        // Forty frames of 0.01 * 255 = 2.55 take off 102 and leave 153. At 69, near the rim, a
        // frame takes only about a third of a level, so the wear must be summed in fractions;
        // rounding each frame would lose it.
        Assert.Equal((153, 242), (AlphaAt(50, 50), AlphaAt(69, 50)));
    }

    [Fact]
    public void Leaving_breaks_the_trail()
    {
        Start(new() { brushRadiusPixels = 4 });
        // 100 is just past the right edge, so coming back at 90 starts a new trail instead of
        // drawing a line across 50 from the stamp at 10.
        foreach (var x in new[] { 10, 100, 90 }) Hover(x, 50);

        Assert.Equal((0, 255, 0), (AlphaAt(10, 50), AlphaAt(50, 50), AlphaAt(90, 50)));
    }

    [Fact]
    public void Dust_flies_at_the_pointer_while_something_wears_and_is_gone_after_a_second()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        Start(new() { scratchParticlePrefab = new Template<SceneObject>("Dust", root => root), particleCooldown = 0.2f });
        // Lets more than the 0.2-second cooldown pass before the first stroke. The second stroke
        // follows too soon for more dust, so the single piece stays where the first one was.
        _stage.Wait(0.3f);
        Hover(20, 50);
        var place = camera.ScreenToWorld(Pointer.Position);
        Hover(80, 50);

        var dust = Assert.Single(_image.Transform.Children);
        Assert.True(Vector2.Distance(place, dust.Position) < 0.001f);
        Assert.Equal(Vector2.One, dust.WorldScale);
        _stage.Wait(1.1f);
        Assert.Empty(_image.Transform.Children);
    }

    [Theory]
    [InlineData(true, "[UIScratchReveal] RawImage.texture 未赋值或不是 Texture2D")]
    [InlineData(false, "[UIScratchReveal] 源纹理不可读！请启用 Read/Write Enabled")]
    public void A_picture_it_cannot_copy_switches_it_off(bool missing, string error)
    {
        _stage.AllowErrors(error);
        var texture = _image.Texture = missing ? null : new Texture2D(4, 4) { IsReadable = false };

        Assert.False(Start(new()).Enabled);
        Assert.Equal(error, Assert.Single(_stage.Lines).Text);
        // The image keeps the texture it had, since no copy was put in its place.
        Assert.Same(texture, _image.Texture);
    }

    private UIScratchReveal Start(UIScratchReveal scratch)
    {
        _image.SceneObject.Add(scratch);
        _stage.Step();
        return scratch;
    }

    private void Hover(int x, int y) => _stage.MoveTo(new(200 + 2 * x, 200 + 2 * y));

    private int AlphaAt(int x, int y) => Shown.Pixels[x + y * 100].A;
}
