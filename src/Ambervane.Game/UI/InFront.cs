namespace Ambervane.Game.UI;

/// <summary>Moves a dialog out of its container to the front of the canvas. Other dialogs pass under the top bar.</summary>
public sealed class InFront : Component
{
    protected override void OnCreate() => Transform.SetParent(SceneObject.GetInParent<Canvas>()?.Transform, keepWorldPlacement: false);
}
