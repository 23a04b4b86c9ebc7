namespace Ambervane.Game.Localization;

/// <summary>Words for a short-lived text in the world, looked up each time it is shown.</summary>
public sealed class LocalizedWorldText(string key) : Component
{
    protected override void OnEnable() => SceneObject.Get<WorldText>()?.Text = LocalizationManager.Instance?.GetText(key) ?? "";
}
