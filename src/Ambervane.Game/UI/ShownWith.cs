namespace Ambervane.Game.UI;

/// <summary>Shows its canvas group exactly while another object is active, as a hint goes with its button.</summary>
public sealed class ShownWith(SceneObject leader) : Component
{
    protected override void OnLateUpdate() => SceneObject.Get<CanvasGroup>()?.Alpha = leader.ActiveInHierarchy ? 1 : 0;
}
