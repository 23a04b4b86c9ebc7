namespace Ambervane.Engine;

/// <summary>
/// Classes with static state sign up here, so that one process can run the game many times over, as tests and tools do.
/// Signing up is open to every assembly of the game, since each has such classes; only the engine's start resets them.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Call from a static constructor. The action runs each time the engine starts.</summary>
    public static void OnReset(Action reset) => Resets.Add(reset);

    /// <summary>Puts every signed-up class back as a fresh process has it, each time the engine starts.</summary>
    internal static void Reset()
    {
        // A reset may touch a class for the first time, which adds to the list.
        for (var i = 0; i < Resets.Count; i++) Resets[i]();
    }
}
