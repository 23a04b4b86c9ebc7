using System.Diagnostics.CodeAnalysis;
using Ambervane.Game.Audio;
using Ambervane.Game.Messages;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.UI;

/// <summary>Somebody's hand and a speech bubble. Both must be direct children of the dialog's root.</summary>
public sealed class PopupDialog : QuestionDialog
{
    internal Label? _descriptionText;
    internal Image? _handsImage;
    internal RectTransform? _bubblePanel;
    internal Image? _bubbleBackground;

    /// <summary>The share of the screen's width past which the bubble goes to the hand's left.</summary>
    internal float _flipThreshold = 0.55f;

    private float _cachedBubbleOffset;
    private bool _bubbleOffsetInitialized;
    private Canvas? _parentCanvas;
    private Camera? _mainCamera;

    private protected override Label? TextLabel => _descriptionText;

    [MemberNotNullWhen(true, nameof(_mainCamera))]
    private bool CanBePlaced => _parentCanvas.Exists() && _mainCamera.Exists() && Transform.Parent is RectTransform;

    public override void Show()
    {
        base.Show();
        PlaySfxMessage.Send(SfxType.Talk);
        _handsImage?.Sprite = ConfigManager.Instance.GetRandomHandSprite();
        _handsImage?.Sprite?.ReadAhead();
    }

    /// <summary>Slides the dialog sideways until the hand is in line with a point of the world.</summary>
    public void PositionHandAtWorld(Vector2 worldPosition)
    {
        if (_handsImage?.RectTransform is not { } hand || _bubblePanel == null || !CanBePlaced) return;
        var point = _mainCamera.WorldToScreen(worldPosition);
        var handX = hand.LocalPosition.X;
        if (!SlideTo(point, handX + hand.Rect.Center.X)) return;

        if (!_bubbleOffsetInitialized) _cachedBubbleOffset = MathF.Abs(_bubblePanel.LocalPosition.X - handX);
        _bubbleOffsetInitialized = true;
        var flipped = point.X / Screen.Width > _flipThreshold;
        _bubblePanel.LocalPosition = _bubblePanel.LocalPosition with { X = handX + (flipped ? -_cachedBubbleOffset : _cachedBubbleOffset) };
        MirrorBackground(flipped);
    }

    public void CenterOnScreenX()
    {
        if (!CanBePlaced) return;
        SlideTo(Screen.Size / 2, 0);
        MirrorBackground(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (_parentCanvas, _mainCamera) = (SceneObject.GetInParent<Canvas>(), Camera.Main);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MirrorBackground(false);
    }

    /// <summary>Brings an x of the dialog's own space in line with a screen point.</summary>
    private bool SlideTo(Vector2 screenPoint, float ownX)
    {
        if (!((RectTransform)Transform.Parent!).TryScreenToLocal(screenPoint, out var local)) return false;
        Transform.LocalPosition = Transform.LocalPosition with { X = local.X - ownX };
        return true;
    }

    private void MirrorBackground(bool mirrored) => _bubbleBackground?.Transform.LocalScale = new(mirrored ? -1 : 1, 1);
}
