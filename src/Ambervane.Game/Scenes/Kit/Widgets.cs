using Ambervane.Game.Localization;
using Ambervane.Game.UI;

namespace Ambervane.Game.Scenes;

/// <summary>Small pieces that every screen is put together from. Sizes are pixels of a 1920 by 1080 window.</summary>
internal static class Widgets
{
    public const float IconSize = 48;

    /// <summary>The room that the pictures of plates and buttons leave round them for their shadow.</summary>
    private const float ShadowMargin = 12;

    public static Canvas Canvas() => RectTransform.Create("Canvas", null).SceneObject.Add<Canvas>();

    /// <summary>A rectangle whose own anchor point sits at an offset from the same point of its parent.</summary>
    public static RectTransform Child(this Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta) = (anchor, anchor, anchor, offset, size);
        return rect;
    }

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static RectTransform Layer(this Transform parent, string name) => RectTransform.Create(name, parent).Stretch();

    /// <summary>Gives a rectangle one of the sliced grounds, which stops the pointer.</summary>
    public static RectTransform Ground(this RectTransform rect, string picture)
    {
        rect.SceneObject.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        rect.Layer("Ground").Stretch(-ShadowMargin).SceneObject.Add(new Image { Sprite = Sprite.Load($"Interface/{picture}") });
        return rect;
    }

    /// <summary>Darkens and blocks everything behind a panel.</summary>
    public static Image Veil(this Transform parent, float darkness = 0.72f) =>
        parent.Layer("Veil").SceneObject.Add(new Image { Color = Palette.Night with { A = darkness }, BlocksPointer = true });

    /// <summary>A picture at its own size, or a multiple of it, placed from the parent's middle.</summary>
    public static Image Picture(this Transform parent, string path, Vector2 offset = default, float scale = 1)
    {
        var sprite = Sprite.Load(path);
        return parent.Child(sprite.Name, Anchor.Center, offset, sprite.Bounds.Size * Image.UnitSize * scale).SceneObject
            .Add(new Image { Sprite = sprite });
    }

    public static Image Icon(this Transform parent, string icon, Vector2 anchor, Vector2 offset, float size = IconSize) =>
        parent.Child("Icon", anchor, offset, new(size)).SceneObject.Add(new Image { Sprite = Sprite.Load($"Icons/{icon}") });

    public static Label Text(this RectTransform rect, float size, Color color, TextAlign align = TextAlign.Center, bool wrap = false) =>
        rect.SceneObject.Add(new Label { FontSize = size, Color = color, Align = align, Wrap = wrap });

    /// <summary>A centred line across the parent, this far below its top.</summary>
    public static Label Line(this RectTransform parent, string name, float drop, float size, Color color, float margin = 24) =>
        parent.Child(name, Anchor.Top, new(0, -drop), new(parent.SizeDelta.X - 2 * margin, size * 1.3f)).Text(size, color);

    public static Label Localized(this Label label, string key)
    {
        label.SceneObject.Add(new LocalizationText { localizationKey = key, tmpText = label });
        return label;
    }

    /// <summary>A line at the foot of the screen that says what to do next.</summary>
    public static RectTransform Hint(this Transform parent, Func<string> currentKey, float width)
    {
        var hint = parent.Child("Hint", Anchor.Bottom, new(0, 34), new(width, 56));
        hint.SceneObject.Add(new Image { Sprite = Sprite.Load("Interface/field") });
        var label = hint.Child("HintText", Anchor.Center, default, new(width - 40, 46)).Text(27, Palette.Cream);
        hint.SceneObject.Add(new HintLine(label.SceneObject.Add(new LocalizationText { tmpText = label }), currentKey));
        return hint;
    }

    /// <summary>A layer that is there only while a condition holds.</summary>
    public static RectTransform LayerWhen(this Transform parent, string name, Func<bool> condition)
    {
        var layer = parent.Layer(name);
        parent.SceneObject.Add(new ShownWhen(layer.SceneObject, condition));
        return layer;
    }

    /// <summary>Fades in each time it is shown.</summary>
    public static void FadeIn(this SceneObject panel, float seconds = 0.15f, Action<float>? alongside = null)
    {
        var group = panel.Add<CanvasGroup>();
        panel.Add(new Animator { EntryTrigger = "Enter" }).On("Enter", seconds, progress =>
        {
            group.Alpha = MathF.Sqrt(progress);
            alongside?.Invoke(progress);
        });
    }
}
