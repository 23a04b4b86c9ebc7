using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Ambervane.WindowCheck;

internal static class Check
{
    /// <summary>Only a failing run waits this long, so it can be enough for a machine that is very busy.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private const int MillisecondsBetweenLooks = 25;

    public static void That([DoesNotReturnIf(false)] bool holds, string otherwise)
    {
        if (!holds) throw new InvalidOperationException(otherwise);
    }

    /// <param name="meanwhile">What to do each time the condition does not hold yet.</param>
    public static void Until(string what, Func<bool> condition, Action? meanwhile = null)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience) throw new TimeoutException($"Waited in vain until {what}.");
            meanwhile?.Invoke();
            Thread.Sleep(MillisecondsBetweenLooks);
        }
    }
}
