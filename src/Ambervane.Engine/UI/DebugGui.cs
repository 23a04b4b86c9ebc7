using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>A component that writes figures over the finished frame.</summary>
public interface IDebugPanel
{
    void OnDebugGui(DebugGui gui);
}

/// <summary>Immediate-mode lines for developers. Unlike everything else it counts pixels from the top left, as text is read.</summary>
public sealed class DebugGui
{
    private const float FontSize = 16, LineHeight = 24;

    private readonly SKCanvas _canvas;
    private Rect _area;
    private float _used;

    private DebugGui(SKCanvas canvas) => _canvas = canvas;

    /// <summary>What follows is placed in this area, from its top down.</summary>
    public void BeginArea(Rect area) => (_area, _used) = (area, 0);

    /// <summary>A dark ground, placed from the area's corner.</summary>
    public void Box(Rect box)
    {
        using var paint = new SKPaint { Color = new(0, 0, 0, 190) };
        _canvas.DrawRoundRect(SKRect.Create(_area.XMin + box.XMin, _area.YMin + box.YMin, box.Width, box.Height), 6, 6, paint);
    }

    public void Label(string text, bool bold = false)
    {
        using var block = new TextBlock();
        block.Set(text);
        block.Layout(new(new(_area.XMin, -_area.YMin - _used - LineHeight, _area.Width, LineHeight), FontSize, TextAlign.Left));
        if (bold) block.Draw(_canvas, Color.White, stroke: 0.8f);
        block.Draw(_canvas, Color.White);
        Space(LineHeight);
    }

    public void Space(float pixels) => _used += pixels;

    internal static void DrawAll(SKCanvas screen)
    {
        screen.ResetMatrix();
        foreach (var component in Scheduler.Started)
        {
            if (component is IDebugPanel panel && component.IsActive) panel.OnDebugGui(new(screen));
        }
    }
}
