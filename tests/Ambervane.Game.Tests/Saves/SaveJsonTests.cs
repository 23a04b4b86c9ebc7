/*
 * Guards the JSON layout of saves: what is written, which defaults fill gaps, and how unusable
 * values are read. WholeGame is the reference text with a value for each member, and GameSaveTests
 * uses it too. Layout tests compare texts after Compact has removed the whitespace, while the test
 * of reused pieces compares SaveJson.Write with the ordinary serializer under SaveJson.Plain.
 */
using System.Globalization;
using System.Text.Json;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Saves;

public sealed class SaveJsonTests
{
    /// <summary>Every record once, with no value at its default.</summary>
    internal const string WholeGame = """
        {"saveVersion":2,"currentDay":4,"currentRound":3,"coins":1200,"isEndlessMode":true,
         "workshopStones":[{"stoneId":"a1","prefabIndex":2,"generationSeed":2147483647,"purchasePrice":102.5,"isProcessed":true,
           "location":1,"worldPosition":{"x":-1.25,"y":0.1},"nextShapeSortingOrder":7,"shellMaskRle":[0,128,255],"openedPixelCount":9,
           "thresholdFired":true,"autoCompleteFired":true,"preWindowsApplied":true,"evaluatedCheckpoints":[1],"uncountedBareBlocks":[12,40],
           "bidCountThisStone":1,"shapes":[{"shapePrefabIndex":5,"localPosition":{"x":0.3,"y":1E-07},"localRotationZ":359.9,"localScale":1.5,"sortingOrder":6}]}],
         "pendingJewelry":[{"jewelryId":"b2","layers":[{"layoutType":1,"zhongShui":2,"crackSize":1,
           "valuePoints":[{"localPosition":{"x":1,"y":2},"localRadius":0.022}],"spriteName":"nuo_1","materialName":"Jade",
           "tint":{"r":0.1,"g":0.2,"b":0.3,"a":0.4},"localPosition":{"x":3,"y":4},"localRotationZ":90,"localScale":0.5,
           "sortingLayerName":"Foreground","sortingOrder":-2}],
           "type":3,"displayName":"水滴","sellPrice":33.333332,"processedDay":3,"worldPosition":{"x":5,"y":6}}],
         "collectedJewelry":[],
         "customerVisit":{"remainingVisitsToday":1,"generatedToday":2,"displayTotalToday":3,"nextVisitTimer":4.5,
           "queue":[{"jewelryId":"b2","price":40}]},
         "tutorialShown":true}
        """;

    [Fact]
    public void The_layout_survives_reading_and_writing_in_a_culture_with_decimal_commas()
    {
        var culture = CultureInfo.CurrentCulture;
        // Here 0.1 would print as 0,1 and a negative number would start with a different minus
        // sign, so number formatting that follows the culture breaks the comparison.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };
        try
        {
            var game = SaveJson.Read<GameData>(WholeGame)!;
            // Sends one piece through its runtime form and back, so a member lost in either
            // conversion shows up as well.
            game.pendingJewelry[0] = JewelryItemSaveData.FromRuntime(game.pendingJewelry[0].ToRuntime());
            Assert.Equal(Compact(WholeGame), Compact(SaveJson.Write(game)));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Absent_keys_keep_their_defaults_and_unknown_ones_are_ignored()
    {
        // Some defaults are not zero: version and round start at 1 here, and the music volume
        // below at 0.5. A reader that filled gaps with zeros would fail.
        Assert.Equal(Compact("""
            {"saveVersion":1,"currentDay":0,"currentRound":1,"coins":0,"isEndlessMode":false,"workshopStones":[],"pendingJewelry":[],
             "collectedJewelry":[],"customerVisit":{"remainingVisitsToday":0,"generatedToday":0,"displayTotalToday":0,"nextVisitTimer":0,
             "queue":[]},"tutorialShown":false}
            """), Compact(SaveJson.Write(SaveJson.Read<GameData>("""{"cats":[1]}"""))));
        Assert.Equal(
            """{"masterVolume":1,"bgmVolume":0.5,"sfxVolume":1,"isFullscreen":true,"windowWidth":0,"windowHeight":0,"language":0}""",
            Compact(SaveJson.Write(SaveJson.Read<SettingsData>("{}"))));
        // Defaults also hold inside a nested value: with only g given, red and blue stay at 1.
        var game = SaveJson.Read<GameData>("""{"pendingJewelry":[{"layers":[{"tint":{"g":0.5}}]}]}""")!;
        Assert.Equal(new Color(1, 0.5f, 1), game.pendingJewelry[0].layers![0].tint);
    }

    [Fact]
    public void Nulls_and_numbers_that_json_lacks_are_written_as_empty_and_zero()
    {
        // JSON has no form for NaN or infinity, so both must come out as 0, and the null list as
        // an empty one.
        var stone = new RoughStoneData { purchasePrice = float.NaN, worldPosition = new(float.NegativeInfinity, 2), shapes = null! };
        var text = Compact(SaveJson.Write(new GameData { workshopStones = [stone], pendingJewelry = [new()], customerVisit = null! }));

        Assert.DoesNotContain("null", text);
        // The replacements drop the closing quote of each name and turn the remaining double
        // quotes into single ones, so "x":0,"y":2 reads 'x:0,'y:2 and the expected parts need no
        // escapes.
        Assert.All(
            ["stoneId:''", "shellMaskRle:[]", "shapes:[]", "layers:[]", "queue:[]", "purchasePrice:0,", "x:0,'y:2"],
            part => Assert.Contains(part, text.Replace("\":", ":").Replace('"', '\'')));
    }

    [Fact]
    public void Nulls_and_huge_numbers_read_as_something_usable()
    {
        // Whole numbers beyond int stop at its maximum, while a price too large for a float
        // becomes 0. The text given for x also becomes 0, and the unknown z is skipped.
        var game = SaveJson.Read<GameData>("""
            {"coins":99999999999,"customerVisit":null,"collectedJewelry":null,
             "workshopStones":[null,{"shapes":[null,null],"shellMaskRle":null,"purchasePrice":1e999,
               "worldPosition":{"x":"NaN","z":[1],"y":3}}],
             "pendingJewelry":[{"layers":[null,{"valuePoints":null}]}]}
            """)!;

        // The null entry is dropped from the list instead of becoming an empty stone.
        var stone = Assert.Single(game.workshopStones);
        Assert.Equal((int.MaxValue, 0f, new Vector2(0, 3)), (game.coins, stone.purchasePrice, stone.worldPosition));
        Assert.Empty(stone.shapes);
        Assert.Empty(game.customerVisit.queue);
        Assert.Empty(game.collectedJewelry);
        Assert.Empty(Assert.Single(game.pendingJewelry[0].layers!).valuePoints);
    }

    [Fact]
    public void Pieces_written_once_are_copied_into_later_saves_byte_for_byte()
    {
        var game = SaveJson.Read<GameData>(WholeGame)!;
        var piece = game.pendingJewelry[0];
        var points = Enumerable.Range(0, 5000).Select(i => new ValuePointSnapshot { localPosition = new(i * 0.37f, -i), localRadius = 0.085f });
        // The 5000 points make the piece large, and the name contains a quote, a line break and
        // non-ASCII letters, so copied text must carry its escapes unchanged.
        piece.layers = [piece.layers![0], new() { valuePoints = [.. points], spriteName = "第二层\"\n" }];
        var laidOut = new JewelryItemSaveData { jewelryId = "c3", layers = [new() { sortingOrder = 4 }] };
        // Lays out these layers before any save, so the first Write meets a prepared piece next to
        // unprepared ones.
        SaveJson.Prepare(laidOut.layers);
        game.collectedJewelry = [laidOut, new() { jewelryId = "d4" }];
        var expected = JsonSerializer.Serialize(game, SaveJson.Plain);

        Assert.Equal(expected, SaveJson.Write(game));
        // The piece has been written once as pending and now moves to the other list. Text kept
        // from the first save must fit there too, and also when the piece is written alone.
        game.collectedJewelry.Add(piece);
        game.pendingJewelry.Clear();
        Assert.Equal(JsonSerializer.Serialize(game, SaveJson.Plain), SaveJson.Write(game));
        Assert.Equal(JsonSerializer.Serialize(piece, SaveJson.Plain), SaveJson.Write(piece));

        var stream = new MemoryStream();
        SaveJson.Write(game, stream);
        // The stream must hold the same UTF-8 bytes as the serializer's own output, with no byte
        // order mark in front.
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(game, SaveJson.Plain), stream.ToArray());
    }

    [Fact]
    public void A_piece_without_an_id_is_saved_under_a_fresh_one()
    {
        var piece = new JewelryItemData { jewelryId = "" };

        // Each conversion makes a new id and does not store it in the piece, so converting the
        // same piece twice gives two ids.
        Assert.NotEqual(JewelryItemSaveData.FromRuntime(piece).jewelryId, JewelryItemSaveData.FromRuntime(piece).jewelryId);
        Assert.Equal("", piece.jewelryId);
    }

    /// <summary>
    /// Whitespace inside strings goes too, so compare only texts that have both passed through
    /// here.
    /// </summary>
    private static string Compact(string json) => string.Concat(json.Where(letter => !char.IsWhiteSpace(letter)));
}
