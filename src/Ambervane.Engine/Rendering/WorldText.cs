using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>One line of text in the world, centred on its object.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>Letters are set this much larger and scaled down, since fonts are poor at sizes below one.</summary>
    private const float Enlargement = 100;

    /// <summary>The height of a character, in local units.</summary>
    public float Size = 0.3f;

    /// <summary>Longer text shrinks to fit.</summary>
    public float MaxWidth = 4;

    public Color Color = Color.White;
    public Color? Outline;

    private readonly TextBlock _block = new();

    public string Text { get => _block.Text; set => _block.Set(value); }

    internal override Rect LocalBounds => Rect.Around(default, new(MaxWidth, Size * 2));

    internal override void Draw(SKCanvas canvas, in Matrix3x2 localToTarget)
    {
        _block.Layout(new(Rect.Around(default, LocalBounds.Size * Enlargement), Size * Enlargement, TextAlign.Center));
        canvas.Enter(Matrix3x2.CreateScale(1 / Enlargement) * localToTarget);
        if (Outline is { } outline) _block.Draw(canvas, outline with { A = outline.A * MathF.Pow(Color.A, 3) }, Size * Enlargement / 5);
        _block.Draw(canvas, Color);
    }

    /// <summary>A copy of a template is given its text only once it is made.</summary>
    internal override void Rehearse(SKCanvas canvas, in Matrix3x2 localToTarget, Color? tint)
    {
        if (Text.Length > 0)
        {
            Draw(canvas, localToTarget);
            return;
        }
        Text = "+8";
        Draw(canvas, localToTarget);
        Text = "";
    }

    protected override void OnDisable() => _block.Dispose();
}
