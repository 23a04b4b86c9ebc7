using System.Globalization;
using Ambervane.Tools.Painting;
using SkiaSharp;

namespace Ambervane.Tools.Baking;

/// <summary>Writes a folder of pictures under content/Art together with the sprites.json that describes them.</summary>
internal sealed class SpriteFolder : IDisposable
{
    private readonly SortedDictionary<string, string> _entries = new(StringComparer.Ordinal);
    private readonly string _folder;

    public SpriteFolder(string name)
    {
        _folder = Repository.Content(Path.Combine("Art", name));
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        Directory.CreateDirectory(_folder);
    }

    /// <param name="border">Pixels on each side that keep their size when the picture is sliced.</param>
    /// <param name="readable">Whether the game may read the pixels back.</param>
    public void Add(
        string name, Picture picture, float pixelsPerUnit, Storage storage = Storage.Exact, int border = 0, bool readable = false)
    {
        var (extension, format, quality) = storage switch
        {
            Storage.Backdrop => ("jpg", SKEncodedImageFormat.Jpeg, 92),
            Storage.Painted => ("webp", SKEncodedImageFormat.Webp, 94),
            _ => ("png", SKEncodedImageFormat.Png, 100),
        };
        using var bitmap = picture.ToBitmap();
        using var encoded = bitmap.Encode(format, quality);
        File.WriteAllBytes(Path.Combine(_folder, $"{name}.{extension}"), encoded.ToArray());

        var entry = string.Create(CultureInfo.InvariantCulture, $"\"file\": \"{name}.{extension}\", \"pixelsPerUnit\": {pixelsPerUnit}");
        if (border > 0) entry += $", \"border\": {border}";
        if (readable) entry += ", \"readable\": true";
        lock (_entries) _entries.Add(name, entry);
    }

    public void Dispose()
    {
        var lines = _entries.Select(entry => $"  \"{entry.Key}\": {{ {entry.Value} }}");
        File.WriteAllText(Path.Combine(_folder, "sprites.json"), $"{{\n{string.Join(",\n", lines)}\n}}\n");
    }
}

internal enum Storage
{
    /// <summary>Lossless: masks, lines and anything whose pixels the rules read.</summary>
    Exact,

    /// <summary>Lossy colour with exact alpha.</summary>
    Painted,

    /// <summary>Lossy and opaque, and the quickest to decode.</summary>
    Backdrop,
}
