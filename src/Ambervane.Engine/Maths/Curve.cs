namespace Ambervane.Engine.Maths;

/// <summary>A value over time that passes through its keys with flat tangents.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float Evaluate(float time)
    {
        var (from, to, t) = Keys.Around(keys, key => key.Time, time);
        return float.Lerp(from.Value, to.Value, Scalar.SmoothStep(t));
    }
}
