namespace Ambervane.Tools;

/// <summary>Folders of the checkout that the tool was built in.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content(string path) => Path.Combine(Root, "content", path);

    /// <summary>A hand-made source, such as a drawing, kept beside the tool.</summary>
    public static string Source(string path) => Path.Combine(Root, "tools", "sources", path);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ambervane.slnx"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tools run from inside a checkout of the game.");
    }
}
