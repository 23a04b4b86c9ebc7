using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// Clips the masked sprites of its sorting group to the alpha of its own sprite. Neighbours in the drawing order are
/// put together once, with as much of the mask's detail as shows, and kept as one picture until that or one of them changes.
/// </summary>
public sealed class SpriteMask : Component
{
    private static readonly SKPaint Clip = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>The run that a scene's first frame composes to have each kind of drawing drawn once, and then forgets.</summary>
    internal const int RehearsalRun = -1;

    /// <summary>A mask composed again at another size takes its turn, one a frame.</summary>
    private static readonly FrameTurn Resizing = new();

    public Sprite? Sprite;

    private readonly Dictionary<int, Composed> _runs = [];
    private long _sharpFrame;


    /// <param name="index">Which of the group's unbroken runs of masked sprites this is.</param>
    internal void Draw(SKCanvas canvas, in Matrix3x2 worldToTarget, ReadOnlySpan<DrawList.Item> members, int index)
    {
        if (!Sprite.Exists() || !Sprite.Texture.Exists()) return;
        canvas.Enter(Transform.LocalToWorld * worldToTarget);
        var halvings = Gpu.Halvings(canvas.Magnification(Sprite.Source, Sprite.Bounds.Flipped()));

        // Asked for each frame, as the levels of a picture first shown small come a few frames later; the mask is then put
        // together again with them.
        Sprite.Texture.ShownAt(1f / (1 << halvings));
        var fingerprint = HashCode.Combine(Fingerprint(Sprite, members), Sprite.Texture.HasLevels);
        if (!_runs.TryGetValue(index, out var run) || run.Fingerprint != fingerprint || TakesTurnToResize(run.Halvings, halvings))
        {
            run.Sheet?.Dispose();
            var (sheet, box) = Compose(Sprite, members, Sprite.PixelsPerUnit / (1 << halvings), corner: index == RehearsalRun);
            _runs[index] = run = new(sheet, box, fingerprint, halvings);
        }
        if (halvings <= run.Halvings) _sharpFrame = Time.Frame;
        canvas.DrawImage(run.Sheet.Image, run.Box.Flipped(), Gpu.Smooth, Brush.For(Color.White));
    }

    internal void Forget(int index)
    {
        if (_runs.Remove(index, out var run)) run.Sheet.Dispose();
    }

    protected override void OnDisable()
    {
        foreach (var run in _runs.Values) run.Sheet.Dispose();
        _runs.Clear();
    }

    /// <summary>One a frame, so that a zoom does not stall. Detail stays for as long as any camera shows it.</summary>
    private bool TakesTurnToResize(int halvings, int wanted)
    {
        return wanted != halvings && !(wanted > halvings && Time.Frame - _sharpFrame < 2) && Resizing.Take();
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

    /// <param name="corner">Only the top left corner of what it would hold, which is as much as a rehearsal needs.</param>
    private (Sheet, Rect) Compose(Sprite mask, ReadOnlySpan<DrawList.Item> members, float pixelsPerUnit, bool corner)
    {
        var (shape, sampling) = mask.Texture.ShownAt(pixelsPerUnit / mask.PixelsPerUnit);
        var kept = Gpu.Stretch(mask.Source, mask.Bounds.Flipped()).MapRect(SKRect.Intersect(mask.Source, shape.Area));
        var limit = new Rect(kept.Left, -kept.Bottom, kept.Width, kept.Height);
        Vector2 min = limit.Max, max = limit.Min;
        foreach (var member in members)
        {
            var covered = member.Renderer.LocalBounds.Transformed(ToMask(member));
            (min, max) = (Vector2.MinNumber(min, limit.Clamp(covered.Min)), Vector2.MaxNumber(max, limit.Clamp(covered.Max)));
        }

        var box = Rect.Between(min, Vector2.Max(max, min + new Vector2(1 / pixelsPerUnit)));
        if (corner) box = Rect.Between(new(box.XMin, MathF.Max(box.YMin, box.YMax - Rehearsal.OddSide / pixelsPerUnit)),
            new(MathF.Min(box.XMax, box.XMin + Rehearsal.OddSide / pixelsPerUnit), box.YMax));
        var size = Vector2.Max(Vector2.Round(box.Size * pixelsPerUnit), Vector2.One);
        var toSheet = Matrix3x2.CreateTranslation(-box.XMin, -box.YMax) * Matrix3x2.CreateScale(size.X / box.Width, -size.Y / box.Height);
        var sheet = new Sheet((int)size.X, (int)size.Y, mipmaps: false);
        var canvas = sheet.Paint();
        foreach (var member in members) member.Renderer.Draw(canvas, ToMask(member) * toSheet);
        canvas.Enter(toSheet);
        shape.Draw(canvas, mask.Source, mask.Bounds.Flipped(), sampling, Clip);
        return (sheet, box);
    }

    private readonly record struct Composed(Sheet Sheet, Rect Box, int Fingerprint, int Halvings);
}
