using Ambervane.Game.Audio;

namespace Ambervane.Game.Scenes;

/// <summary>Jade agrees and goes on, red declines and leaves, dark is for the rest.</summary>
internal enum Tone { Dark, Jade, Red }

internal static class Buttons
{
    /// <summary>Makes a rectangle a framed button that clicks, with an icon and a text from the table.</summary>
    public static Button Button(this RectTransform rect, Tone tone, string icon, string? key, Action? action, float fontSize = 32)
    {
        const float inset = 18;
        rect.Ground($"button_{tone.ToString().ToLowerInvariant()}");
        rect.Icon(icon, key == null ? Anchor.Center : Anchor.Left, new(key == null ? 0 : inset, 0));
        if (key != null)
        {
            var room = rect.SizeDelta - new Vector2(2 * inset + Widgets.IconSize + 8, inset);
            rect.Child("Text", Anchor.Right, new(-inset - 4, 0), room).Text(fontSize, Palette.Cream).Localized(key);
        }
        return rect.SceneObject.Clickable(action);
    }

    public static Button Clickable(this SceneObject owner, Action? action)
    {
        var button = owner.Add<Button>();
        button.Clicked += owner.Add(new SfxTrigger { _sfxType = SfxType.UIclick }).Play;
        button.Clicked += action;
        return button;
    }

    public static Button Sounding(this Button button, SfxType sound)
    {
        button.SceneObject.Get<SfxTrigger>()?._sfxType = sound;
        return button;
    }

    /// <summary>For a button whose action brings its own sound.</summary>
    public static Button Silent(this Button button) => button.Sounding(SfxType.None);
}
