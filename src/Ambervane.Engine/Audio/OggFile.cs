/*
 * Checks from two short reads that a file is Vorbis, mono or stereo at the mixer's rate, and finds
 * its length without decoding. Inspect takes the channels from the head and the frame count from
 * the header of the last page.
 */
using System.Buffers;
using System.Buffers.Binary;

namespace Ambervane.Engine.Audio;

/// <summary>What the first and last pages of an Ogg Vorbis file say. The decoder would read the whole file to tell its length.</summary>
internal sealed record OggFile(string Path, int Channels, int Frames)
{
    private const int LongestPage = 65307;
    private const int CodecAt = 29, ChannelsAt = 39, RateAt = 40, HeadLength = 44;
    private const int FramesSoFarAt = 6;

    /// <summary>
    /// A frame has one sample for each channel, so 44100 stereo frames are 88200 samples.
    /// </summary>
    public int Samples => Frames * Channels;

    public static OggFile Inspect(string path)
    {
        using var file = File.OpenHandle(path);
        Span<byte> head = stackalloc byte[HeadLength];
        RandomAccess.Read(file, head, 0);
        if (!head[CodecAt..].StartsWith("vorbis"u8)) throw new InvalidDataException("It is not Ogg Vorbis.");
        if (head[ChannelsAt] is not (1 or 2) || BinaryPrimitives.ReadInt32LittleEndian(head[RateAt..]) != AudioOutput.SampleRate)
        {
            throw new InvalidDataException($"It must be mono or stereo at {AudioOutput.SampleRate} Hz.");
        }

        using var buffer = MemoryPool<byte>.Shared.Rent(LongestPage);
        var tail = buffer.Memory.Span;
        // The tail is at least as long as the longest page, so the last page starts inside it. A
        // shorter file is read from offset 0, and the slice drops the unfilled rest of the buffer.
        tail = tail[..RandomAccess.Read(file, tail, Math.Max(0, RandomAccess.GetLength(file) - tail.Length))];
        var lastPage = tail.LastIndexOf("OggS\0"u8);
        if (lastPage < 0 || !BinaryPrimitives.TryReadInt32LittleEndian(tail[(lastPage + FramesSoFarAt)..], out var frames) || frames <= 0)
        {
            throw new InvalidDataException("Its end is missing.");
        }
        return new(path, head[ChannelsAt], frames);
    }
}
