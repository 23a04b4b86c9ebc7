namespace Ambervane.Game.Saves;

/// <summary>Why a file could not be written, in the words the player is told.</summary>
public enum SaveProblem { None, DiskFull, NotAllowed, Other }

public static class SaveProblems
{
    /// <summary>The key of the text that tells the player.</summary>
    public static string TextKey(this SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "SAVE_PROBLEM_FULL",
        SaveProblem.NotAllowed => "SAVE_PROBLEM_NOT_ALLOWED",
        _ => "SAVE_PROBLEM_OTHER",
    };

    /// <summary>From the system's error numbers: no space or quota on Linux, macOS and Windows; a read-only disk; no right to write.</summary>
    public static SaveProblem Of(Exception exception) => exception switch
    {
        UnauthorizedAccessException => SaveProblem.NotAllowed,
        IOException { HResult: 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => SaveProblem.DiskFull,
        IOException { HResult: 30 or unchecked((int)0x80070013) } => SaveProblem.NotAllowed,
        _ => SaveProblem.Other,
    };
}
