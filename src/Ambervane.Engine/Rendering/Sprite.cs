using System.Text.Json;
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot and a size in the world.</summary>
public sealed class Sprite : EngineObject
{
    /// <summary>Smaller pictures, in pixels, are always kept at full size.</summary>
    private const int WorthHalving = 100_000;

    /// <summary>No camera zooms in on the pictures here, so the size of the screen tells how much of their detail will show.</summary>
    private const string InterfaceFolder = "Interface/";

    /// <summary>Illustrations that a dialog shows for a while. They are quick to read, and kept only while they are shown.</summary>
    private static readonly string[] PassingFolders = ["Hands", "Tutorial"];

    /// <param name="pivot">From (0, 0) at the rectangle's bottom left to (1, 1) at its top right.</param>
    public Sprite(Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit)
    {
        (Texture, Rect, PixelsPerUnit) = (texture, rect, pixelsPerUnit);
        Pivot = pivot * new Vector2(rect.Width, rect.Height);
        Bounds = new(-Pivot.X / pixelsPerUnit, -Pivot.Y / pixelsPerUnit, rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);
    }

    /// <summary>A whole texture with the pivot at its centre.</summary>
    public Sprite(Texture2D texture, float pixelsPerUnit) : this(texture, texture.Whole, new(0.5f), pixelsPerUnit) { }

    public Texture2D Texture { get; }
    public PixelRect Rect { get; }
    public float PixelsPerUnit { get; }

    /// <summary>In pixels from the rectangle's bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Its box in local units.</summary>
    public Rect Bounds { get; }

    /// <summary>Pixels on each side that keep their size when an interface image stretches it.</summary>
    public int Border { get; init; }

    internal SKRect Source => SKRect.Create(Rect.X, Texture.Height - Rect.YMax, Rect.Width, Rect.Height);

    /// <summary>A shipped picture by folder and name, such as "Icons/coin". It is shared: do not destroy it.</summary>
    public static Sprite Load(string path)
    {
        var sprite = Resources.Shared(path, Read);

        // A prototype made to be drawn beforehand is not shown: its copy will read the picture ahead when it is made.
        if (Templates.IsGathering) return sprite;
        var magnification = UI.Image.UnitSize / sprite.PixelsPerUnit * Screen.Height / 1080;
        var halved = sprite.Rect.Area > WorthHalving && Gpu.Halvings(magnification) > 0;
        sprite.Texture.Prefetch(halved && path.StartsWith(InterfaceFolder, StringComparison.Ordinal));
        return sprite;
    }

    /// <summary>Starts reading the picture on another core if it is not at hand, as one that comes and goes would not be.</summary>
    public void ReadAhead()
    {
        if (!Texture.IsReadable) Texture.File?.ReadAhead();
    }

    /// <summary>Reads the picture ahead and keeps it, shown or not, until let go: a dialog may bring it up at any moment.</summary>
    public void KeepAtHand(bool kept)
    {
        if (!Texture.IsReadable) Texture.File?.KeepAtHand(kept);
    }

    /// <summary>Whether it can be shown without waiting for its file to be read.</summary>
    public bool IsAtHand => Texture.IsReadable || Texture.File?.IsAtHand != false;

    private static Sprite Read(string path)
    {
        var (folder, name) = ($"Art/{Path.GetDirectoryName(path)}", Path.GetFileName(path));
        var entries = Resources.Shared($"{folder}/sprites.json",
            index => JsonSerializer.Deserialize(Resources.LoadText(index) ?? "{}", EngineJson.Default.DictionaryStringSpriteEntry));
        if (entries?.GetValueOrDefault(name) is not { } entry)
        {
            throw new FileNotFoundException($"There is no sprite '{path}' in the content folder.");
        }

        var passing = PassingFolders.Contains(Path.GetDirectoryName(path));
        var file = new PictureFile(Path.Combine(Resources.Root, folder, entry.File), passing);
        var texture = new Texture2D(file, entry.Readable) { Name = name };
        return new(texture, entry.PixelsPerUnit) { Name = name, Border = entry.Border };
    }
}
