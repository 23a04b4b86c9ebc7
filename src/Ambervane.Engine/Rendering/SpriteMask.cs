using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// Clips the masked sprites of its sorting group to the alpha of its own sprite. Neighbours in the drawing order are
/// put together once, at the mask's resolution, and shown as one picture until one of them changes.
/// </summary>
public sealed class SpriteMask : Component
{
    private static readonly SKPaint Clip = new() { BlendMode = SKBlendMode.DstIn };

    public Sprite? Sprite;

    private readonly Dictionary<int, (Sheet Sheet, Rect Box, int Fingerprint)> _runs = [];

    /// <param name="index">Which of the group's unbroken runs of masked sprites this is.</param>
    internal void Draw(SKCanvas canvas, in Matrix3x2 worldToTarget, ReadOnlySpan<DrawList.Item> members, int index)
    {
        if (!Sprite.Exists() || !Sprite.Texture.Exists()) return;
        var fingerprint = Fingerprint(Sprite, members);
        if (!_runs.TryGetValue(index, out var run) || run.Fingerprint != fingerprint)
        {
            run.Sheet?.Dispose();
            var (sheet, box) = Compose(Sprite, members);
            _runs[index] = run = (sheet, box, fingerprint);
        }
        canvas.Enter(Transform.LocalToWorld * worldToTarget);
        canvas.DrawImage(run.Sheet.Image, run.Box.Flipped(), Gpu.Mipmapped, Brush.For(Color.White));
    }

    protected override void OnDisable()
    {
        foreach (var run in _runs.Values) run.Sheet.Dispose();
        _runs.Clear();
    }

    /// <summary>Goes by way of the group, not the world, so that moving the whole group changes no digit of it.</summary>
    private Matrix3x2 ToMask(DrawList.Item member)
    {
        Matrix3x2.Invert(Transform.LocalTo(member.Group), out var groupToMask);
        return member.Renderer.Transform.LocalTo(member.Group) * groupToMask;
    }

    private int Fingerprint(Sprite mask, ReadOnlySpan<DrawList.Item> members)
    {
        var hash = HashCode.Combine(mask, mask.Texture.Version);
        foreach (var member in members)
        {
            var renderer = (SpriteRenderer)member.Renderer;
            var material = renderer.SharedMaterial;
            hash = HashCode.Combine(hash, renderer.Sprite, renderer.Sprite?.Texture.Version, renderer.IsVisible, renderer.Color);
            hash = HashCode.Combine(hash, material, material.Version, ToMask(member));
        }
        return hash;
    }

    private (Sheet, Rect) Compose(Sprite mask, ReadOnlySpan<DrawList.Item> members)
    {
        var limit = mask.Bounds.Part(mask.Covered);
        Vector2 min = limit.Max, max = limit.Min;
        foreach (var member in members)
        {
            var covered = member.Renderer.LocalBounds.Transformed(ToMask(member));
            (min, max) = (Vector2.MinNumber(min, limit.Clamp(covered.Min)), Vector2.MaxNumber(max, limit.Clamp(covered.Max)));
        }

        var size = Vector2.Max(Vector2.Round((max - min) * mask.PixelsPerUnit), Vector2.One);
        var box = Rect.Between(min, min + size / mask.PixelsPerUnit);
        var toSheet = Matrix3x2.CreateTranslation(-box.XMin, -box.YMax) * Matrix3x2.CreateScale(mask.PixelsPerUnit, -mask.PixelsPerUnit);
        var sheet = new Sheet((int)size.X, (int)size.Y, mipmaps: true);
        var canvas = sheet.Paint();
        foreach (var member in members) member.Renderer.Draw(canvas, ToMask(member) * toSheet);
        canvas.Enter(toSheet);
        canvas.DrawImage(mask.Texture.Image, mask.Source, mask.Bounds.Flipped(), Gpu.Smooth, Clip);
        return (sheet, box);
    }
}
