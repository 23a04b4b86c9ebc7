namespace Ambervane.Game.UI;

/// <summary>Keeps another object active exactly while a condition holds.</summary>
public sealed class ShownWhen(SceneObject target, Func<bool> condition) : Component
{
    protected override void OnLateUpdate() => target.SetActive(condition());
}
