using System.Collections;
using Ambervane.Game.Days;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.UI;

namespace Ambervane.Game.Shop;

// Serving the queue: one offer at a time, in the shop, during the workshop round.
public sealed partial class CustomerVisitManager
{
    /// <summary>Long enough for the camera to come to rest, so that the hand points true.</summary>
    private const float SecondsBeforeOffer = 1;

    private Routine? _queueProcessor;
    private (bool accepted, bool rejected) _answer;
    private bool _dialogDismissed;

    private bool IsPlayerInShop => _cameraSwitcher is { IsShopScene: true };

    private void TryStartQueueProcessor()
    {
        if (_queueProcessor is not { IsRunning: true } && HasWaitingCustomers) _queueProcessor = StartRoutine(ServeQueue());
    }

    private IEnumerator ServeQueue()
    {
        while (HasWaitingCustomers)
        {
            yield return Wait.Until(() => IsPlayerInShop && GameManager.Instance?.CurrentRoundType == RoundType.ProcessStones);
            yield return Wait.Seconds(SecondsBeforeOffer);
            yield return Wait.Until(() => DialogManager.Instance is not { ActiveCount: > 0 });
            if (!HasWaitingCustomers) yield break;

            var offer = _customerQueue[0];
            if (!OnDisplay.Contains(offer.item)) SendAway(offer);
            else if (IsPlayerInShop && DialogManager.Instance?.Show<PopupDialog>() is { } popup) yield return PutOffer(offer, popup);
        }
    }

    private IEnumerator PutOffer(CustomerOffer offer, PopupDialog popup)
    {
        (_answer, _dialogDismissed) = (default, false);
        popup.SetupLocalized("DIALOG_CUSTOMER_OFFER", [PieceName(offer.item), offer.price], OnOfferAgreed, OnOfferDeclined);
        JadeJewelry? piece = null;
        if (_displayGenerator != null && _displayGenerator.TryGetDisplayTransform(offer.item, out var display))
        {
            popup.PositionHandAtWorld(display.Position);
            piece = display.SceneObject.Get<JadeJewelry>();
            piece?.SetHighlight();
        }

        yield return Wait.Until(() => _answer.accepted || _answer.rejected || _dialogDismissed);
        if (piece.Exists()) piece.ClearHighlight();
        if (_dialogDismissed) yield break;
        SendAway(offer);
        if (_answer.accepted) GameManager.Instance?.SellJewelry(offer.item);
    }

    /// <summary>The kind's name in the language of the moment; the saved name only for a kind this build does not know.</summary>
    private static object PieceName(JewelryItemData item) =>
        JadeJewelry.NameKey(item.type) is { } key ? new LocalizedWord(key) : item.displayName ?? "";

    private void SendAway(CustomerOffer offer)
    {
        if (_customerQueue.Remove(offer)) SetRemainingVisits(_remainingVisitsToday - 1);
    }

    private void OnOfferAgreed() => _answer.accepted = true;

    private void OnOfferDeclined() => _answer.rejected = true;
}
