using SkiaSharp;
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.Rendering;

public sealed class MipmapTests : IDisposable
{
    private readonly Stage _stage = WithCamera();
    private Snapshot? _snapshot;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A picture file of four by four, drawn at half and at a quarter of its size onto whole pixels of the screen: what
    /// shows there is its mipmap level texel for texel. Each two by two of it has its own mean; the last level rounds.
    /// </summary>
    [Fact]
    public void A_picture_shown_small_is_drawn_from_the_means_of_its_pixels()
    {
        SKColor[] rows =
        [
            new(0, 100, 0), new(40, 100, 0), new(200, 0, 0), new(200, 20, 0),
            new(80, 100, 0), new(120, 100, 0), new(200, 40, 0), new(200, 60, 0),
            new(0, 0, 10), new(0, 0, 30), new(255, 255, 255), new(255, 255, 255),
            new(0, 0, 50), new(0, 0, 70), new(255, 255, 255), new(255, 255, 255),
        ];
        var sprite = PictureFile("dots", rows);

        Show(sprite, pixelsPerUnit: 40, new(0, 0));
        Assert.Equal(
            [new Color32(60, 100, 0, 255), new(200, 30, 0, 255), new(0, 0, 40, 255), new(255, 255, 255, 255)],
            [Pixel(159, 100), Pixel(160, 100), Pixel(159, 99), Pixel(160, 99)]);

        Show(sprite, pixelsPerUnit: 80, new(0.025f, 0.025f));
        Assert.Equal(new Color32(129, 96, 74, 255), Pixel(160, 100));
    }

    private void Show(Sprite sprite, float pixelsPerUnit, Vector2 position)
    {
        var shown = new Sprite(sprite.Texture, pixelsPerUnit);
        var renderer = new SceneObject("Dots").Add(new SpriteRenderer { Sprite = shown });
        renderer.Transform.Position = position;
        _snapshot = new Snapshot();
        renderer.SceneObject.DestroyNow();
    }

    private Color32 Pixel(int x, int y) => _snapshot!.Pixels[x + y * Screen.Width];

    /// <summary>A shipped picture of a content folder of the test's own, rows from the top as in the file.</summary>
    private Sprite PictureFile(string name, SKColor[] rows)
    {
        Resources.Root = _stage.Host.DataFolder;
        var folder = Directory.CreateDirectory(Path.Combine(Resources.Root, "Art", "Fixture")).FullName;
        File.WriteAllText(Path.Combine(folder, "sprites.json"), $$"""{ "{{name}}": { "file": "{{name}}.png", "pixelsPerUnit": 40 } }""");
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul)) { Pixels = rows };
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), encoded.ToArray());
        return Sprite.Load($"Fixture/{name}");
    }
}
