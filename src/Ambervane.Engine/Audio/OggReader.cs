using NVorbis;

namespace Ambervane.Engine.Audio;

internal sealed class OggReader(OggFile file) : ISampleReader
{
    private readonly VorbisReader _decoder = new(file.Path);

    // The decoder can run on into the padding of the last packet, which would be a click in every loop.
    private int _left = file.Samples;

    public int Read(Span<float> samples)
    {
        if (_left == 0) return 0;
        var count = _decoder.ReadSamples(samples[..Math.Min(samples.Length, _left)]);
        _left -= count;
        return count;
    }

    public void Dispose() => _decoder.Dispose();
}
