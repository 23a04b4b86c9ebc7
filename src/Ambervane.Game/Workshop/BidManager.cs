/*
 * Rolls for offers on the focused stone while its shell is worn away. Entering focus subscribes to
 * the shell's progress, and each report must pass the limit per stone, the check for open dialogs,
 * a fresh checkpoint and the chance. An offer suspends scratching, is announced by message and put
 * to the player in a pop-up: agreeing sells the stone through GameManager, declining resumes the
 * work. The bid count and the spent checkpoints last for one focus only.
 */
using Ambervane.Game.Core;
using Ambervane.Game.Days;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;

namespace Ambervane.Game.Workshop;

/// <summary>Onlookers who may offer to buy the focused stone as it is, each time its opening passes a checkpoint.</summary>
public sealed class BidManager : SingletonMono<BidManager>
{
    internal FocusController? _focusController;

    private readonly HashSet<int> _evaluatedCheckpoints = new(capacity: 8);
    private JadeiteRough? _focusedJade;
    private ShellScratchReveal? _focusedScratch;
    private int _bidCountThisStone;
    private int _offeredPrice;
    private bool _keepsHands;

    protected override void OnAwake() => MessageManager.Instance().ListenOn<FocusStateChangedMessage>(this, OnFocusStateChanged);

    protected override void OnDestroyOverride() => CleanUpScratchSubscription();

    private void OnFocusStateChanged(FocusStateChangedMessage message)
    {
        if (message.IsEntering) HandleFocusEnter(message.FocusedJade);
        else HandleFocusExit();
    }

    private void HandleFocusEnter(JadeiteRough? stone)
    {
        // Lets go of the former stone first, so that two enters in a row do not leave the old
        // shell subscribed.
        HandleFocusExit();
        _focusedJade = stone;
        _focusedScratch = stone?.SceneObject.GetInChildren<ShellScratchReveal>();
        _focusedScratch?.onProgressChanged += OnScratchProgressChanged;
        KeepHandsAtHand(_focusedScratch != null);
    }

    private void HandleFocusExit()
    {
        KeepHandsAtHand(false);
        CleanUpScratchSubscription();
        (_focusedJade, _bidCountThisStone) = (null, 0);
        _evaluatedCheckpoints.Clear();
    }

    /// <summary>For as long as a shell may bring a bid: its bubble opens in the frame that rolls it.</summary>
    private void KeepHandsAtHand(bool kept)
    {
        // Passes on changes only, so a repeated exit does not release the sprites twice.
        if (kept == _keepsHands) return;
        _keepsHands = kept;
        ConfigManager.Instance?.KeepHandSpritesAtHand(kept);
    }

    private void CleanUpScratchSubscription()
    {
        _focusedScratch?.onProgressChanged -= OnScratchProgressChanged;
        _focusedScratch = null;
    }

    private void OnScratchProgressChanged(float ratio)
    {
        if (!_focusedScratch.Exists() || !_focusedJade.Exists() || ConfigManager.Instance is not { } config) return;
        // A limit of 0 or less means no limit.
        if (config.BidMaxOffersPerStone > 0 && _bidCountThisStone >= config.BidMaxOffersPerStone) return;
        if (DialogManager.Instance is not { ActiveCount: 0 } dialogs) return;
        // The checkpoint is spent before the chance is rolled, so a failed roll is not repeated on
        // the next report. The tests above return before spending, so an open dialog only puts the
        // roll off.
        if (!SpendCheckpoint(config.BidRatioCheckpoints, ratio) || Rng.Value > config.BidChancePerCheckpoint) return;

        _bidCountThisStone++;
        _focusController?.SuspendScratching();
        var value = _focusedScratch.StoneValue;
        _offeredPrice = Math.Max(1, Coins.For(value * Rng.Range(config.BidPriceMinMultiplier, config.BidPriceMaxMultiplier)));
        MessageManager.Instance().Dispatch(BidOfferedMessage.Obtain(_offeredPrice, _focusedJade));

        if (dialogs.Show<PopupDialog>() is not { } popup)
        {
            // With no pop-up no answer can come, so the offer counts as declined; otherwise
            // scratching would stay suspended.
            OnBidDeclined();
            return;
        }
        popup.SetupLocalized("DIALOG_BID_OFFER", [_offeredPrice], OnBidAgreed, OnBidDeclined);
        popup.CenterOnScreenX();
    }

    /// <summary>Spends the highest checkpoint that has been passed and not yet rolled for.</summary>
    private bool SpendCheckpoint(ReadOnlySpan<float> checkpoints, float ratio)
    {
        // With checkpoints 0.25, 0.5 and 0.75, a jump from 0.2 to 0.6 spends index 1. On the next
        // report Add refuses index 1, and index 0 gets its own roll.
        for (var i = checkpoints.Length - 1; i >= 0; i--)
        {
            if (ratio >= checkpoints[i] && _evaluatedCheckpoints.Add(i)) return true;
        }
        return false;
    }

    private void OnBidAgreed() => OnBidAccepted(_offeredPrice);

    private void OnBidAccepted(int price)
    {
        // Both the subscription and the stone are dropped before the sale, so progress reported
        // during it cannot bring another offer.
        CleanUpScratchSubscription();
        var stone = _focusedJade;
        _focusedJade = null;
        if (stone.Exists()) GameManager.Instance?.SellCurrentStone(price, stone);
    }

    private void OnBidDeclined() => _focusController?.ResumeScratching();
}
