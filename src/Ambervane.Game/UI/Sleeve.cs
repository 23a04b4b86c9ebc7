namespace Ambervane.Game.UI;

/// <summary>
/// Carries a hand's sleeve on above its picture, which ends at the top of a 16:9 window: a taller window would show its cut
/// edge. The picture's top band is laid end to end, every other copy upside down, so that folds and shading run on unbroken.
/// </summary>
public sealed class Sleeve : Component
{
    /// <summary>Of the picture's height.</summary>
    private const float Band = 0.2f;

    /// <summary>Enough to pass the top of the tallest window, measured in bands above the hand.</summary>
    private const int Copies = 16;

    private readonly List<Image> _copies = [];
    private Image? _hand;
    private Sprite? _shown;

    protected override void OnCreate()
    {
        _hand = SceneObject.Get<Image>();
        var hand = (RectTransform)Transform;
        var height = hand.SizeDelta.Y * Band;
        for (var i = 0; i < Copies; i++)
        {
            var copy = RectTransform.Create($"Sleeve{i}", Transform);
            (copy.AnchorMin, copy.AnchorMax, copy.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 0.5f));
            (copy.SizeDelta, copy.AnchoredPosition) = (new(0, height), new(0, (i + 0.5f) * height - 1));
            if (i % 2 == 0) copy.LocalScale = new(1, -1);
            _copies.Add(copy.SceneObject.Add(new Image()));
        }
    }

    protected override void OnLateUpdate()
    {
        if (_hand?.Sprite == _shown) return;
        _shown = _hand?.Sprite;
        var band = _shown is { } hand ? Resources.Shared($"{hand.Name}/sleeve", _ => TopBand(hand)) : null;
        foreach (var copy in _copies) copy.Sprite = band;
    }

    private static Sprite TopBand(Sprite hand)
    {
        var rows = (int)(hand.Rect.Height * Band);
        return new(hand.Texture, hand.Rect with { Y = hand.Rect.YMax - rows, Height = rows }, new(0.5f), hand.PixelsPerUnit);
    }
}
