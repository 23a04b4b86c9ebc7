/*
 * Builds an overlay with rotate, scale and delete handles and connects them to one
 * JadeShapeAdjustUI. Rotate and scale work while held, so they use press and release; delete is an
 * ordinary click.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

/// <summary>The three handles round the selected outline.</summary>
internal static class AdjustHandles
{
    public static void Add(Transform canvas)
    {
        var overlay = canvas.Layer("AdjustOverlay");
        // The overlay is active from the start but fully transparent.
        overlay.SceneObject.Add(new CanvasGroup { Alpha = 0 });
        var adjust = overlay.SceneObject.Add<JadeShapeAdjustUI>();
        adjust._rotateBtn = Held(overlay, "rotate", adjust.OnRotatePointerDown, adjust.OnRotatePointerUp);
        adjust._scaleBtn = Held(overlay, "scale", adjust.OnScalePointerDown, adjust.OnScalePointerUp);
        // Clickable gives the button the common click sound, which Sounding then replaces.
        adjust._deleteBtn = Handle(overlay, "delete").Clickable(adjust.OnDeleteClick).Sounding(SfxType.Blueprint_Close).RectTransform;
    }

    private static RectTransform Held(Transform overlay, string name, Action pressed, Action released)
    {
        var button = Handle(overlay, name).Add<Button>();
        // Subscribed before the action, so the sound starts first.
        button.Pressed += button.SceneObject.Add(new SfxTrigger { _sfxType = SfxType.Blueprint_Move }).Play;
        button.Pressed += pressed;
        button.Released += released;
        return button.RectTransform;
    }

    private static SceneObject Handle(Transform overlay, string name)
    {
        var handle = overlay.Picture($"Interface/handle_{name}");
        // Picture does not ask for the pointer, so the handle claims it here.
        handle.BlocksPointer = true;
        return handle.SceneObject;
    }
}
