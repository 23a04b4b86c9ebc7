using System.Buffers.Text;
using System.Security.Cryptography;

namespace Tovani.Utils;

/// <summary>A repeating key and then Base64. A block holds whole keys and whole threes of bytes, so each stands alone.</summary>
internal sealed class Scrambler(byte[] key) : ICryptoTransform
{
    public int InputBlockSize => 3 * key.Length;
    public int OutputBlockSize => 4 * key.Length;
    public bool CanTransformMultipleBlocks => true;
    public bool CanReuseTransform => true;

    /// <summary>Through a small buffer, since Base64 is several times faster from one place to another than in place.</summary>
    public int TransformBlock(byte[] inputBuffer, int inputOffset, int inputCount, byte[] outputBuffer, int outputOffset)
    {
        Span<byte> mixed = stackalloc byte[32 * InputBlockSize];
        var input = inputBuffer.AsSpan(inputOffset, inputCount);
        var output = outputBuffer.AsSpan(outputOffset);
        var written = 0;
        for (var from = 0; from < input.Length; from += mixed.Length)
        {
            var part = input.Slice(from, Math.Min(mixed.Length, input.Length - from));
            RepeatingKey.Xor(part, key, mixed);
            Base64.EncodeToUtf8(mixed[..part.Length], output[written..], out _, out var count);
            written += count;
        }

        return written;
    }

    public byte[] TransformFinalBlock(byte[] inputBuffer, int inputOffset, int inputCount)
    {
        var output = new byte[Base64.GetMaxEncodedToUtf8Length(inputCount)];
        TransformBlock(inputBuffer, inputOffset, inputCount, output, 0);
        return output;
    }

    public void Dispose() { }
}
