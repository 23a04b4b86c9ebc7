/*
 * Passes a click on to subscribers only while the control is usable.
 */
namespace Ambervane.Engine.UI;

public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public void OnClick()
    {
        if (IsUsable) Clicked?.Invoke();
    }
}
