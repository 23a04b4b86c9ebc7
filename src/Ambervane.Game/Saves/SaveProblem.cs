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

    /// <summary>From what the system said; see <see cref="FileErrors"/>.</summary>
    public static SaveProblem Of(Exception exception) =>
        FileErrors.IsDiskFull(exception) ? SaveProblem.DiskFull
        : FileErrors.IsNotAllowed(exception) ? SaveProblem.NotAllowed
        : SaveProblem.Other;
}
