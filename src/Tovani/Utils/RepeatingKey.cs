using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tovani.Utils;

public static class RepeatingKey
{
    /// <summary>Doing it twice with one key gives the data back.</summary>
    public static byte[] Xor(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key)
    {
        var result = new byte[data.Length];
        Xor(data, key, result);
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Xor(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key, Span<byte> result)
    {
        var i = 0;

        // A save runs to megabytes: sixteen bytes at a time where the key's length allows it.
        for (var step = Vector128<byte>.Count; key.Length % step == 0 && i + step <= data.Length; i += step)
        {
            (Vector128.Create(data[i..]) ^ Vector128.Create(key[(i % key.Length)..])).CopyTo(result[i..]);
        }
        for (; i < data.Length; i++) result[i] = (byte)(data[i] ^ key[i % key.Length]);
    }
}
