/*
 * Builds paths by joining a base folder from the host, the resources or the system with a relative
 * path, and answers simple questions about names. The folder getters and CombinePaths go through
 * Join, which turns null into an empty part. The checks for video, audio and image look only at
 * the extension, not at the content.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovani;

/// <summary>Paths under the game's folders, and questions about file names. Null and empty paths are always accepted.</summary>
public static class PathUtil
{
    public static string GetPersistentDataPath(string? relativePath = null) => Join(App.Host.DataFolder, relativePath);

    public static string GetStreamingAssetsPath(string? relativePath = null) => Join(Resources.Root, relativePath);

    public static string GetStreamingAssetsUrl(string? relativePath = null) => GetStreamingAssetsPath(relativePath);

    public static string GetTemporaryCachePath(string? relativePath = null) => Join(Path.GetTempPath(), relativePath);

    [return: NotNullIfNotNull(nameof(path))]
    public static string? NormalizePath(string? path) =>
        path?.Replace('\\', Path.DirectorySeparatorChar).Replace('/', Path.DirectorySeparatorChar);

    /// <summary>
    /// Null and empty parts drop out, so "a", null, "b" gives a and b with one separator between
    /// them; no parts give an empty string.
    /// </summary>
    public static string CombinePaths(params string?[]? paths) => NormalizePath((paths ?? []).Aggregate("", Join));

    public static bool FileExists(string? path) => File.Exists(path);

    public static bool DirectoryExists(string? path) => Directory.Exists(path);

    /// <summary>With its dot, in lower case.</summary>
    public static string GetExtension(string? path) => Path.GetExtension(path)?.ToLowerInvariant() ?? "";

    public static string GetFileNameWithoutExtension(string? path) => Path.GetFileNameWithoutExtension(path) ?? "";

    public static string GetFileName(string? path) => Path.GetFileName(path) ?? "";

    public static string GetDirectoryName(string? path) => Path.GetDirectoryName(path) ?? "";

    public static bool IsVideoFile(string? path) => GetExtension(path) is ".mp4" or ".mov" or ".webm" or ".ogg" or ".mkv" or ".avi";

    /// <summary>
    /// The video list has .ogg too, so such a file passes both checks.
    /// </summary>
    public static bool IsAudioFile(string? path) => GetExtension(path) is ".mp3" or ".wav" or ".ogg" or ".m4a" or ".flac" or ".aac";

    public static bool IsImageFile(string? path) => GetExtension(path) is ".png" or ".jpg" or ".jpeg" or ".gif" or ".bmp" or ".tga";

    /// <summary>Makes the folder that the file at this path would be in, and hands the path back.</summary>
    [return: NotNullIfNotNull(nameof(path))]
    public static string? EnsureDirectoryExists(string? path)
    {
        // A bare file name has no folder, so nothing is made. CreateDirectory also makes missing
        // parents and accepts a folder that exists.
        if (GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        return path;
    }

    /// <summary>
    /// Path.Combine drops the folder when the second part is rooted, so a path meant to stay under
    /// it must not start with a separator.
    /// </summary>
    private static string Join(string folder, string? relativePath) => Path.Combine(folder, relativePath ?? "");
}
