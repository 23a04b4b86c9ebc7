/*
 * Shows the shell as it wears, through a texture and sprite of its own that take colour from the
 * source and alpha from the mask. MarkChanged merges changed rectangles into one region, and
 * UploadChanges passes that region to the texture row by row; Upload does both at once. The
 * texture is built with Row as the supplier of its pixels, so the mask must hold the new alphas
 * before an upload runs.
 */
using System.Runtime.CompilerServices;

namespace Ambervane.Game.Scratching;

/// <summary>The private copy of a shell's sprite, kept in step with its mask one rectangle at a time.</summary>
internal sealed class ShellPicture
{
    private readonly ShellMask _mask;
    private readonly Texture2D _runtimeTexture;
    private readonly Sprite _runtimeSprite;

    /// <summary>One row long.</summary>
    private readonly Color32[] _dirtyUploadBuffer;

    private PixelRect _dirtyRegion;

    public ShellPicture(Sprite source, ShellMask mask)
    {
        (_mask, _dirtyUploadBuffer) = (mask, new Color32[mask.Width]);
        _runtimeTexture = new(mask.Width, mask.Height, Row)
        {
            Filter = source.Texture.Filter,
            Wrap = WrapMode.Clamp,
        };
        var pivot = source.Pivot / new Vector2(mask.Width, mask.Height);
        _runtimeSprite = new(_runtimeTexture, _runtimeTexture.Whole, pivot, source.PixelsPerUnit) { Name = source.Name + "_scratchable" };
    }

    public Texture2D RuntimeTexture => _runtimeTexture;
    public Sprite RuntimeSprite => _runtimeSprite;

    public void MarkChanged(PixelRect area) => _dirtyRegion = _dirtyRegion.Union(area);

    public void UploadChanges()
    {
        if (_dirtyRegion.IsEmpty) return;
        for (var y = _dirtyRegion.Y; y < _dirtyRegion.YMax; y++)
        {
            // A row the mask has not worked on yet still looks like the source, so it is skipped.
            if (!_mask.WornRow(y).IsEmpty) _runtimeTexture.MarkChanged(_dirtyRegion with { Y = y, Height = 1 });
        }
        _runtimeTexture.Upload();
        _dirtyRegion = default;
    }

    public void Upload(PixelRect area)
    {
        MarkChanged(area);
        UploadChanges();
    }

    public void Destroy()
    {
        _runtimeSprite.Destroy();
        _runtimeTexture.Destroy();
    }

    /// <summary>
    /// The result is either the source's own pixels or the one shared buffer, which the next call
    /// overwrites, so it must be used before then. Alpha is rounded to the nearest byte: 0.5 gives
    /// 127.5 + 0.5 = 128.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ReadOnlySpan<Color32> Row(int x, int y, int length)
    {
        var source = _mask.SourceRow(y).Slice(x, length);
        if (_mask.WornRow(y) is not { IsEmpty: false } alpha) return source;
        var target = _dirtyUploadBuffer.AsSpan(0, length);
        source.CopyTo(target);
        for (var i = 0; i < length; i++) target[i].A = (byte)(alpha[x + i] * 255 + 0.5f);
        return target;
    }
}
