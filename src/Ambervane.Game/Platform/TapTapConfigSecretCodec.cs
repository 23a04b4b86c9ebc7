using System.Buffers.Text;
using System.Text;
using Tovani.Utils;

namespace Ambervane.Game.Platform;

/// <summary>Keeps the store's id and token from being read at a glance. It is no encryption: the phrase ships with the game.</summary>
public static class TapTapConfigSecretCodec
{
    public const string Prefix = "enc:";
    public const string EncodedPrefix = Prefix;

    private static readonly byte[] XorKey = Encoding.UTF8.GetBytes(BuildSettings.Read(typeof(TapTapConfig).Assembly, "StorePassPhrase"));

    public static string Encode(string? plain) =>
        string.IsNullOrEmpty(plain) ? "" : EncodedPrefix + Convert.ToBase64String(Xor(Encoding.UTF8.GetBytes(plain)));

    /// <summary>A value without the prefix is plain already; a malformed one is empty.</summary>
    public static string Decode(string? stored)
    {
        if (stored?.StartsWith(Prefix, StringComparison.Ordinal) != true) return stored ?? "";
        var encoded = stored[Prefix.Length..];
        return Base64.IsValid(encoded) ? Encoding.UTF8.GetString(Xor(Convert.FromBase64String(encoded))) : "";
    }

    private static byte[] Xor(byte[] bytes) => RepeatingKey.Xor(bytes, XorKey);
}
