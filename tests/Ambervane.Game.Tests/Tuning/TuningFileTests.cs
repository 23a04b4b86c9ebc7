/*
 * Checks how a JSON file is laid over an object that already holds its defaults. Each test writes
 * one file into the stage's data folder, applies it to a new target, and compares both the fields
 * and the logged errors. A mistake should cost just its own field, while an unreadable file should
 * change nothing.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Tuning;

public sealed class TuningFileTests : IDisposable
{
    private readonly Stage _stage = new();

    public TuningFileTests()
    {
        // Tuning files are looked up under this root, so it must point at the stage's folder
        // before a test writes or applies one.
        Resources.Root = _stage.Host.DataFolder;
        Directory.CreateDirectory(Path.Combine(Resources.Root, "Tuning"));
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Numbers_lists_records_and_names_are_laid_over_the_defaults()
    {
        var config = Apply(new ConfigManager(), """
            { "_initialCoins": 7, "_presetWindowEnabled": false, "_defaultBrushSize": "Large", "_bidRatioCheckpoints": [0.5],
              "_dayTargets": [{ "day": 2, "targetCoins": 9 }], "_crackWidth": 0.3, "_minCrackLength": 0.05 }
            """);
        Assert.Equal((7, false, BrushSize.Large), (config.InitialCoins, config.PresetWindowEnabled, config.DefaultBrushSize));
        Assert.Equal([0.5f], config.BidRatioCheckpoints);
        Assert.Equal([(2, 9)], config.DayTargets.Select(rent => (rent.day, rent.targetCoins)));
        // The file does not mention the largest crack length, so it keeps its default of 0.8.
        Assert.Equal((0.3f, 0.05f, 0.8f), (config.CrackWidth, config.MinCrackLength, config.MaxCrackLength));
    }

    [Fact]
    public void Every_mistake_is_reported_and_leaves_its_field_alone()
    {
        // The errors are expected here and have to be announced to the stage first.
        _stage.AllowErrors("Tuning/test.json");
        var layers = Apply(new JadeiteRoughConfig(), """
            { "cracks": {}, "seedWaterGroup": 3, "colorBandGroup": { "maxCount": 11, "minCount": "two", "groupProbability": 0.25 },
              "crackGroup": { "prefabs": [{ "prefab": 4 }, { "prefab": "unknown" }] } }
            """);
        // A message reads "file: field: reason", so the second part names the field. Six names in
        // file order show that reading goes on after a mistake.
        var blamed = Errors().Select(error => error.Split(": ")[1]);
        Assert.Equal(["cracks", "seedWaterGroup", "maxCount", "minCount", "prefab", "prefab"], blamed);
        // The probability is taken although both counts beside it are refused.
        Assert.True(layers.colorBandGroup is { minCount: 1, maxCount: 3, groupProbability: 0.25f });
    }

    [Fact]
    public void A_number_out_of_its_range_is_named_and_leaves_its_field_alone()
    {
        _stage.AllowErrors("Tuning/test.json");
        var config = Apply(new ConfigManager(), """
            { "_lowerBound": -1, "_initialCoins": -5, "_dailyVisitCount": 0, "_workmanshipFeeCoefficients": [30, -2],
              "_dayTargets": [{ "day": 0, "targetCoins": 5 }], "_upperBound": 10 }
            """);
        Assert.Equal(
            [
                "Tuning/test.json: _lowerBound: -1 is not between 0 and 10",
                "Tuning/test.json: _initialCoins: -5 is not between 0 and 2147483647",
                "Tuning/test.json: _dailyVisitCount: 0 is not between 1 and 50",
                "Tuning/test.json: _workmanshipFeeCoefficients: -2 is not between 0 and 1000",
                "Tuning/test.json: day: 0 is not between 1 and 10000",
            ],
            Errors());
        // The upper bound of 10 is accepted because the limits belong to the range.
        Assert.Equal((0.8f, 10f, 0, 3), (config.LowerBound, config.UpperBound, config.InitialCoins, config.DailyVisitCount));
        // One bad number refuses the whole list: the fee is still the default 1.5 and not the
        // valid 30 beside it.
        Assert.Equal(1.5f, config.GetWorkmanshipFee(JadeJewelry.JewelryType.圆镯));
        // Inside a record just the bad field is dropped. The entry stays in the list with day 0,
        // the field's default, and its 5 coins.
        Assert.Equal([(0, 5)], config.DayTargets.Select(rent => (rent.day, rent.targetCoins)));
    }

    /// <summary>
    /// Null means that no file is written. The last text breaks off after a valid number, and that
    /// 7 must not reach the target.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[]")]
    [InlineData("{ \"_initialCoins\": 7")]
    public void A_file_that_is_missing_or_unreadable_is_reported_and_changes_nothing(string? json)
    {
        _stage.AllowErrors("Tuning/test.json");
        Assert.Equal(0, Apply(new ConfigManager(), json).InitialCoins);
        Assert.Single(Errors());
    }

    private static T Apply<T>(T target, string? json) where T : class
    {
        if (json != null) File.WriteAllText(Path.Combine(Resources.Root, "Tuning", "test.json"), json);
        // The lookup for prefabs refuses every name, which is how "unknown" becomes an error in
        // the test above.
        return TuningFile.Apply(target, "test", name => throw new KeyNotFoundException(name));
    }

    /// <summary>
    /// Read from the stage's log in the order written; warnings and plain lines are left out.
    /// </summary>
    private IEnumerable<string> Errors() => _stage.Lines.Where(line => line.Severity == Severity.Error).Select(line => line.Text);
}
