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

    public int TransformBlock(byte[] inputBuffer, int inputOffset, int inputCount, byte[] outputBuffer, int outputOffset)
    {
        var output = outputBuffer.AsSpan(outputOffset);
        RepeatingKey.Xor(inputBuffer.AsSpan(inputOffset, inputCount), key, output);
        Base64.EncodeToUtf8InPlace(output, inputCount, out var written);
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
