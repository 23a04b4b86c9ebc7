using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// A sprite after its material's shader. The shader runs again only where the sprite has changed. Shown small, it keeps
/// only the mipmap levels that are read: a stone on the bench needs a quarter of the pixels that it needs in focus.
/// </summary>
internal sealed class ShadedSprite : IDisposable
{
    /// <summary>A white picture is kept as its alpha alone, which a shader would read as black.</summary>
    private static readonly SKColorFilter? Whiten = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);

    /// <summary>The texture last shaded again after a change. Only that one is likely to change next, and stays uploaded.</summary>
    private static Texture2D? s_changing;

    /// <summary>A sheet made again at another size takes its turn, one a frame.</summary>
    private static readonly FrameTurn Resizing = new();

    /// <summary>At most this share of a sprite is shaded again when a small sheet is zoomed into.</summary>
    private const int QuickShare = 3;

    private Sheet? _sheet;

    /// <summary>How many mipmap levels of the whole result the sheet leaves out.</summary>
    private int _halvings;

    private long _sharpFrame;
    private SKRect _area;
    private (Sprite Sprite, Material Material, int MaterialVersion) _source;
    private int _textureVersion;

    private static ShadedSprite? s_rehearsal;

    static ShadedSprite() => ProcessState.OnReset(() =>
    {
        s_changing = null;
        EndRehearsal();
    });

    public (Patch Patch, SKSamplingOptions Sampling) ShownAt(float magnification, Sprite sprite, Material material)
    {
        if (material.Untouched != null && sprite.Texture.Version <= Texture.FirstVersion)
        {
            return Untouched(magnification, sprite, material.Untouched);
        }

        var halvings = Gpu.Halvings(magnification / material.Resolution);
        var changed = sprite.Texture.ChangedSince(_textureVersion);

        // A smaller sheet cannot be shaded in place: it is made again from the whole, which happens when it is zoomed into.
        // Until its turn comes it shows as it was, and what changed waits with it.
        var regrown = halvings < _halvings || _halvings > 0 && !changed.IsEmpty;
        if (_sheet != null && _source == (sprite, material, material.Version) && regrown && !Resizing.Take())
        {
            return (new(_sheet.Image, _area), halvings > 0 ? Gpu.Mipmapped : Gpu.Smooth);
        }
        if (_sheet == null || _source != (sprite, material, material.Version) || regrown)
        {
            _sheet?.Dispose();
            (_sheet, _halvings) = (Begin(sprite, material), 0);
            _source = (sprite, material, material.Version);
            changed = material.Untouched == null ? sprite.Rect : sprite.Texture.ChangedSince(Texture.FirstVersion);
        }
        _textureVersion = sprite.Texture.Version;
        if (!changed.IsEmpty) Shade(_sheet, sprite, material, changed);

        // Detail stays for as long as any camera shows it, and goes only where it can be shaded again in passing.
        if (halvings <= _halvings) _sharpFrame = Time.Frame;
        else if (Time.Frame - _sharpFrame > 1 && IsQuickToShadeAgain(sprite, material) && Resizing.Take())
        {
            while (_halvings < halvings) Halve();
        }
        return (new(_sheet.Image, _area), halvings > 0 ? Gpu.Mipmapped : Gpu.Smooth);
    }

    public void Dispose() => _sheet?.Dispose();

    public static void EndRehearsal()
    {
        s_rehearsal?.Dispose();
        s_rehearsal = null;
    }

    /// <summary>
    /// Runs the shader once over a corner of the sprite, as a stroke would run it, or shows it untouched as it was loaded.
    /// The sheet lasts until the next one, or the rehearsal's end.
    /// </summary>
    public static (Patch Patch, SKSamplingOptions Sampling) Rehearse(float magnification, Sprite sprite, Material material, bool again)
    {
        if (!again && material.Untouched != null) return Untouched(magnification, sprite, material.Untouched);
        var rehearsal = s_rehearsal ??= new();
        rehearsal._sheet?.Dispose();
        var (width, height) = (Math.Min(sprite.Rect.Width, Rehearsal.OddSide), Math.Min(sprite.Rect.Height, Rehearsal.OddSide));
        rehearsal._area = SKRect.Create(sprite.Source.Left, sprite.Source.Top, width, height);
        var size = Vector2.Max(Vector2.Round(new Vector2(width, height) * material.Resolution), Vector2.One);
        rehearsal._sheet = new Sheet((int)size.X, (int)size.Y, mipmaps: true);
        rehearsal.Shade(rehearsal._sheet, sprite, material, new(sprite.Rect.X, sprite.Rect.YMax - height, width, height));
        var halvings = Gpu.Halvings(magnification / material.Resolution);
        return (new(rehearsal._sheet.Image, rehearsal._area), halvings > 0 ? Gpu.Mipmapped : Gpu.Smooth);
    }

    private static (Patch Patch, SKSamplingOptions Sampling) Untouched(float magnification, Sprite sprite, Texture untouched)
    {
        var toSprite = Gpu.Stretch(SKRect.Create(untouched.Width, untouched.Height), sprite.Source);
        var (patch, sampling) = untouched.ShownAt(magnification * toSprite.ScaleX);
        return (patch with { Area = toSprite.MapRect(patch.Area) }, sampling);
    }

    /// <summary>The sheet leaves out what is clear in the untouched picture.</summary>
    private Sheet Begin(Sprite sprite, Material material)
    {
        Patch? untouched = material.Untouched == null ? null : Untouched(material.Resolution, sprite, material.Untouched).Patch;
        _area = untouched?.Area ?? sprite.Source;
        var size = Vector2.Max(Vector2.Round(new Vector2(_area.Width, _area.Height) * material.Resolution), Vector2.One);
        var sheet = new Sheet((int)size.X, (int)size.Y, mipmaps: true);
        untouched?.Draw(sheet.Paint(), _area, SKRect.Create(size.X, size.Y), Gpu.Smooth, Gpu.Replace);
        return sheet;
    }

    /// <summary>
    /// As a stone is with the few windows that it comes with, and not once it has been ground: to zoom into that would stall.
    /// </summary>
    private static bool IsQuickToShadeAgain(Sprite sprite, Material material) =>
        material.Untouched != null && sprite.Texture.ChangedSince(Texture.FirstVersion).Area * QuickShare <= sprite.Rect.Area;

    /// <summary>
    /// Keeps the sheet's next mipmap level alone. Drawn at its own size it is read texel for texel, and the levels below it
    /// are made from it as they were before.
    /// </summary>
    private void Halve()
    {
        var half = new Sheet(Math.Max(_sheet!.Width / 2, 1), Math.Max(_sheet.Height / 2, 1), mipmaps: true);
        half.Paint().DrawImage(_sheet.Image, SKRect.Create(half.Width, half.Height), Gpu.Mipmapped, Gpu.Replace);
        _sheet.Dispose();
        (_sheet, _halvings) = (half, _halvings + 1);
    }

    private void Shade(Sheet sheet, Sprite sprite, Material material, PixelRect changed)
    {
        if (sprite.Texture != s_changing && sprite.Texture.Version > Texture.FirstVersion)
        {
            // The work waiting on the last one is finished first, or a market's stones would all hold theirs at once.
            s_changing?.ReleaseImage();
            Gpu.Context?.Flush();
            s_changing = sprite.Texture;
        }

        var effect = material.Shader!.Effect;
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        if (uniforms.Contains("_Size")) uniforms["_Size"] = new SKSize(sprite.Rect.Width, sprite.Rect.Height);

        var inputs = effect.Children.Select(name => Input(name, sprite, material)).ToList();
        using var children = new SKRuntimeEffectChildren(effect);
        for (var i = 0; i < inputs.Count; i++) children[effect.Children[i]] = inputs[i];

        var inSprite = SKRect.Create(_area.Location - sprite.Source.Location, _area.Size);
        var toSheet = Gpu.Stretch(inSprite, SKRect.Create(sheet.Width, sheet.Height));
        using var shader = effect.ToShader(uniforms, children, toSheet);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        var area = SKRect.Create(changed.X - sprite.Rect.X, sprite.Rect.YMax - changed.YMax, changed.Width, changed.Height);
        sheet.Paint().DrawRect(toSheet.MapRect(SKRect.Inflate(area, material.Reach + 1, material.Reach + 1)), paint);
        inputs.ForEach(input => input.Dispose());
    }

    private static SKShader Input(string name, Sprite sprite, Material material)
    {
        if (name == "_MainTex") return Sampler(sprite.Texture, SKMatrix.CreateTranslation(-sprite.Source.Left, -sprite.Source.Top));
        return material.GetTexture(name) is { IsDestroyed: false } texture
            ? Sampler(texture, SKMatrix.CreateScale((float)sprite.Rect.Width / texture.Width, (float)sprite.Rect.Height / texture.Height))
            : SKShader.CreateColor(SKColors.White);
    }

    private static SKShader Sampler(Texture texture, SKMatrix placement)
    {
        var tiling = texture.Wrap == WrapMode.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var (patch, _) = texture.ShownAt(1);
        var sampler = patch.Image.ToShader(tiling, tiling, texture.Sampling, placement.PreConcat(patch.ImageToPicture));
        if (!patch.Image.IsAlphaOnly) return sampler;
        using (sampler) return sampler.WithColorFilter(Whiten);
    }
}
