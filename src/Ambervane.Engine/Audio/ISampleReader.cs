namespace Ambervane.Engine.Audio;

/// <summary>One pass through a clip, its channels interleaved.</summary>
internal interface ISampleReader : IDisposable
{
    /// <summary>How many samples were written; 0 at the end.</summary>
    int Read(Span<float> samples);
}
