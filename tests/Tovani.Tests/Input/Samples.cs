using System.Globalization;
using Tovani.Input;

namespace Tovani.Tests.Input;

internal static class Samples
{
    /// <summary>
    /// Plays steps such as "down 0, move 0.1 40, up 0.2": a verb, the time and, if it is not 0, the x position.
    /// "stray" is the release of another finger, and "tick" only lets time pass.
    /// </summary>
    public static GestureState Play(this GestureRecognizer recognizer, string script)
    {
        var state = GestureState.Possible;
        foreach (var words in script.Split(", ").Select(step => step.Split(' ')))
        {
            var numbers = words[1..].Select(word => float.Parse(word, CultureInfo.InvariantCulture)).Append(0).ToArray();
            var finger = words[0] == "stray" ? 1 : 0;
            if (words[0] == "tick") recognizer.Tick(numbers[0]);
            else state = recognizer.ProcessPointer(new(PhaseOf(words[0]), new(numbers[1], 0), default, numbers[0], finger));
        }
        return state;
    }

    private static PointerPhase PhaseOf(string verb) => verb switch
    {
        "down" => PointerPhase.Began,
        "move" => PointerPhase.Moved,
        "hold" => PointerPhase.Stationary,
        "up" or "stray" => PointerPhase.Ended,
        "cancel" => PointerPhase.Cancelled,
        _ => throw new ArgumentException($"Unknown step '{verb}'.", nameof(verb)),
    };
}
