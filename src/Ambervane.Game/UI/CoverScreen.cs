namespace Ambervane.Game.UI;

/// <summary>
/// Grows the sprite on its object past the size that its parent gives it, wherever the window is of a shape that would leave
/// part of the camera's view uncovered. A backdrop keeps its look in the window it was painted for and hides the world behind
/// it in any other.
/// </summary>
public sealed class CoverScreen : Component
{
    /// <summary>After the parent's own fitting, which leaves its scale for this frame.</summary>
    protected override int UpdateOrder => 1;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera || SceneObject.Get<SpriteRenderer>()?.Sprite?.Bounds is not { Width: > 0, Height: > 0 } bounds)
        {
            return;
        }
        var shown = bounds.Size * (Transform.Parent?.WorldScale ?? Vector2.One);
        var view = camera.View.Size;
        Transform.LocalScale = new(MathF.Max(1, MathF.Max(view.X / shown.X, view.Y / shown.Y)));
    }
}
