using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

internal static class DialogTemplates
{
    private const int HandCount = 4;

    public static Sprite[] Hands() => [.. Enumerable.Range(1, HandCount).Select(number => Sprite.Load($"Hands/hand_{number}"))];

    /// <summary>
    /// Lies over the display tray, clear of the stones, so the second half of a double click cannot land on it. Without
    /// actions it is a notice, with one button that closes it.
    /// </summary>
    public static Template<ConfirmationDialog> Confirmation() => Question(new(0, -205), ("coin", "UI_BUY"), ("cross", "UI_NOT_NOW"));

    /// <summary>The same panel with other answers, where the question is another.</summary>
    public static Template<ConfirmationDialog> Question(Vector2 position, (string Icon, string Key) agree, (string Icon, string Key) decline) =>
        new("ConfirmationDialog", root =>
        {
            var panel = (RectTransform)root.Transform;
            (panel.AnchoredPosition, panel.SizeDelta) = (position, new(760, 320));
            panel.Ground("panel");
            root.FadeIn();
            var dialog = root.Add<ConfirmationDialog>();
            dialog._messageText = panel.Child("Message", Anchor.Top, new(0, -44), new(620, 120)).Text(40, Palette.Cream, wrap: true);
            var offer = panel.LayerWhen("Offer", () => dialog.HasAction);
            dialog._agreeButton = Answer(offer, "Agree", new(-140, 52), 250).Button(Tone.Jade, agree.Icon, agree.Key, dialog.OnAgreeClicked);
            dialog._declineButton = Answer(offer, "Decline", new(140, 52), 250)
                .Button(Tone.Red, decline.Icon, decline.Key, dialog.OnDeclineClicked);
            var notice = panel.LayerWhen("Notice", () => !dialog.HasAction).SceneObject.Hidden().Transform;
            Answer(notice, "Understood", new(0, 52), 260).Button(Tone.Dark, "check", "UI_UNDERSTOOD", dialog.OnAgreeClicked);
            return dialog;
        }, withRect: true);

    /// <summary>A hand from across the counter. It stands right of the middle, which is centred for a bid.</summary>
    public static Template<PopupDialog> Popup(FocusController focus) => new("PopupDialog", root =>
    {
        const float handX = 250, handY = 328, bidderY = 590, bubbleX = handX + 420, reach = 90;
        var dialog = root.Add<PopupDialog>();
        var hand = root.Transform.Child("Hand", Anchor.Center, new(handX, handY), new(336, 784));
        dialog._handsImage = hand.SceneObject.Add<Image>();
        hand.SceneObject.Add<Sleeve>();
        var bubble = dialog._bubblePanel = root.Transform.Child("Bubble", Anchor.Center, new(bubbleX, 215), new(540, 380));
        root.FadeIn(0.25f, progress =>
        {
            // A bid must leave the stone in sight: the hand stops short of it, and the bubble comes back to the right.
            hand.AnchoredPosition.Y = (focus.IsFocused ? bidderY : handY) + reach * (1 - progress) * (1 - progress);
            if (focus.IsFocused) bubble.AnchoredPosition.X = bubbleX;
        });

        dialog._bubbleBackground = bubble.Picture("Interface/bubble");
        dialog._bubbleBackground.BlocksPointer = true;
        dialog._descriptionText = bubble.Child("Text", Anchor.Top, new(0, -76), new(450, 170)).Text(34, Palette.Ink, wrap: true);

        var offer = bubble.LayerWhen("Offer", () => dialog.HasAction);
        dialog._agreeButton = Answer(offer, "Agree", new(-116, 42), 216).Button(Tone.Jade, "coin", "UI_SELL", dialog.OnAgreeClicked);
        dialog._declineButton = Answer(offer, "Decline", new(116, 42), 216).Button(Tone.Red, "cross", "UI_KEEP", dialog.OnDeclineClicked);
        var notice = bubble.LayerWhen("Notice", () => !dialog.HasAction).SceneObject.Hidden().Transform;
        Answer(notice, "Understood", new(0, 42), 260).Button(Tone.Dark, "check", "UI_UNDERSTOOD", dialog.OnAgreeClicked);
        return dialog;
    }, withRect: true);

    private static RectTransform Answer(Transform parent, string name, Vector2 offset, float width) =>
        parent.Child(name, Anchor.Bottom, offset, new(width, 76));
}
