namespace Ambervane.Game.UI;

/// <summary>A panel that is shown and hidden as a whole.</summary>
public class BaseUI : Component
{
    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
