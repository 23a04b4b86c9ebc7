namespace Ambervane.Harness;

/// <summary>Hears what a stage plays. Clips go by their resource paths, such as "Audio/SFX/Pay_1".</summary>
public sealed class Ear
{
    private readonly Stage _stage;

    internal Ear(Stage stage)
    {
        _stage = stage;
        stage.Host.Audio.Started += clip => Started.Add(clip.Name);
    }

    /// <summary>Every clip that was started, oldest first. Clear it to listen afresh.</summary>
    public List<string> Started { get; } = [];

    public IReadOnlyList<string> Playing => [.. _stage.Host.Audio.Playing.Select(clip => clip.Name)];

    /// <summary>How many of the started clips have this in their path.</summary>
    public int Count(string containing) => Started.Count(path => path.Contains(containing, StringComparison.Ordinal));

    /// <summary>
    /// Steps frames and gives their mix, left and right interleaved. Clips are decoded only while recording,
    /// so each is heard from where the last recording left it.
    /// </summary>
    public float[] Record(float seconds)
    {
        var frame = 2 * Scalar.RoundToInt(AudioOutput.SampleRate * Stage.FrameSeconds);
        var samples = new float[frame * Scalar.RoundToInt(seconds / Stage.FrameSeconds)];
        for (var at = 0; at < samples.Length; at += frame)
        {
            _stage.Step();
            _stage.Host.Audio.Mix(samples.AsSpan(at, frame));
        }
        return samples;
    }
}
