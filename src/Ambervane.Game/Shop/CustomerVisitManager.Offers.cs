using System.Collections;
using Ambervane.Game.Days;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Scratching;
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

    /// <summary>The word that rises where a piece was sold when others had come for it too.</summary>
    internal ITemplate<SceneObject>? _lateComersText;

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
        Vector2? place = piece.Exists() ? piece.Transform.Position : null;
        if (piece.Exists()) piece.ClearHighlight();
        if (_dialogDismissed) yield break;
        SendAway(offer);
        if (!_answer.accepted) yield break;
        GameManager.Instance?.SellJewelry(offer.item);
        TurnAwayLateComers(place);
    }

    /// <summary>
    /// Those who queued for a piece that has just been sold leave with the sale, each counted as a visit as always, and a word
    /// where the piece lay says how many. Left in the queue, they would ring the workshop's bell for nobody, then raise the
    /// count one by one, a second apart, with no one to be seen.
    /// </summary>
    private void TurnAwayLateComers(Vector2? place)
    {
        var late = _customerQueue.FindAll(offer => !OnDisplay.Contains(offer.item));
        late.ForEach(SendAway);
        if (late.Count == 0 || place is not { } at || _lateComersText?.Copy() is not { } word) return;
        word.Get<WorldText>()?.Text = LocalizationManager.Instance.Format("TEXT_LATE_COMERS", late.Count);
        if (word.Get<FloatText3D>() is not { } drift) return;
        drift.OnComplete += _ => word.Destroy();
        drift.Play(at, null);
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
