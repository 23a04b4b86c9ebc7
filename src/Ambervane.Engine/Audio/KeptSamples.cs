/*
 * Decodes a clip once into one shared array, as far as it is asked for, and lets any number of
 * readers copy from it. Each reader keeps only its own position and calls UpTo, which decodes
 * further only when no reader has got that far before.
 */
namespace Ambervane.Engine.Audio;

/// <summary>A clip in memory, decoded as far as anyone has listened, so that not even its first play waits for the whole.</summary>
internal sealed class KeptSamples(OggFile file)
{
    private readonly float[] _samples = new float[file.Samples];
    private OggReader? _decoder = new(file);
    private int _decoded;

    public ISampleReader OpenReader() => new Reader(this);

    private ReadOnlySpan<float> UpTo(int end)
    {
        end = Math.Min(end, _samples.Length);
        while (_decoder != null && _decoded < end)
        {
            var count = _decoder.Read(_samples.AsSpan(_decoded..end));
            _decoded += count;
            // A read of 0 before the array is full means the file ended early; readers then stop
            // at what was decoded.
            if (count > 0 && _decoded < _samples.Length) continue;
            _decoder.Dispose();
            _decoder = null;
        }
        return _samples.AsSpan(0, Math.Min(end, _decoded));
    }

    private sealed class Reader(KeptSamples kept) : ISampleReader
    {
        private int _position;

        public int Read(Span<float> samples)
        {
            var next = kept.UpTo(_position + samples.Length)[_position..];
            next.CopyTo(samples);
            _position += next.Length;
            return next.Length;
        }

        /// <summary>
        /// The samples belong to the clip and outlast the pass.
        /// </summary>
        public void Dispose() { }
    }
}
