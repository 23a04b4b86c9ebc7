using System.Runtime.CompilerServices;

namespace Ambervane.Game.Scratching;

/// <summary>The saved form of a shell: pairs of bytes, a run length and then 1 for opened or 0 for covered.</summary>
internal static class MaskCodec
{
    private const byte Covered = 0, Opened = 1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Encode(ReadOnlySpan<float> alpha, float openedThreshold)
    {
        List<byte> runs = [];
        for (int start = 0, end; start < alpha.Length; start = end)
        {
            var opened = alpha[start] <= openedThreshold;
            var limit = Math.Min(start + byte.MaxValue, alpha.Length);
            end = start + 1;
            while (end < limit && alpha[end] <= openedThreshold == opened) end++;
            runs.Add((byte)(end - start));
            runs.Add(opened ? Opened : Covered);
        }
        return [.. runs];
    }

    /// <summary>Clears the alpha of the opened runs. Any bytes will do: what does not fit or make sense is passed over.</summary>
    public static void Decode(ReadOnlySpan<byte> runs, Span<float> alpha)
    {
        for (var i = 0; i + 1 < runs.Length && !alpha.IsEmpty; i += 2)
        {
            var length = Math.Min(runs[i], alpha.Length);
            if (runs[i + 1] == Opened) alpha[..length].Clear();
            alpha = alpha[length..];
        }
    }
}
