using System.Diagnostics.CodeAnalysis;

[SuppressMessage("Design", "CA1050", Justification = "Meant to be at hand everywhere without a using.")]
public static class IdGenerator
{
    /// <summary>32 lower-case hexadecimal digits. It leaves the game's random generator alone.</summary>
    public static string NewId() => Guid.NewGuid().ToString("N");
}
