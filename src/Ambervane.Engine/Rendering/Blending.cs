/*
 * Chooses how a picture's colours combine with what is already drawn, from three integers on its
 * material. For looks them up in a cache, and on a miss Create picks null, a built-in Skia mode or
 * a small shader. Term and SourceTerm write the factors into that shader's text, where s is the
 * source and d the destination, and Compile builds it.
 */
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// Material integers are cast straight to these, so the numbers must stay as they are.
/// </summary>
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
internal static class Blending
{
    /// <summary>
    /// Null is stored too, so ordinary blending is also found here. Blenders are shared between
    /// calls, so a caller must not dispose one.
    /// </summary>
    private static readonly Dictionary<(int, int, int), SKBlender?> Blenders = [];

    /// <summary>Null for ordinary alpha blending.</summary>
    internal static SKBlender? For(Material material) => For(
        material.GetInt("_SourceBlend", (int)BlendFactor.SourceAlpha),
        material.GetInt("_DestinationBlend", (int)BlendFactor.OneMinusSourceAlpha),
        material.GetInt("_BlendOp"));

    private static SKBlender? For(int source, int destination, int operation)
    {
        if (Blenders.TryGetValue((source, destination, operation), out var blender)) return blender;
        return Blenders[(source, destination, operation)] =
            Create((BlendFactor)source, (BlendFactor)destination, (BlendOperation)operation);
    }

    /// <summary>
    /// Minimum, Maximum and the light modes ignore both factors. The last arm builds the rest: One,
    /// One, ReverseSubtract gives d.rgb * 1 - s.rgb * 1, so 0.5 over 0.75 leaves 0.25.
    /// </summary>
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

    /// <summary>
    /// Premultiplied s.rgb already carries its alpha, and a factor of s.a would apply it twice.
    /// </summary>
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

    /// <summary>
    /// Saturate keeps a subtraction from going below zero. Alpha ignores the factors and
    /// accumulates: 0.5 over 0.5 gives 0.75.
    /// </summary>
    private static SKBlender Compile(string color)
    {
        using var effect = SKRuntimeEffect.CreateBlender(
            $"half4 main(half4 s, half4 d) {{ return half4(saturate({color}), s.a + d.a * (1 - s.a)); }}", out _);
        return effect.ToBlender();
    }
}
