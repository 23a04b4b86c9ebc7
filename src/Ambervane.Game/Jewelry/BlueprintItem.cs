/*
 * Shows an outline's icon and passes on its clicks. Setup adds a handler without replacing earlier
 * ones.
 */
namespace Ambervane.Game.Jewelry;

/// <summary>One entry of the outline catalogue.</summary>
public sealed class BlueprintItem : Component
{
    internal Image? _iconImage;
    internal Button? _button;

    public void Setup(Sprite? icon, Action? onClick)
    {
        if (_iconImage.Exists()) _iconImage.Sprite = icon;
        if (_button.Exists()) _button.Clicked += onClick;
    }
}
