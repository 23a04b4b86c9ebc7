/*
 * Keeps two lists in step: the host's id and the Touch at one index belong to the same finger.
 * Pointer calls BeginFrame before it applies a frame's happenings, then Apply for finger news and
 * CancelAll when focus is lost. A finger that ended stays listed for that frame, and the next
 * BeginFrame drops it and frees its number.
 */
using Kind = Ambervane.Engine.Input.PointerQueue.Kind;

namespace Ambervane.Engine.Input;

/// <summary>The fingers on the screen, with the host's ids turned into the lowest free numbers.</summary>
internal sealed class Fingers
{
    private readonly List<ulong> _hostIds = [];

    public List<Touch> Touches { get; } = [];

    public void Clear()
    {
        _hostIds.Clear();
        Touches.Clear();
    }

    public void BeginFrame()
    {
        // Runs backwards because RemoveAt moves the later entries down.
        for (var i = Touches.Count - 1; i >= 0; i--)
        {
            if (Touches[i].IsDown)
            {
                Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
                continue;
            }
            Touches.RemoveAt(i);
            _hostIds.RemoveAt(i);
        }
    }

    public void CancelAll()
    {
        for (var i = 0; i < Touches.Count; i++) Touches[i] = Touches[i] with { Phase = TouchPhase.Cancelled };
    }

    /// <summary>The finger as it is afterwards, or null for news of one that is not down.</summary>
    public Touch? Apply(PointerQueue.Happening happening)
    {
        var index = _hostIds.IndexOf(happening.Finger);
        if (index < 0) return happening.Kind == Kind.FingerDown ? Add(happening) : null;

        var phase = happening.Kind switch
        {
            Kind.FingerUp => TouchPhase.Ended,
            Kind.FingerCancel => TouchPhase.Cancelled,
            _ => TouchPhase.Moved,
        };
        var before = Touches[index];
        // Delta adds up over the frame: moves from 0 to 3 and on to 5 give 5, until BeginFrame
        // clears it.
        return Touches[index] = new(before.FingerId, phase, happening.Position, before.Delta + happening.Position - before.Position);
    }

    private Touch Add(PointerQueue.Happening happening)
    {
        // With fingers 0 and 2 listed, the next one becomes 1.
        var number = 0;
        while (Touches.Exists(touch => touch.FingerId == number)) number++;
        _hostIds.Add(happening.Finger);
        Touches.Add(new(number, TouchPhase.Began, happening.Position, default));
        return Touches[^1];
    }
}
