/*
 * Fits once at start, then again in a late update only when the screen size or the camera's
 * orthographic size differs from the remembered pair.
 */
namespace Ambervane.Game.UI;

/// <summary>Scales the sprite on its object to the largest size at which the camera shows all of it.</summary>
public sealed class FitToScreen : Component
{
    private SpriteRenderer? _sr;
    private Camera? _mainCamera;
    private Vector2 _lastScreenSize;
    private float _lastOrthographicSize;

    public void ApplyFit()
    {
        if (_sr?.Sprite?.Bounds is not { Width: > 0, Height: > 0 } bounds || !_mainCamera.Exists()) return;
        var viewHeight = 2 * _mainCamera.OrthographicSize;
        // The smaller ratio wins: a view of 16 by 10 over a sprite of 8 by 4 gives min(2, 2.5) =
        // 2, filling the width and leaving a margin in height.
        Transform.LocalScale = new(MathF.Min(viewHeight * _mainCamera.Aspect / bounds.Width, viewHeight / bounds.Height));
    }

    protected override void OnStart()
    {
        (_sr, _mainCamera) = (SceneObject.Get<SpriteRenderer>(), Camera.Main);
        ApplyFit();
    }

    protected override void OnLateUpdate()
    {
        if (!_mainCamera.Exists() || (Screen.Size, _mainCamera.OrthographicSize) == (_lastScreenSize, _lastOrthographicSize)) return;
        ApplyFit();
        (_lastScreenSize, _lastOrthographicSize) = (Screen.Size, _mainCamera.OrthographicSize);
    }
}
