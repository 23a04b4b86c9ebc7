namespace Ambervane.Engine.Storage;

/// <summary>The files that ship with the game, by their path under the content folder beside the executable.</summary>
public static class Resources
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly Dictionary<(Type, string Root, string Path), object> Loaded = [];

    static Resources() => ProcessState.OnReset(() => Root = Shipped);

    public static string Root { get; set; } = Shipped;

    /// <summary>Where a resource is on disk, or null when there is no such file.</summary>
    public static string? Locate(string path) => Path.Combine(Root, path) is var file && File.Exists(file) ? file : null;

    public static string? LoadText(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Makes an asset the first time its path is asked for and shares it from then on. Null is not remembered.</summary>
    public static T Shared<T>(string path, Func<string, T> load) where T : class?
    {
        if (Loaded.TryGetValue((typeof(T), Root, path), out var known)) return (T)known;
        var asset = load(path);
        if (asset != null) Loaded[(typeof(T), Root, path)] = asset;
        return asset;
    }
}
