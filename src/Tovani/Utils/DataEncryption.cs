using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Tovani.Utils;

/// <summary>Makes a save unreadable at a glance. The key is fixed, so this discourages editing and protects nothing.</summary>
public static class DataEncryption
{
    public const string VERSION_PREFIX = "ENCRYPTED_V1:";

    private const int KeyLength = 32;

    private static readonly byte[] XOR_KEY = ReadKey();

    public static string Encrypt(byte[]? data) => data is null or [] ? "" : VERSION_PREFIX + Convert.ToBase64String(Xor(data));

    /// <summary>What is written to this stream reaches the target as the same text, complete once it is disposed.</summary>
    public static Stream Encrypting(Stream target)
    {
        target.Write(Encoding.ASCII.GetBytes(VERSION_PREFIX));
        return new CryptoStream(target, new Scrambler(XOR_KEY), CryptoStreamMode.Write, leaveOpen: true);
    }

    /// <summary>Null for anything that is not a scrambled text.</summary>
    public static byte[]? Decrypt(string? encryptedData)
    {
        if (!IsEncrypted(encryptedData)) return null;
        var payload = encryptedData.AsSpan(VERSION_PREFIX.Length);
        var bytes = new byte[payload.Length];
        return Convert.TryFromBase64Chars(payload, bytes, out var length) ? Xor(bytes.AsSpan(0, length)) : null;
    }

    public static bool IsEncrypted([NotNullWhen(true)] string? data) => data.AsSpan().StartsWith(VERSION_PREFIX, StringComparison.Ordinal);

    public static bool IsJsonFormat([NotNullWhen(true)] string? data) => data.AsSpan().TrimStart().StartsWith('{');

    private static byte[] Xor(ReadOnlySpan<byte> data) => RepeatingKey.Xor(data, XOR_KEY);

    private static byte[] ReadKey()
    {
        var key = Convert.FromHexString(BuildSettings.Read(typeof(DataEncryption).Assembly, "SaveScramblingKey"));
        return key.Length == KeyLength ? key : throw new InvalidOperationException($"SaveScramblingKey must be {KeyLength} bytes long.");
    }
}
