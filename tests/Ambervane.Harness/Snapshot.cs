namespace Ambervane.Harness;

/// <summary>The screen as it is now, drawn on the CPU.</summary>
public sealed class Snapshot
{
    private readonly Texture2D _picture = new(Screen.Width, Screen.Height);

    public Snapshot()
    {
        var frame = Frame.Capture();
        _picture.SetPixels(frame.ReadPixels(frame.Whole));
        frame.DestroyNow();
    }

    /// <summary>
    /// The stage draws no frames of its own, and goods that come into the picture together are drawn one a frame. This draws
    /// a frame at each of a few steps first, as the window does, so that everything shows.
    /// </summary>
    public static Snapshot Settled(Stage stage, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            stage.Step();
            Frame.Capture().DestroyNow();
        }
        return new();
    }

    public ReadOnlySpan<Color32> Pixels => _picture.Pixels;

    /// <summary>The pixel at a screen point.</summary>
    public Color32 this[Vector2 point] => Pixels[(int)point.X + (int)point.Y * _picture.Width];

    public void Save(string path) => File.WriteAllBytes(path, _picture.EncodePng());
}
