namespace Ambervane.Harness;

/// <summary>
/// A file is first written beside itself, under its own name with the writing process's id and ".tmp" added, and then renamed
/// into place. Whatever stands at that name makes this process's writes of the file fail, as a full or refusing disk would.
/// </summary>
public static class SideFile
{
    public static string Of(string path) => $"{path}.{Environment.ProcessId}.tmp";
}
