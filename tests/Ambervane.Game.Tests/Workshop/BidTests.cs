using Ambervane.Game.Messages;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Workshop;

public sealed class BidTests : PlayFixture
{
    private readonly List<(int Price, float Value, float Opened)> _bids = [];

    public BidTests()
    {
        Config._bidChancePerCheckpoint = 1;
        Listen<BidOfferedMessage>(bid => _bids.Add((bid.BidPrice, Player.Shell.StoneValue, Player.Shell.OpenedRatio)));
    }

    [Fact]
    public void A_bid_stops_the_grinder_until_it_is_declined()
    {
        Config._bidPriceMinMultiplier = Config._bidPriceMaxMultiplier = 2;
        StoneInFocus();
        Assert.True(Player.Grind(keepPressed: true));
        var (price, value, _) = Assert.Single(_bids);
        Assert.Equal(Scalar.RoundToInt(2 * value), price);
        Assert.Equal(Words("DIALOG_BID_OFFER", price), Player.Popup!._descriptionText!.Text);
        Assert.False(GrinderIsHeard);

        Stage.Release();
        Assert.False(TouchGrinds());
        Assert.False(Player.Find<Button>("PutDown")!.Interactable);
        Player.Click("Settings");
        Player.Click("CloseSettings");
        Assert.False(TouchGrinds());

        Player.Click("Decline");
        Assert.True(Player.Find<Button>("PutDown")!.Interactable);
        Assert.True(TouchGrinds());
    }

    /// <summary>Nine bids, three a stone, each at the estimate times a multiplier drawn anew between the two limits.</summary>
    [Fact]
    public void Bids_spread_over_the_whole_range_of_multipliers()
    {
        (Config._bidPriceMinMultiplier, Config._bidPriceMaxMultiplier) = (0.5f, 2);
        Player.Market.ForEach(Player.Buy);
        Player.Click("StartWork");
        foreach (var stone in Player.Bench)
        {
            Player.Focus(stone);
            Player.GrindOpen();
            Player.Click("PutDown");
        }

        var multipliers = _bids.ConvertAll(bid => bid.Price / bid.Value);
        Assert.Equal(9, multipliers.Count);
        Assert.All(multipliers, multiplier => Assert.InRange(multiplier, 0.5f - 0.01f, 2 + 0.01f));
        Assert.True(multipliers.Max() - multipliers.Min() > 0.75f, $"The multipliers were only {string.Join(", ", multipliers)}.");
    }

    [Fact]
    public void An_accepted_bid_sells_the_stone_and_leaves_the_pointer_free()
    {
        var other = Player.Market[1];
        Player.Buy(other);
        var stone = StoneInFocus();
        var (coins, place) = (Player.Coins, other.Transform.Position);
        Player.Grind();
        Player.Click("Agree");

        Assert.Equal(coins + _bids[0].Price, Player.Coins);
        Assert.True(stone.IsDestroyed);
        Assert.Null(Player.Focused);
        Player.Swipe(left: false);
        Assert.True(InShop);
        Assert.Equal(place, other.Transform.Position);

        Player.Swipe(left: true);
        Player.Focus(other);
        Player.Click("PutDown");
        Assert.Null(Player.Focused);
    }

    /// <summary>
    /// Which hand a bubble shows is drawn as it opens, in the frame whose grinding rolled the bid: every hand is read as the
    /// stone comes into focus, and kept unseen for as long as a bid may come, far longer than a picture that comes and goes.
    /// </summary>
    [Fact]
    public void Every_hand_is_read_as_a_stone_comes_into_focus_and_kept_until_it_is_put_down()
    {
        var hands = Config._handSprites;
        Assert.Equal(4, hands.Length);
        LetFramesPass();
        Assert.All(hands, hand => Assert.False(hand.IsAtHand));

        StoneInFocus();
        var read = SpinWait.SpinUntil(() => hands.All(hand => hand.IsAtHand), TimeSpan.FromSeconds(20));
        Assert.True(read, "The hands were not read within 20 seconds of the stone coming into focus.");
        LetFramesPass();
        Assert.All(hands, hand => Assert.True(hand.IsAtHand));

        Assert.True(Player.Grind());
        var shown = Player.Popup!._handsImage!.Sprite!;
        Assert.Contains(shown, hands);
        Assert.True(shown.IsAtHand);
        Player.Click("Decline");
        Player.Click("PutDown");
        LetFramesPass();
        Assert.All(hands, hand => Assert.False(hand.IsAtHand));

        // A picture that comes and goes is let go a second after it was last shown, as the frame is drawn.
        void LetFramesPass()
        {
            Stage.Wait(1.1f);
            _ = new Snapshot();
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    public void Each_checkpoint_brings_one_bid_up_to_the_limit(int limit, int expected)
    {
        Config._bidMaxOffersPerStone = limit;
        OpenedStone();
        Assert.Equal(expected, _bids.Count);
        Assert.All(_bids, (bid, i) => Assert.InRange(bid.Opened - Config.BidRatioCheckpoints[i], 0, 0.05f));
    }

    /// <summary>
    /// The first step of the shell passes all three, and brings one bid. The other two are not lost: the next steps, once the
    /// bid is declined, bring them, and then there are no more.
    /// </summary>
    [Fact]
    public void Checkpoints_passed_in_one_step_are_rolled_one_a_step()
    {
        Config._bidRatioCheckpoints = [0.0001f, 0.0002f, 0.0003f];
        StoneInFocus();
        var steps = new List<string>();
        Player.Shell.onProgressChanged += ratio => steps.Add($"{ratio >= 0.0003f} {_bids.Count}");
        foreach (var _ in Player.BidsWhileGrinding(until: 0.05f)) Player.Click("Decline");
        Assert.Equal(("True 1", "True 3", 3), (steps[0], steps[^1], _bids.Count));
    }

    [Fact]
    public void A_lost_roll_is_spent_until_the_stone_is_picked_up_again()
    {
        Config._bidChancePerCheckpoint = 0;
        var stone = StoneInFocus();
        Player.Grind(until: 0.45f);
        Config._bidChancePerCheckpoint = 1;
        Assert.False(Player.Grind(until: 0.5f));

        Player.Click("PutDown");
        Player.Focus(stone);
        foreach (var _ in Player.BidsWhileGrinding(until: 0.58f)) Player.Click("Decline");
        Assert.Equal(2, _bids.Count);
    }

    [Fact]
    public void Declining_a_bid_for_an_open_stone_leaves_the_grinder_off()
    {
        Config._bidRatioCheckpoints = [1];
        Config._bidPriceMinMultiplier = Config._bidPriceMaxMultiplier = 0;
        OpenedStone();
        Assert.Equal(1, Assert.Single(_bids).Price);
        Assert.False(Player.Shell.scratchingEnabled);
    }

    [Fact]
    public void A_checkpoint_passed_behind_another_dialog_is_kept_for_later()
    {
        StoneInFocus();
        DialogManager.Instance.Show<ConfirmationDialog>();
        Assert.False(Player.Grind(until: 0.3f));
        Player.Click("Understood");
        Assert.True(Player.Grind(until: 0.35f));
    }

    [Fact]
    public void A_bid_with_no_popup_to_show_lets_the_grinding_go_on()
    {
        StoneInFocus();
        DialogManager.Instance.SceneObject.DestroyNow();
        Stage.AllowErrors("PopupDialog not registered");
        Player.Grind(until: 0.3f);
        Assert.Single(_bids);
        Assert.True(TouchGrinds());
    }

    /// <summary>Low on the stone, where the rows have not come yet.</summary>
    private bool TouchGrinds()
    {
        var before = Player.Shell.OpenedRatio;
        Stage.Click((Player.Focused!.Transform.Position + new Vector2(0, -0.6f)).OnScreen());
        return Player.Shell.OpenedRatio > before;
    }
}
