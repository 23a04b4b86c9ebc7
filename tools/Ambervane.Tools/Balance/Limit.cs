using System.Globalization;

namespace Ambervane.Tools.Balance;

/// <summary>The range a figure must lie in for the game to play as meant, both ends included.</summary>
internal sealed record Limit(double Lowest, double Highest, string? Why = null)
{
    public static Limit Exactly(double value) => new(value, value);

    public static Limit Between(double lowest, double highest) => new(lowest, highest);

    public static Limit AtMost(double highest, string? why = null) => new(double.NegativeInfinity, highest, why);

    public bool Holds(double value) => value >= Lowest && value <= Highest;

    public override string ToString()
    {
        var text = (Lowest, Highest) switch
        {
            _ when Lowest == Highest => Show(Lowest),
            (double.NegativeInfinity, _) => $"at most {Show(Highest)}",
            (_, double.PositiveInfinity) => $"at least {Show(Lowest)}",
            _ => $"{Show(Lowest)} to {Show(Highest)}",
        };
        return Why == null ? text : $"{text} ({Why})";
    }

    private static string Show(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}

/// <summary>One printed figure; one without a limit is there to be read beside the others.</summary>
internal sealed record Figure(string Name, double Value, Limit? Limit = null)
{
    public bool Holds => Limit?.Holds(Value) ?? true;
}
