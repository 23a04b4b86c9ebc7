/*
 * Shows an enlarged view of the place under the pointer by drawing a second camera into a texture.
 * Show makes the camera and texture if needed, switches the loupe on and places it; UpdatePosition
 * then moves it along, and Hide switches it off at once or after a delay. A new position during
 * that delay cancels the hiding. OnDisable destroys the camera and texture, and the next Show
 * builds them again.
 */
using System.Collections;
using System.ComponentModel.DataAnnotations;

namespace Ambervane.Game.Workshop;

/// <summary>The loupe: a second camera on the spot being ground, shown beside the pointer. Positions are screen pixels.</summary>
public sealed class MagnifierController : Component
{
    internal RectTransform? _magnifierRoot;
    internal RawImage? _rawImage;
    [Range(0f, 2f)] internal float _hideDelay = 1;
    /// <summary>
    /// The sign of Y is ignored: GetClampedPosition chooses the direction from where the pointer
    /// is.
    /// </summary>
    internal Vector2 _fingerOffset = new(0, 200);
    [Range(1.5f, 20f)] internal float _magnification = 2.5f;
    internal int _textureSize = 256;
    internal float _magnifierDiameter = 180;
    internal Camera? _mainCamera;

    private Camera? _magnifierCamera;
    private RenderTexture? _renderTexture;
    /// <summary>
    /// Not null while a delayed hide is waiting.
    /// </summary>
    private Routine? _pendingHide;

    /// <summary>Also while it is waiting to hide.</summary>
    public bool IsVisible => _magnifierRoot?.SceneObject.ActiveSelf == true;

    public void Show(Vector2 screenPos)
    {
        if (_magnifierRoot == null || !_mainCamera.Exists()) return;
        EnsureResources(_mainCamera);
        // Must be active before UpdatePosition, which returns early for a loupe that is not
        // visible.
        _magnifierRoot.SceneObject.SetActive(true);
        _magnifierCamera?.Enabled = true;
        UpdatePosition(screenPos);
    }

    public void UpdatePosition(Vector2 screenPos)
    {
        if (!IsVisible) return;
        CancelPendingHide();
        _magnifierRoot!.Position = GetClampedPosition(screenPos);
        UpdateMagnifierCamera(screenPos);
    }

    public void Hide()
    {
        if (!IsVisible) return;
        // A repeated call leaves a running wait alone, so the delay counts from the first one.
        if (_hideDelay <= 0) Deactivate();
        else _pendingHide ??= StartRoutine(HideAfterDelay());
    }

    public void CancelPendingHide()
    {
        _pendingHide?.Stop();
        _pendingHide = null;
    }

    public void Deactivate()
    {
        _magnifierRoot?.SceneObject.SetActive(false);
        _magnifierCamera?.Enabled = false;
    }

    public void HideImmediate()
    {
        CancelPendingHide();
        Deactivate();
    }

    /// <summary>
    /// The texture and its camera are made with the scene, so that its first frame draws into them beforehand, as it does
    /// each kind of drawing, and the first stroke does not meet them new.
    /// </summary>
    protected override void OnCreate()
    {
        _mainCamera ??= Camera.Main;
        if (_mainCamera.Exists()) EnsureResources(_mainCamera);
        Deactivate();
    }

    protected override void OnDisable()
    {
        HideImmediate();
        _rawImage?.Texture = null;
        _magnifierCamera?.SceneObject.Destroy();
        _renderTexture?.DestroyNow();
        (_magnifierCamera, _renderTexture) = (null, null);
    }

    private IEnumerator HideAfterDelay()
    {
        // Unscaled time, so the wait also runs out while the game's time scale is 0.
        yield return Wait.UnscaledSeconds(_hideDelay);
        Deactivate();
        _pendingHide = null;
    }

    private void EnsureResources(Camera main)
    {
        // If either is gone both are made anew, since the camera draws into this very texture and
        // the image shows it.
        if (_renderTexture.Exists() && _magnifierCamera.Exists()) return;
        _renderTexture = new(_textureSize, _textureSize);
        _magnifierCamera = new SceneObject("MagnifierCamera", Transform)
            .Add(new Camera { Target = _renderTexture, Background = Color.Clear, Depth = main.Depth + 1 });
        _rawImage?.Texture = _renderTexture;
    }

    private void UpdateMagnifierCamera(Vector2 screenPos)
    {
        if (_magnifierCamera == null || _mainCamera == null) return;
        // A smaller orthographic size enlarges: a main size of 5 at magnification 2.5 gives 2.
        _magnifierCamera.OrthographicSize = _mainCamera.OrthographicSize / _magnification;
        _magnifierCamera.CullingMask = _mainCamera.CullingMask;
        _magnifierCamera.Transform.Position = _mainCamera.ScreenToWorld(screenPos);
    }

    private Vector2 GetClampedPosition(Vector2 screenPos)
    {
        // Turns the offset round in the upper half of the Y range. With a height of 1000 and an
        // offset of 200, a pointer at 800 puts the loupe at 600, and one at 300 puts it at 500.
        var rise = MathF.Abs(_fingerOffset.Y) * (screenPos.Y > Screen.Height / 2f ? -1 : 1);
        // The centre stays one radius inside the screen, so the circle is not cut off at an edge.
        var radius = new Vector2(_magnifierDiameter / 2);
        return Rect.Between(radius, Screen.Size - radius).Clamp(screenPos + new Vector2(_fingerOffset.X, rise));
    }
}
