using System.Runtime.CompilerServices;

namespace Ambervane.Game.Scratching;

/// <summary>The private copy of a shell's sprite, kept in step with its mask one rectangle at a time.</summary>
internal sealed class ShellPicture
{
    private readonly ShellMask _mask;
    private readonly Color32[] _row;
    private PixelRect _pending;

    public ShellPicture(Sprite source, ShellMask mask)
    {
        (_mask, _row) = (mask, new Color32[mask.Width]);
        Texture = new(mask.Width, mask.Height) { Filter = source.Texture.Filter, Wrap = WrapMode.Clamp };
        for (var y = 0; y < mask.Height; y++) Texture.SetPixels(new(0, y, mask.Width, 1), mask.SourceRow(y));
        Texture.Upload();
        var pivot = source.Pivot / new Vector2(mask.Width, mask.Height);
        Sprite = new(Texture, Texture.Whole, pivot, source.PixelsPerUnit) { Name = source.Name + "_scratchable" };
    }

    public Texture2D Texture { get; }
    public Sprite Sprite { get; }

    public void MarkChanged(PixelRect area) => _pending = _pending.Union(area);

    public void UploadChanges()
    {
        if (_pending.IsEmpty) return;
        for (var y = _pending.Y; y < _pending.YMax; y++)
        {
            if (_mask.WornRow(y) is not { IsEmpty: false } alpha) continue;
            Shade(_mask.SourceRow(y).Slice(_pending.X, _pending.Width), alpha[_pending.X..], _row);
            Texture.SetPixels(_pending with { Y = y, Height = 1 }, _row);
        }
        Texture.Upload();
        _pending = default;
    }

    public void UploadAll()
    {
        MarkChanged(Texture.Whole);
        UploadChanges();
    }

    public void Destroy()
    {
        Sprite.Destroy();
        Texture.Destroy();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shade(ReadOnlySpan<Color32> source, ReadOnlySpan<float> alpha, Span<Color32> target)
    {
        source.CopyTo(target);
        for (var x = 0; x < source.Length; x++) target[x].A = (byte)(alpha[x] * 255 + 0.5f);
    }
}
