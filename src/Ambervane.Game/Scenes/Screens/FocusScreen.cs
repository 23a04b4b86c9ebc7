/*
 * Builds what surrounds a focused stone: a backdrop in the world under the camera, and handles,
 * values and tools on the canvas. Add passes the pieces to the FocusController's fields, and that
 * controller receives the clicks. Pieces that belong to a later stage are made hidden. The tools
 * share a layer that disappears while a dialog is open, whereas the put-down button stays outside
 * it.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

/// <summary>All that is shown while a stone is in focus.</summary>
internal static class FocusScreen
{
    private const float Margin = StatusBars.Margin, ColumnWidth = 320;

    /// <summary>Returns the panel of brush sizes, which the workshop's bar shows and hides.</summary>
    public static SceneObject Add(Canvas canvas, FocusController focus, Camera camera, ITemplate<JadeShape>[] outlines)
    {
        focus._overlayRoot = Backdrop(camera);
        focus._brushCursor = World.Node("BrushCursor", null).Sprite("Effects/cursor", Depth.Cursor).SceneObject.Hidden();

        AdjustHandles.Add(canvas.Transform);
        ValuePanel(canvas.Transform);
        // Holds the put-down button and the tools, so the controller can switch them all through
        // one object.
        var buttons = canvas.Transform.Layer("FocusButtons");
        focus._focusButtonContainer = buttons.SceneObject;
        focus._exitFocusButton = buttons.Child("PutDown", Anchor.BottomRight, new(-Margin, Margin), new(ColumnWidth, StatusBars.Height))
            .Button(Tone.Dark, "back", "UI_PUT_DOWN", focus.ExitFocus).Sounding(SfxType.SetStone);

        // The tools make way for a bidder's hand and words.
        var tools = buttons.LayerWhen("Tools", () => DialogManager.Instance.ActiveCount == 0);
        CuttingButtons(tools, focus, outlines);
        var grinder = GrinderPanel(tools, focus);
        // Made after the other tools, so that the loupe lies over them.
        focus._magnifierController = Loupe(tools, canvas);
        return grinder;
    }

    /// <summary>
    /// Hangs under the camera and keeps its size on screen however far the camera has zoomed. The frame is what a 16:9 window
    /// shows; the picture overlaps it, and grows further in a window whose shape its overlap does not cover.
    /// </summary>
    private static SceneObject Backdrop(Camera camera)
    {
        var overlay = World.Node("FocusOverlay", camera.Transform).SceneObject;
        // Nine pixels over a height of 10.8 units give about 0.83 pixels a unit, so the 16 by 9
        // texture covers 19.2 by 10.8 units.
        var frame = Resources.Shared("FocusFrame", _ => new Sprite(new Texture2D(16, 9), 9 / (2 * World.ViewSize)));
        // The clear colour keeps the frame itself unseen; it is there for its size.
        overlay.Add(new SpriteRenderer { Sprite = frame, Color = Color.Clear });
        overlay.Add<FitToScreen>();
        var picture = overlay.Transform.Sprite("Rooms/focus", Depth.FocusBackdrop);
        picture.SceneObject.Add<CoverScreen>();
        // Only the picture fades, from clear to full in 0.35 seconds, each time the overlay is
        // shown.
        overlay.Add(new Animator { EntryTrigger = "Enter" })
            .On("Enter", 0.35f, progress => picture.Color = Color.White with { A = progress });
        return overlay.Hidden();
    }

    private static void ValuePanel(Transform canvas)
    {
        // Lines are measured down from the panel's top, dividers up from its middle. With a height
        // of 470, the divider at 78 lies 157 below the top, between the paid price, which ends
        // near 130, and the next caption at 178; the one at -70 lies 305 below it.
        var panel = canvas.Child("ValuePanel", Anchor.Left, new(Margin, 0), new(280, 470)).Ground("plate");
        panel.Line("PaidCaption", 32, 28, Palette.Brass).Localized("UI_PAID");
        panel.Line("ProfitCaption", 326, 28, Palette.Brass).Localized("UI_PROFIT");
        panel.Picture("Interface/divider", new(0, 78), 0.55f);
        panel.Picture("Interface/divider", new(0, -70), 0.55f);
        // The middle caption gets no key here, unlike the other two: JadeiteValueUI holds its
        // label and supplies the text.
        panel.SceneObject.Add(new JadeiteValueUI
        {
            _purchasePriceText = panel.Line("Paid", 70, 46, Palette.Cream),
            _currentPriceText = panel.Line("WorthCaption", 178, 28, Palette.Brass),
            _currentValueText = panel.Line("Worth", 214, 54, Palette.Cream),
            _profitText = panel.Line("Profit", 366, 46, Color.Green),
        });
    }

    /// <summary>
    /// Two nested objects start hidden: the outer one is returned for the workshop's bar, the inner
    /// one belongs to the focus controller. The sizes are seen only when both are active.
    /// </summary>
    private static SceneObject GrinderPanel(Transform parent, FocusController focus)
    {
        var grinder = parent.Layer("Grinder");
        var sizes = grinder.Layer("BrushSizes");
        var plate = sizes.Child("Plate", Anchor.Right, new(-Margin, 0), new(280, 400)).Ground("plate");
        plate.Line("Caption", 26, 28, Palette.Brass).Localized("UI_GRINDER");
        focus._brushSmallButton = Size("Small", 62);
        focus._brushMediumButton = Size("Medium", -32);
        focus._brushLargeButton = Size("Large", -126);
        // Twelve pixels larger than a button on each side, so that it frames the chosen one. It
        // starts at the plate's middle, which is no button's place.
        focus._brushSizeIndicator = plate.Child("Chosen", Anchor.Center, default, new Vector2(224, 76) + new Vector2(24));
        focus._brushSizeIndicator.SceneObject.Add(new Image { Sprite = Sprite.Load("Interface/selection") });
        focus._brushSizeContainer = sizes.SceneObject.Hidden();
        return grinder.SceneObject.Hidden();

        // One name yields both picture and text key: "Small" becomes brush_small and
        // UI_BRUSH_SMALL. There is no action here; the buttons are handed to the controller
        // through its fields.
        Button Size(string name, float y) => plate.Child(name, Anchor.Center, new(0, y), new(224, 76))
            .Button(Tone.Dark, $"brush_{name.ToLowerInvariant()}", $"UI_BRUSH_{name.ToUpperInvariant()}", null, fontSize: 30);
    }

    private static void CuttingButtons(Transform parent, FocusController focus, ITemplate<JadeShape>[] outlines)
    {
        var size = new Vector2(ColumnWidth, StatusBars.Height);
        // Given no action, since the handlers are added below in a set order, and silenced because
        // the toggle brings its own sounds.
        var catalogue = parent.Child("Catalogue", Anchor.Right, new(-Margin, 350), size)
            .Button(Tone.Jade, "catalogue", "UI_CATALOGUE", null).Silent();

        // The sound goes first: it flips its own flag, which the controller then sets for certain.
        var rustle = new SfxToggleTrigger { _openSound = SfxType.Blueprint_Open, _closeSound = SfxType.Blueprint_Close };
        catalogue.Clicked += catalogue.SceneObject.Add(rustle).Play;
        catalogue.Clicked += focus.OnBlueprintClicked;
        // Hints reads whether this button is active to tell grinding from cutting, so hiding it
        // for another reason would change the hint.
        focus._blueprintButton = catalogue.SceneObject.Hidden();
        var panel = parent.Child("CataloguePanel", Anchor.Right, new(-Margin, 44), new(ColumnWidth, 508));
        focus._blueprintPanel = CataloguePanel.Add(panel, outlines);
        focus._produceButton = parent.Child("Produce", Anchor.Right, new(-Margin, -262), size)
            .Button(Tone.Jade, "produce", "UI_PRODUCE", focus.OnProduceClicked);
        focus._produceButton.SceneObject.Hidden();
    }

    private static MagnifierController Loupe(Transform parent, Canvas canvas)
    {
        // The tuning has to come first, because the diameter read below may be set by it.
        var loupe = World.Manager(TuningFile.Apply(new MagnifierController(), "loupe"));
        loupe.SceneObject.Add(new MagnifierFit(loupe, canvas));
        loupe._magnifierRoot = parent.Child("Loupe", Anchor.Center, default, new(loupe._magnifierDiameter));
        // Inset by 15 pixels on each side, so that the rim has room round the glass.
        var glass = loupe._magnifierRoot.Layer("Glass").Stretch(15).SceneObject;
        glass.Add<RoundMask>();
        loupe._rawImage = glass.Add<RawImage>();
        // A sibling of the glass, not its child, so the round mask does not clip it; being later,
        // it covers the glass's edge.
        loupe._magnifierRoot.Layer("Rim").SceneObject.Add(new Image { Sprite = Sprite.Load("Interface/loupe") });
        return loupe;
    }
}
