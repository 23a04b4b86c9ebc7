namespace Ambervane.Engine.UI;

/// <summary>A value chosen along the width of its rectangle.</summary>
public sealed class Slider : Control, IDragHandler
{
    public float MinValue;
    public float MaxValue = 1;

    /// <summary>Children whose anchors follow the value.</summary>
    public RectTransform? Fill, Knob;

    public event Action<float>? Changed;

    /// <summary>Setting it from code does not raise <see cref="Changed"/>.</summary>
    public float Value
    {
        get;
        set
        {
            field = Scalar.Clamp(value, MinValue, MaxValue);
            var fraction = MaxValue > MinValue ? (field - MinValue) / (MaxValue - MinValue) : 0;
            Fill?.AnchorMax.X = fraction;
            Knob?.AnchorMin.X = fraction;
            Knob?.AnchorMax.X = fraction;
        }
    }

    public override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        OnDrag(position);
    }

    public void OnDrag(Vector2 position)
    {
        if (!IsUsable || !RectTransform.TryScreenToLocal(position, out var local)) return;
        var (before, rect) = (Value, RectTransform.Rect);
        Value = float.Lerp(MinValue, MaxValue, (local.X - rect.XMin) / rect.Width);
        if (Value != before) Changed?.Invoke(Value);
    }
}
