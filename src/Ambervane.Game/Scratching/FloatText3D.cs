/*
 * Animates one text from a jittered starting point along two curves while its alpha falls to zero.
 * Play sets the placement and starts the routine; Rise moves the text each frame and raises
 * OnComplete at the end. The same instance can be played again, since Play resets what Rise
 * changes.
 */
using System.Collections;

namespace Ambervane.Game.Scratching;

/// <summary>A word in the world that drifts upward and fades.</summary>
public sealed class FloatText3D : Component
{
    internal float _duration = 1.5f;
    internal Curve _moveX = new((0, 0), (1, 0));
    internal Curve _moveY = new((0, 0), (1, 1));
    internal float _randomOffsetX = 0.3f;
    internal float _randomOffsetY = 0.2f;
    internal float _randomRotationZ = 15;

    /// <summary>Least and most.</summary>
    internal Vector2 _randomScaleRange = new(0.8f, 1.2f);

    private WorldText? _label;
    private Routine? _rise;
    private Vector2 _originPos;

    public event Action<FloatText3D>? OnComplete;

    public void Play(Vector2 worldPos, Transform? parent)
    {
        _originPos = worldPos + new Vector2(Rng.Range(-_randomOffsetX, _randomOffsetX), Rng.Range(-_randomOffsetY, _randomOffsetY));
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.Position = _originPos;
        Transform.LocalRotation = Rng.Range(-_randomRotationZ, _randomRotationZ);
        Transform.LocalScale = new(Rng.Range(_randomScaleRange.X, _randomScaleRange.Y));
        SetAlpha(1);
        // Stops a rise still under way, or two routines would both set the position and alpha.
        _rise?.Stop();
        _rise = StartRoutine(Rise());
    }

    protected override void OnCreate() => _label = SceneObject.Get<WorldText>();

    private IEnumerator Rise()
    {
        for (var elapsed = 0f; elapsed < _duration;)
        {
            elapsed += Time.Delta;
            // With a duration of 1.5, an elapsed 0.75 gives t = 0.5 and half alpha. Clamping makes
            // the last frame land exactly on 1.
            var t = Scalar.Clamp01(elapsed / _duration);
            Transform.Position = _originPos + new Vector2(_moveX.Evaluate(t), _moveY.Evaluate(t));
            SetAlpha(1 - t);
            yield return null;
        }
        // Cleared before the event, so that a handler calling Play does not have its new routine
        // forgotten.
        _rise = null;
        OnComplete?.Invoke(this);
    }

    private void SetAlpha(float alpha)
    {
        if (_label.Exists()) _label.Color = _label.Color with { A = alpha };
    }
}
