/*
 * Turns float channels into 16-bit samples and pipes them to the oggenc program, which writes the
 * file under the content's Audio folder. EncoderNeed lets a baker declare that program as a
 * requirement.
 */
using System.Runtime.InteropServices;
using Ambervane.Tools.Baking;
using Ambervane.Tools.Sound.Synthesis;

namespace Ambervane.Tools.Sound;

internal static class OggFile
{
    private static readonly OutsideProgram Encoder = new("oggenc", "vorbis-tools");

    public static Need EncoderNeed { get; } = new ProgramNeed(Encoder.Command, Encoder.Packages);

    /// <param name="name">The path below content/Audio, without the extension.</param>
    public static void Write(string name, params float[][] channels)
    {
        var path = Repository.Content($"Audio/{name}.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Samples are interleaved, left then right for stereo, over the length of the first
        // channel; a shorter one throws. A sample of 1 becomes 32767, and 1.1 throws an
        // OverflowException instead of wrapping round.
        var samples = Enumerable.Range(0, channels[0].Length)
            .SelectMany(i => channels.Select(channel => checked((short)MathF.Round(channel[i] * short.MaxValue))))
            .ToArray();

        // The stream's serial number is random unless given.
        string[] settings = ["--quiet", "--quality=7", "--serial=1"];
        Encoder.Run(
            [.. settings, "--raw", $"--raw-chan={channels.Length}", $"--raw-rate={Signal.Rate}", "-o", path, "-"],
            MemoryMarshal.AsBytes(samples.AsSpan()));
    }
}
