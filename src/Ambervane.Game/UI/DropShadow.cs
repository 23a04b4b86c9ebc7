namespace Ambervane.Game.UI;

/// <summary>Keeps a dark raw image on the same texture as the one that casts it, even when that takes a copy to wear away.</summary>
public sealed class DropShadow(RawImage caster) : Component
{
    protected override void OnLateUpdate() => SceneObject.Get<RawImage>()?.Texture = caster.Texture;
}
