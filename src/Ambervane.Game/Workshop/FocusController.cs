namespace Ambervane.Game.Workshop;

public sealed class FocusController : Component
{
    public void ExitFocus() { }
}
