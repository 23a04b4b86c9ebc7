/*
 * Saves the game in several states, restarts it and checks that stones, outlines, jade layers and
 * finished pieces come back. Most tests take a reading before Player.RestartAndContinue and the
 * same reading after it, so Describe, LayerPlaces and PhotographPieces must give equal results for
 * equal state. EndDay writes the save in the tests that play a day; the one about unknown
 * templates writes its own records instead.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Saves;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Days;

public sealed class RestoreTests : ShopFixture
{
    [Fact]
    public void A_half_scratched_stone_comes_back_with_its_jade_price_opening_and_outlines()
    {
        var stone = StartWorkOnASoundStone();
        Player.Focus(stone);
        // Declining each bid keeps the stone in the player's hands, so that it is still on the
        // bench to be saved.
        foreach (var _ in Player.BidsWhileGrinding(until: 0.5f)) Player.Click("Decline");
        PlaceOutline(stone, JadeJewelry.JewelryType.珠子, new(-0.6f, 0), degrees: 0, scale: 1.1f);
        PlaceOutline(stone, JadeJewelry.JewelryType.水滴, new(0.45f, 0.1f), degrees: 33, scale: 0.8f);
        Assert.All(stone.Shapes, shape => Assert.True(shape.CanFit(stone, out _)));
        Player.Click("PutDown");
        Player.EndDay();
        var (before, places) = (Player.Bench.ConvertAll(Describe), LayerPlaces());
        // The opened ratio and the value are read apart from Describe because they are compared
        // with a tolerance, 0.01 and two percent, where Describe demands equal text.
        var (opened, value) = Appraise(stone);

        Player.RestartAndContinue();

        Assert.Equal(before, Player.Bench.ConvertAll(Describe));
        // The stones were generated at the market and are generated again on the bench, which may move a last digit.
        Assert.Equal(places, LayerPlaces(), (a, b) => Vector2.Distance(a, b) < 0.001f);
        var after = Appraise(Player.Bench.Single(restored => restored.StoneId == stone.StoneId));
        Assert.Equal(opened, after.Opened, 0.01f);
        Assert.Equal(value, after.Value, 0.02f * value);
        Assert.All(Player.Bench, restored => Assert.Same(Config.WorkDragArea, restored.SceneObject.Get<Draggable>()!.DragArea));
        Assert.Null(Player.Find<Button>("CloseTutorial"));

        var back = Player.Bench.Single(restored => restored.StoneId == stone.StoneId);
        PlaceOutline(back, JadeJewelry.JewelryType.珠子, new(0, -0.4f), degrees: 0, scale: 1);
        // The two restored outlines hold 100 and 101, so the new one must get 102. If the counter
        // began again at 100 after a restart, outlines would share a sorting order.
        Assert.Equal([100, 101, 102], back.Shapes.Select(shape => shape.SceneObject.Get<SpriteRenderer>()!.SortingOrder));
    }

    [Fact]
    public void Pieces_come_back_on_the_counter_pixel_for_pixel_when_no_stone_is_left()
    {
        var stone = StartWorkOnASoundStone();
        Player.Cut(stone, "plaque", "bead");
        // The cut stone is already gone, and selling the others for one coin each empties the
        // bench, so the save holds pieces but no workshop stones.
        Player.Bench.FindAll(other => other != stone).ForEach(other => Game.SellCurrentStone(1, other));
        Player.EndDay();
        // The first EndDay saves the pieces while they are still pending. A second day is needed
        // for them to be saved as collected ones, which is the list checked below.
        Player.Click("StartWork");
        Player.EndDay();
        var (prices, picture) = (Prices(), PhotographPieces());
        Assert.Equal(2, prices.Count);
        Assert.Empty(Saved.workshopStones);
        // Both were made on the first day, which the save counts from 0.
        Assert.Equal([0, 0], Saved.collectedJewelry.Select(piece => piece.processedDay));

        Player.RestartAndContinue();
        // One more day is ended so that prices and picture are taken right after an EndDay, as
        // they were the first time.
        Player.Click("StartWork");
        Player.EndDay();

        Assert.Equal(prices, Prices());
        Assert.Equal(picture, PhotographPieces());
        // Without the layers the picture has to change. This proves that the photographs show the
        // jade, since two pictures without it would be equal too.
        OnCounter.ForEach(piece => piece.ClearReconstructedLayers());
        Assert.NotEqual(picture, PhotographPieces());

        static List<string> Prices() => OnCounter.ConvertAll(piece => $"{piece.Type} {piece.SellPrice} {piece._priceTag!.priceText!.Text}");
    }

    [Fact]
    public void Pieces_still_pending_at_the_save_are_laid_out_and_their_stone_stays_gone()
    {
        var stone = StartWorkOnASoundStone();
        Player.Cut(stone, "bead");
        var price = Game.PendingJewelry[0].sellPrice;
        var others = Player.Bench.FindAll(other => other != stone).ConvertAll(other => other.StoneId);
        Player.EndDay();

        Player.RestartAndContinue();
        Stage.WaitUntil(() => Game.CurrentRoundType == RoundType.BuyStones);

        Assert.Equal(price, Assert.Single(OnCounter).SellPrice);
        Assert.Equal(others, Player.Bench.Select(other => other.StoneId));
    }

    [Fact]
    public void Stones_and_outlines_of_unknown_templates_are_skipped_and_overlapping_outlines_come_back_untinted()
    {
        var sound = StartWorkOnASoundStone().CollectSaveData(StoneLocation.Workshop);
        // Template 4 exists, 99 and -1 do not, so two outlines should remain. Both have the same
        // place and scale, and therefore overlap.
        sound.shapes = [.. new[] { 99, 4, -1, 4 }.Select(index => new JadeShapeData { shapePrefabIndex = index, localScale = 1 })];
        SaveManager.Instance.SaveGameData(new() { workshopStones = [new() { prefabIndex = 99 }, sound, new() { prefabIndex = -1 }] });

        Player.RestartAndContinue();

        // Of the two overlapping outlines the first gets LayerData and the second none, yet both
        // must be plain white. Assert.Single also shows that the stones with prefab 99 and -1 were
        // passed over.
        Assert.Equal(
            [(true, Color.White), (false, Color.White)],
            Assert.Single(Player.Bench).Shapes.Select(shape => (shape.LayerData != null, shape.SceneObject.Get<SpriteRenderer>()!.Color)));
    }

    /// <summary>Not by pointer: the catalogue's button shows only once the shell is gone.</summary>
    private static void PlaceOutline(JadeiteRough stone, JadeJewelry.JewelryType type, Vector2 at, float degrees, float scale)
    {
        var catalogue = Scene.FindAll<BlueprintPanel>(includeInactive: true).Single();
        catalogue.Setup(stone);
        // The number of the enum member serves as the template index, so JewelryType and the
        // catalogue's templates must stay in the same order.
        catalogue.SpawnShape((int)type);
        var shape = stone.Shapes[^1];
        (shape.Transform.LocalPosition, shape.Transform.LocalRotation, shape.Transform.LocalScale) = (at, degrees, new(scale));
        // The outline was moved, turned and scaled directly after it was spawned, so its value has
        // to be worked out again for the new place.
        shape.RefreshBlueprintValue();
    }

    private static (float Opened, float Value) Appraise(JadeiteRough stone)
    {
        var shell = stone.SceneObject.GetInChildren<ShellScratchReveal>()!;
        return (shell.OpenedRatio, shell.StoneValue);
    }

    private static string Describe(JadeiteRough stone)
    {
        var record = stone.CollectSaveData(StoneLocation.Workshop);
        // Layer positions are left out of this exact text because regeneration may shift them
        // slightly; LayerPlaces gives them for a comparison with a tolerance.
        var layers = LayersOf(stone).Select(layer => layer.SceneObject.Get<SpriteRenderer>()!)
            .Select(shown => $"{shown.Sprite!.Name} {shown.SortingOrder} {shown.Transform.Rotation}");
        var outlines = stone.Shapes.Select(shape => $"{shape.JadeJewelry!.Type} {shape.GetCurrentValue()} " +
            $"{shape.Transform.LocalPosition} {shape.Transform.LocalRotation} {shape.Transform.LocalScale.X} " +
            $"{shape.SceneObject.Get<SpriteRenderer>()!.SortingOrder}");
        // The stone as it plays, beside its record: a field that the record leaves out is missing from both records alike.
        var live = $"{stone.StoneId} {stone.PrefabIndex} {stone.GenerationSeed} {stone.PurchasePrice} {stone.IsProcessed} " +
            $"{stone.Transform.Position} {stone.NextShapeSortingOrder}";
        return $"{live} {SaveJson.Write(record)} {stone._priceTag!.IsActive} {string.Join(", ", layers)} {string.Join(", ", outlines)}";
    }

    private static IEnumerable<JadeLayout> LayersOf(JadeiteRough stone) =>
        Scene.FindAll<JadeLayout>().Where(layer => layer.Transform.IsUnder(stone.Transform));

    /// <summary>
    /// The positions carry no stone or layer name, so the comparison relies on both being found in
    /// the same order after the restart.
    /// </summary>
    private List<Vector2> LayerPlaces() => [.. Player.Bench.SelectMany(LayersOf).Select(layer => layer.Transform.LocalPosition)];

    /// <summary>The screen within each piece. The market is put away first, because shells are slow to draw without a GPU.</summary>
    private List<Color32> PhotographPieces()
    {
        Player.Market.ForEach(stone => stone.SceneObject.SetActive(false));
        Stage.Wait(1);
        var screen = new Snapshot();
        // Points are sampled inside the mask's sprite in the piece's own space and carried to the
        // screen by its transform, so the samples follow the piece wherever it lies. The colours
        // are joined in counter order, which must therefore be the same in both pictures.
        return [.. OnCounter.SelectMany(piece => JadeShape.SampleShapePoints(piece.SceneObject.Get<SpriteMask>()!.Sprite!, 0.02f)!
            .Select(point => screen[piece.Transform.TransformPoint(point).OnScreen()]))];
    }
}
