namespace Tovani.Utils;

public static class RepeatingKey
{
    /// <summary>Doing it twice with one key gives the data back.</summary>
    public static byte[] Xor(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key)
    {
        var result = new byte[data.Length];
        for (int i = 0, k = 0; i < data.Length; i++, k = k + 1 == key.Length ? 0 : k + 1) result[i] = (byte)(data[i] ^ key[k]);
        return result;
    }
}
