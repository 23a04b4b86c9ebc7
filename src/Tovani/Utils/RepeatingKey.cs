namespace Tovani.Utils;

public static class RepeatingKey
{
    /// <summary>Doing it twice with one key gives the data back.</summary>
    public static byte[] Xor(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key)
    {
        var result = new byte[data.Length];
        for (var i = 0; i < data.Length; i++) result[i] = (byte)(data[i] ^ key[i % key.Length]);
        return result;
    }
}
