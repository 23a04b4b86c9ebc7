namespace Ambervane.Engine.Rendering;

/// <summary>
/// One costly remaking a frame for all of one kind, as masks or shaded sheets made again at another size: the others
/// show what they had until their turn, so that a zoom over several stones does not stall a frame.
/// </summary>
internal sealed class FrameTurn
{
    private long _takenFrame;

    public FrameTurn() => ProcessState.OnReset(() => _takenFrame = 0);

    /// <summary>True once a frame: the caller may go ahead.</summary>
    public bool Take()
    {
        if (_takenFrame == Time.Frame) return false;
        _takenFrame = Time.Frame;
        return true;
    }
}
