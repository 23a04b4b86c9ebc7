using Ambervane.Game.Stones;

namespace Ambervane.Game.Scratching;

/// <summary>The picture of a crack as it shows in the crust. It wears away with the shell, uncovering the crack in the jade.</summary>
public sealed class CrustMark(JadeLayout crack) : Component
{
    private ShellScratchReveal? _shell;

    protected override void OnStart() => _shell = SceneObject.GetInParent<JadeiteRough>()?.SceneObject.GetInChildren<ShellScratchReveal>();

    protected override void OnLateUpdate()
    {
        if (_shell == null || crack.PointCount == 0) return;
        var (covered, toWorld) = (0, crack.Transform.LocalToWorld);
        foreach (var point in crack.ValuePoints) covered += _shell.IsOpenedAtWorld(Vector2.Transform(point.localPosition, toWorld)) ? 0 : 1;
        SceneObject.Get<SpriteRenderer>()?.Color = Color.White with { A = _shell.OpenedRatio < 1 ? (float)covered / crack.PointCount : 0 };
    }
}
