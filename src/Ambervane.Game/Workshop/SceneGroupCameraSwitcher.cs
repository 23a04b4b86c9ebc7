namespace Ambervane.Game.Workshop;

public sealed class SceneGroupCameraSwitcher : Component
{
    public const int WorkshopIndex = 0, ShopIndex = 1;

    public void SwitchTo(int index) { }
}
