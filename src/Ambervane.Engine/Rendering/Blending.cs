using SkiaSharp;

namespace Ambervane.Engine.Rendering;

public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DestinationColor = 2,
    OneMinusDestinationColor = 4,
    SourceAlpha = 5,
    OneMinusSourceColor = 6,
    OneMinusSourceAlpha = 10,
}

public enum BlendOperation { Add = 0, ReverseSubtract = 2, Minimum = 3, Maximum = 4, HardLight = 28, SoftLight = 29 }

/// <summary>Turns a material's blend state into a blender. The source is premultiplied, so what is transparent changes nothing.</summary>
public static class Blending
{
    private const int RehearsalSize = 16;

    private static readonly Dictionary<(int, int, int), SKBlender?> Blenders = [];

    /// <summary>Null for ordinary alpha blending.</summary>
    internal static SKBlender? For(Material material) => For(
        material.GetInt("_SourceBlend", (int)BlendFactor.SourceAlpha),
        material.GetInt("_DestinationBlend", (int)BlendFactor.OneMinusSourceAlpha),
        material.GetInt("_BlendOp"));

    /// <summary>
    /// Draws a small tinted picture with this blend off-screen, while a scene loads. Software OpenGL took some milliseconds to
    /// build its program, in the frame that first showed the blend: the one in which a stone's shell is gone.
    /// </summary>
    public static void Rehearse(BlendFactor source, BlendFactor destination, BlendOperation operation)
    {
        if (Gpu.Context == null) return;
        var whole = SKRect.Create(RehearsalSize, RehearsalSize);
        using var target = Gpu.CreateSurface(RehearsalSize, RehearsalSize, mipmaps: false);
        using var raster = SKSurface.Create(Gpu.Format(RehearsalSize, RehearsalSize));
        raster.Canvas.Clear(new SKColor(200, 255, 180, 160));
        using var snapshot = raster.Snapshot();
        using var picture = snapshot.ToTextureImage(Gpu.Context, mipmapped: false, budgeted: false);
        var paint = Brush.For(new(0.75f, 1, 0.7f, 0.4f), blender: For((int)source, (int)destination, (int)operation));
        target.Canvas.DrawImage(picture, whole, SKRect.Inflate(whole, -2.25f, -2.25f), Gpu.Smooth, paint);
        Gpu.Context.Flush(submit: true, synchronous: true);
    }

    private static SKBlender? For(int source, int destination, int operation)
    {
        if (Blenders.TryGetValue((source, destination, operation), out var blender)) return blender;
        return Blenders[(source, destination, operation)] =
            Create((BlendFactor)source, (BlendFactor)destination, (BlendOperation)operation);
    }

    private static SKBlender? Create(
        BlendFactor source, BlendFactor destination, BlendOperation operation) => (source, destination, operation) switch
        {
            (BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, BlendOperation.Add) => null,
            (BlendFactor.One, BlendFactor.One, BlendOperation.Add) => SKBlender.CreateBlendMode(SKBlendMode.Plus),
            (_, _, BlendOperation.HardLight) => SKBlender.CreateBlendMode(SKBlendMode.HardLight),
            (_, _, BlendOperation.SoftLight) => SKBlender.CreateBlendMode(SKBlendMode.SoftLight),
            (_, _, BlendOperation.Minimum) => Compile("min(s.rgb + d.rgb * (1 - s.a), d.rgb)"),
            (_, _, BlendOperation.Maximum) => Compile("max(s.rgb + d.rgb * (1 - s.a), d.rgb)"),
            _ => Compile($"d.rgb * {Term(destination)} {(operation == BlendOperation.Add ? '+' : '-')} s.rgb * {SourceTerm(source)}"),
        };

    private static string SourceTerm(BlendFactor factor) => factor == BlendFactor.SourceAlpha ? "1" : Term(factor);

    private static string Term(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => "0",
        BlendFactor.DestinationColor => "d.rgb",
        BlendFactor.OneMinusDestinationColor => "(1 - d.rgb)",
        BlendFactor.SourceAlpha => "s.a",
        BlendFactor.OneMinusSourceColor => "(1 - s.rgb)",
        BlendFactor.OneMinusSourceAlpha => "(1 - s.a)",
        _ => "1",
    };

    private static SKBlender Compile(string color)
    {
        using var effect = SKRuntimeEffect.CreateBlender(
            $"half4 main(half4 s, half4 d) {{ return half4(saturate({color}), s.a + d.a * (1 - s.a)); }}", out _);
        return effect.ToBlender();
    }
}
