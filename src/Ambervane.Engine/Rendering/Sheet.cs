using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>An off-screen picture that is painted now and then and shown every frame. It takes memory only once it is used.</summary>
internal sealed class Sheet(int width, int height, bool mipmaps) : IDisposable
{
    private SKSurface? _surface;
    private SKImage? _image;

    static Sheet() => ProcessState.OnReset(InUse.Clear);

    /// <summary>Also keeps a forgotten sheet from the collector, whose thread must never touch the graphics card.</summary>
    public static HashSet<Sheet> InUse { get; } = [];

    public int Width => width;
    public int Height => height;
    public SKImage Image => _image ??= Surface.Snapshot();

    public SKSurface Surface
    {
        get
        {
            if (_surface != null) return _surface;
            _surface = Gpu.CreateSurface(width, height, mipmaps);
            _surface.Canvas.Clear();
            InUse.Add(this);
            return _surface;
        }
    }

    /// <summary>The old image is let go first, or painting would have to copy it.</summary>
    public SKCanvas Paint()
    {
        _image?.Dispose();
        _image = null;
        var canvas = Surface.Canvas;
        canvas.ResetMatrix();
        return canvas;
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface) = (null, null);
        InUse.Remove(this);
    }
}
