using System.Runtime.CompilerServices;

namespace Ambervane.Game.Scratching;

/// <summary>The saved form of a shell: pairs of bytes, a run length and then 1 for opened or 0 for covered.</summary>
internal static class MaskCodec
{
    private const byte Covered = 0, Opened = 1;

    /// <param name="opened">One entry for each pixel, row by row from the bottom.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Encode(ReadOnlySpan<bool> opened)
    {
        List<byte> runs = [];
        var (length, state) = (0, Covered);
        foreach (var pixel in opened)
        {
            var next = pixel ? Opened : Covered;
            if (next != state || length == byte.MaxValue)
            {
                AddRun(runs, length, state);
                (length, state) = (0, next);
            }
            length++;
        }
        AddRun(runs, length, state);
        return [.. runs];
    }

    /// <summary>Clears the alpha of the opened runs. Any bytes will do: what does not fit or make sense is passed over.</summary>
    public static void Decode(ReadOnlySpan<byte> runs, float[][] rows)
    {
        var (y, x) = (0, 0);
        for (var i = 0; i + 1 < runs.Length; i += 2)
        {
            for (int left = runs[i]; left > 0 && y < rows.Length;)
            {
                var length = Math.Min(left, rows[y].Length - x);
                if (runs[i + 1] == Opened) Array.Clear(rows[y], x, length);
                (left, x) = (left - length, x + length);
                if (x == rows[y].Length) (y, x) = (y + 1, 0);
            }
        }
    }

    private static void AddRun(List<byte> runs, int length, byte state)
    {
        if (length == 0) return;
        runs.Add((byte)length);
        runs.Add(state);
    }
}
