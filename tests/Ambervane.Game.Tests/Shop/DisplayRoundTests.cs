/*
 * Covers the round in which finished pieces are laid out on the counter before the market opens.
 * Pending pieces are added, the day is ended, and the tests watch pieces, tags and rounds as time
 * passes. The last test calls the counter's choice of position directly and replays the random
 * generator to predict the result.
 */
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Days;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Shop;

public sealed class DisplayRoundTests : ShopFixture
{
    [Fact]
    public void Pieces_appear_one_by_one_within_the_counter_and_then_the_market_opens()
    {
        var stone = StartWorkOnASoundStone();
        AddPendingPieces(10, 20, 30);
        // Two pieces share one source stone, so removing it has to work when it is named twice.
        Game.PendingJewelry[0].sourceRough = Game.PendingJewelry[1].sourceRough = stone;
        Counter._spawnInterval = 1;

        Game.FinishProcessingAndReturn();

        // Shifts the samples between spawns: at 0.3, 1.3, 2.3 and 3.3 seconds there are 0, 1, 2
        // and 3 pieces, and 0.4 seconds later the market is open. Nothing counts as collected
        // until the round ends.
        Stage.Wait(0.3f);
        Assert.False(stone.Exists());
        for (var shown = 0; shown <= 3; shown++)
        {
            Assert.Equal((shown, RoundType.CollectJewelry, 0), (OnCounter.Count, Game.CurrentRoundType, Game.CollectedJewelry.Count));
            Stage.Wait(shown < 3 ? 1 : 0.4f);
        }
        Assert.Equal((RoundType.BuyStones, false), (Game.CurrentRoundType, Game.HasPendingJewelry));
        Assert.All(Game.CollectedJewelry, piece =>
        {
            Assert.True(Counter.TryGetDisplayTransform(piece, out var display));
            Assert.True(Rect.Around(Counter.Transform.Position, Counter._displayAreaSize).Contains(piece.worldPosition));
            Assert.Equal(0, Vector2.Distance(piece.worldPosition, display.Position), 1e-4f);
            Assert.Same(Counter._dragArea, display.SceneObject.Get<Draggable>()!.DragArea);
        });
    }

    [Fact]
    public void No_tag_is_shown_blank_while_pieces_are_laid_out_or_when_the_market_opens()
    {
        AddPendingPieces(10, 20.5f, 30);
        Player.Click("StartWork");
        List<string> shown = [];
        // Replaces the frame step so that tags are read after every frame, which catches a tag
        // that is blank for a single one.
        Stage.RunFrame = () =>
        {
            App.Step();

            // Whatever is active now is in the picture that this frame draws.
            shown.AddRange(Scene.FindAll<PriceTag>().Where(tag => tag.SceneObject.ActiveInHierarchy).Select(tag => tag.priceText!.Text));
        };

        Player.EndDay();

        Assert.Equal(RoundType.BuyStones, Game.CurrentRoundType);
        // This and the next check prove that tags of both pieces and stones were seen; without
        // them the pattern check could pass on an empty list. 20.5 shows as 20, the even
        // neighbour.
        Assert.Contains("￥20", shown);
        Assert.Contains(shown, text => Player.Market.Exists(stone => text == $"￥{Scalar.RoundToInt(stone.PurchasePrice)}"));
        Assert.All(shown, text => Assert.Matches("^￥[0-9]+$", text));
    }

    [Fact]
    public void A_piece_without_a_template_is_collected_all_the_same()
    {
        // With no templates nothing can be placed on the counter, yet the piece must still reach
        // the collection, only without a display object.
        Config._jewelryPrefabs = [];
        AddPendingPieces(10);
        Player.Click("StartWork");
        Player.EndDay();

        Assert.False(Counter.TryGetDisplayTransform(Assert.Single(Game.CollectedJewelry), out _));
        Assert.True(Stage.Logged("[JewelryDisplayGenerator] 未找到类型 珠子 的预制体，跳过"));
    }

    [Fact]
    public void A_taken_spot_is_drawn_again_but_only_fifty_times()
    {
        var start = Rng.State;
        // With nothing taken, each call uses its first draw, so this lists the positions that the
        // generator yields in order from the saved state.
        List<Vector2> spots = [.. Enumerable.Range(0, 52).Select(_ => Counter.PickRandomPosition([], default))];

        foreach (var (taken, chosen) in new[] { (1, 1), (52, 50) })
        {
            Rng.State = start;
            // With the first spot taken, the second draw, spots[1], is returned. With all 52
            // taken, the first draw and fifty redraws end at spots[50], which is accepted although
            // it is taken.
            Assert.Equal(spots[chosen], Counter.PickRandomPosition(spots[..taken], default));
        }
    }
}
