/*
 * Holds the wearable copy of the picture twice, as a float cache and as the texture on show.
 * MakeCopy fills both from the source. Stamp lowers alpha in the cache alone and widens a dirty
 * rectangle, which UploadChanges turns into bytes and sends in the late update, once for all the
 * stamps of a frame. OnStart sets the brush mask and its size, which Stamp needs.
 */
namespace Ambervane.Game.UI;

public sealed partial class UIScratchReveal
{
    private Texture2D? _runtimeTexture;

    /// <summary>Finer than the texture's bytes, so that the faint rim of a weak brush still adds up.</summary>
    private Color[] _pixelCache = [];
    private int _texWidth, _texHeight;
    private bool _hasDirtyRegion;
    private int _dirtyXMin, _dirtyYMin, _dirtyXMax, _dirtyYMax;
    private Color32[] _dirtyUploadBuffer = [];
    private float[] _brushAlpha = [];
    private int _brushW, _brushH;

    private PixelRect DirtyRegion
    {
        get => _hasDirtyRegion ? PixelRect.Between(_dirtyXMin, _dirtyYMin, _dirtyXMax, _dirtyYMax) : default;
        set => (_hasDirtyRegion, _dirtyXMin, _dirtyYMin, _dirtyXMax, _dirtyYMax) = (true, value.X, value.Y, value.XMax, value.YMax);
    }

    private Texture2D MakeCopy(Texture2D source)
    {
        var pixels = source.Pixels;
        (_texWidth, _texHeight, _pixelCache) = (source.Width, source.Height, new Color[pixels.Length]);
        for (var i = 0; i < pixels.Length; i++) _pixelCache[i] = pixels[i].ToColor();
        _runtimeTexture = new(_texWidth, _texHeight) { Filter = source.Filter };
        _runtimeTexture.SetPixels(pixels);
        _runtimeTexture.Upload();
        return _runtimeTexture;
    }

    /// <summary>True when a pixel changed.</summary>
    private bool Stamp(int centerX, int centerY)
    {
        // The brush may hang over the edge: 40 wide and centred on x = 10 it starts at -10. The
        // clipped area starts at 0, and its first pixel reads mask column 0 - (-10) = 10.
        var brush = new PixelRect(centerX - _brushW / 2, centerY - _brushH / 2, _brushW, _brushH);
        var area = brush.Intersect(new(0, 0, _texWidth, _texHeight));
        var changed = false;
        for (var y = area.Y; y < area.YMax; y++)
        {
            for (var x = area.X; x < area.XMax; x++)
            {
                ref var pixel = ref _pixelCache[x + y * _texWidth];
                // Alpha only ever falls here, and stops at 0: strength 0.5 on a mask value of 0.4
                // takes 1 down to 0.8. A pixel already at 0 does not count as changed.
                var worn = MathF.Max(pixel.A - brushStrength * _brushAlpha[x - brush.X + (y - brush.Y) * _brushW], 0);
                if (worn < pixel.A) (pixel, changed) = (pixel with { A = worn }, true);
            }
        }
        if (changed) DirtyRegion = DirtyRegion.Union(area);
        return changed;
    }

    private void UploadChanges()
    {
        if (!_hasDirtyRegion || _runtimeTexture == null) return;
        var area = DirtyRegion;
        // Growing to at least double spares a new array for each slightly larger area: with 100
        // entries and 120 needed, it becomes 200. Entries past the area's size are leftovers.
        if (_dirtyUploadBuffer.Length < area.Area) _dirtyUploadBuffer = new Color32[Math.Max(area.Area, 2 * _dirtyUploadBuffer.Length)];
        var next = 0;
        for (var y = area.Y; y < area.YMax; y++)
        {
            foreach (var pixel in _pixelCache.AsSpan(area.X + y * _texWidth, area.Width)) _dirtyUploadBuffer[next++] = pixel.ToBytes();
        }
        _runtimeTexture.SetPixels(area, _dirtyUploadBuffer);
        _runtimeTexture.Upload();
        _hasDirtyRegion = false;
    }
}
