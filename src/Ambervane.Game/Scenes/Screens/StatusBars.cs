/*
 * Builds the bar across the top of the screen and a panel for each of the two rooms. Top fills the
 * date, goal and due texts of a SharedUI and then adds it to the bar; Shop writes its purse into
 * that same SharedUI, so the money text is unset until Shop has run too. Workshop keeps its purse
 * in its own WorkSceneUI instead. Shop and Workshop return their panel's object to the caller, and
 * Plate and Figure give the boxes one look.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

/// <summary>
/// The top bar and the two rooms' own bars. No button stands where the one that leads to it stood,
/// so a double click never skips a round.
/// </summary>
internal static class StatusBars
{
    public const float Margin = 24, Height = 76;

    private static readonly Vector2 WayButton = new(350, Height);

    public static void Top(Transform canvas, SharedUI topBar)
    {
        var bar = canvas.Layer("TopBar");
        var day = Plate(bar, "Day", Anchor.TopLeft, new(320, -Margin), 244, "day");
        // The number stands between two separately localized texts, so a language can word either
        // side of it. Before ends at 70 + 66 = 136, the number takes 142 to 188, and After starts
        // at 244 - 24 - 32 = 188.
        day.Child("Before", Anchor.Left, new(70, 0), new(66, 50)).Text(30, Palette.Brass, TextAlign.Right).Localized("UI_DAY_BEFORE");
        day.Child("After", Anchor.Right, new(-24, 0), new(32, 50)).Text(30, Palette.Brass).Localized("UI_DAY_AFTER");

        var rent = Plate(bar, "Rent", Anchor.TopRight, new(-300, -Margin), 600, "rent");
        topBar._dateText = day.Child("Number", Anchor.Left, new(142, 0), new(46, 50)).Text(34, Palette.Cream);
        topBar._goalText = rent.Child("Amount", Anchor.Left, new(78, 0), new(230, 50)).Text(34, Palette.Cream, TextAlign.Left);
        topBar._dueDateText = rent.Child("Due", Anchor.Right, new(-24, 0), new(270, 50)).Text(28, Palette.Brass, TextAlign.Right);
        bar.SceneObject.Add(topBar);
    }

    public static SceneObject Shop(Transform canvas, SceneGroupCameraSwitcher switcher, SharedUI topBar)
    {
        var panel = canvas.Layer("ShopPanel");
        // Added before the buttons, because StartWork's click handler is bound to this instance.
        var bar = panel.SceneObject.Add<ShopSceneUI>();
        topBar._valuesText = Purse(panel);

        // The two never show together, and neither follows a click on the other.
        bar._completeButton = panel.Child("StartWork", Anchor.BottomRight, new(-Margin, Margin), WayButton)
            .Button(Tone.Jade, "workshop", "UI_START_WORK", bar.OnCompleteClicked).Sounding(SfxType.OpenStore);
        bar._switchWorkButton = panel.Child("ToWorkshop", Anchor.BottomRight, new(-Margin, Margin), WayButton)
            .Button(Tone.Dark, "arrow_right", "UI_TO_WORKSHOP", switcher.SwitchToWork);

        // Fills the corner where the workshop has its ToShop button, so a second click there meets
        // a plate and no button.
        var counter = Plate(panel, "Customers", Anchor.BottomLeft, new(Margin, Margin), 290, "customer");
        bar._customerVisitPanel = counter.SceneObject;
        bar._customerVisitText = Figure(counter);
        return panel.SceneObject;
    }

    public static SceneObject Workshop(Transform canvas, SceneGroupCameraSwitcher switcher, SceneObject grinderPanel)
    {
        var panel = canvas.Layer("WorkshopPanel");
        var bar = panel.SceneObject.Add(new WorkSceneUI { _coinText = Purse(panel), _angleGrinderSize = grinderPanel });
        // One row up: 2 * 24 + 76 = 124, while the bottom row ends at 100. The corner where
        // ToWorkshop was clicked stays empty.
        bar._endTodayButton = panel.Child("EndDay", Anchor.BottomRight, new(-Margin, 2 * Margin + Height), new(274, Height))
            .Button(Tone.Red, "moon", "UI_END_DAY", bar.OnEndTodayClicked, 30).Sounding(SfxType.CloseStore);
        bar._switchShopButton = panel.Child("ToShop", Anchor.BottomLeft, new(Margin, Margin), WayButton)
            .Button(Tone.Dark, "arrow_left", "UI_TO_SHOP", switcher.SwitchToShop);
        bar._customerReminderImage = bar._switchShopButton.Transform.Picture("Interface/badge", WayButton / 2 - new Vector2(10, 0), 1.3f);
        return panel.SceneObject;
    }

    /// <summary>Each room has its own, in the same place, so that it seems to be part of the top bar.</summary>
    private static Label Purse(Transform panel) => Figure(Plate(panel, "Coins", Anchor.TopLeft, new(Margin, -Margin), 280, "coin"));

    /// <summary>
    /// Leaves 72 units at the left for the icon: a plate 280 wide gets a figure of 188, set 20 in
    /// from the right.
    /// </summary>
    private static Label Figure(RectTransform plate) =>
        plate.Child("Figure", Anchor.Right, new(-20, 0), new(plate.SizeDelta.X - 92, 50)).Text(36, Palette.Cream);

    private static RectTransform Plate(Transform parent, string name, Vector2 anchor, Vector2 offset, float width, string icon)
    {
        var plate = parent.Child(name, anchor, offset, new(width, Height)).Ground("plate");
        plate.Icon(icon, Anchor.Left, new(18, 0));
        return plate;
    }
}
