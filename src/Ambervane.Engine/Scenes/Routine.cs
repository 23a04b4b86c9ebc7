using System.Collections;

namespace Ambervane.Engine.Scenes;

/// <summary>
/// Work that spans frames, written as an iterator. It yields null to wait a frame, a <see cref="Wait"/>,
/// or another iterator to run that to its end.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _steps = [];
    private readonly Component _owner;
    private readonly int _deactivations;
    private Wait? _wait;
    private long _lastFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        (_owner, _deactivations) = (owner, owner.SceneObject.Deactivations);
        if (owner.SceneObject.ActiveInHierarchy) _steps.Push(steps);
    }

    /// <summary>It may already be false when the routine is handed back, if it never had to wait.</summary>
    public bool IsRunning => _steps.Count > 0 && !_owner.IsDestroyed && _owner.SceneObject.Deactivations == _deactivations;

    public void Stop() => _steps.Clear();

    internal void ResumeIfDue()
    {
        if (_lastFrame != Time.Frame) Advance();
    }

    internal void Advance()
    {
        _lastFrame = Time.Frame;
        try
        {
            if (IsRunning && _wait?.IsOver != false) RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, _owner);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext()) _steps.TryPop(out _);
            else if (steps.Current is IEnumerator inner && IsRunning) _steps.Push(inner);
            else
            {
                _wait = steps.Current as Wait;
                return;
            }
        }
    }
}
