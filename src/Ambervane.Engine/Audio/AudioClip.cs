namespace Ambervane.Engine.Audio;

/// <summary>
/// A sound file, named by its resource path. Loading reads only its ends: all decoding happens where the mixing does.
/// A short clip is decoded as it first plays and then kept; a long one is streamed every time.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private const float LongestKeptSeconds = 8;

    private readonly OggFile _file;
    private KeptSamples? _kept;

    private AudioClip(OggFile file) => _file = file;

    public float Seconds => (float)_file.Frames / AudioOutput.SampleRate;

    internal int Channels => _file.Channels;

    /// <summary>The clip at a path without its extension, or null when there is none that can be played.</summary>
    public static AudioClip? Load(string path) => Resources.Shared(path, Open);

    internal ISampleReader OpenReader() => Seconds > LongestKeptSeconds ? new OggReader(_file) : (_kept ??= new(_file)).OpenReader();

    private static AudioClip? Open(string path)
    {
        if (Resources.Locate(path + ".ogg") is not { } file) return null;
        try
        {
            return new(OggFile.Inspect(file)) { Name = path };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"The sound '{path}' cannot be played: {exception.Message}");
            return null;
        }
    }
}
