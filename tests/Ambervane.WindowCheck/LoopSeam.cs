using NVorbis;

namespace Ambervane.WindowCheck;

/// <summary>
/// Listens for the place where a looping clip ends and begins again. A noisy loop would hide a small fault from a search for clicks,
/// so this finds the clip's two ends in the recording and demands that they meet to the sample.
/// </summary>
internal sealed class LoopSeam(string clip, float[] head, float[] tail)
{
    private const int EndLength = 2048;

    /// <summary>A correlation. It falls short of 1 because other sounds play at the same time.</summary>
    private const float Recognised = 0.8f;

    /// <summary>The seam may be a little sharper than the wave round it by chance.</summary>
    private const float SharpestSeam = 1.5f;

    private int _searched;

    public static LoopSeam Of(string clip)
    {
        using var reader = new VorbisReader(Resources.Locate(clip + ".ogg")!);
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples);
        var bends = Recording.Bends([.. samples.Where((_, i) => i % reader.Channels == 0)]);
        return new(clip, bends[..EndLength], bends[^EndLength..]);
    }

    /// <summary>False until the two ends are heard to meet; throws when they click. Each call resumes the search.</summary>
    public bool IsCrossedIn(Recording recording)
    {
        var bends = Recording.Bends(recording.Left);
        for (; _searched + 4 * EndLength < bends.Length; _searched++)
        {
            if (Likeness(bends, _searched, tail) < Recognised) continue;
            var seam = BestPlace(bends, _searched, tail) + EndLength;
            if (Likeness(bends, seam, head) < Recognised || BestPlace(bends, seam - EndLength / 2, head) != seam) continue;
            Check.That(!Recording.StandsOut(bends, seam, SharpestSeam), $"{clip} clicks where it begins again.");
            Console.WriteLine($"{clip} began again at {(float)seam / AudioOutput.SampleRate:F2} s, without a gap or a click.");
            return true;
        }
        return false;
    }

    private static int BestPlace(float[] bends, int from, float[] part) =>
        Enumerable.Range(from, EndLength).MaxBy(at => Likeness(bends, at, part));

    private static float Likeness(float[] bends, int at, float[] part)
    {
        Vector<float> both = default, heardEnergy = default, partEnergy = default;
        for (var i = 0; i < EndLength; i += Vector<float>.Count)
        {
            Vector<float> heard = new(bends, at + i), wanted = new(part, i);
            (both, heardEnergy, partEnergy) = (both + heard * wanted, heardEnergy + heard * heard, partEnergy + wanted * wanted);
        }
        return Vector.Sum(both) / (MathF.Sqrt(Vector.Sum(heardEnergy) * Vector.Sum(partEnergy)) + float.Epsilon);
    }
}
