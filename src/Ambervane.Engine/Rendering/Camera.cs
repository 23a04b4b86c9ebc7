using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>An orthographic view of the world, drawn to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize = 5;

    /// <summary>One bit for each layer of scene objects that it sees.</summary>
    public int CullingMask = ~0;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    public int Depth;

    public Color Background = Color.Black;
    public RenderTexture? Target;

    /// <summary>
    /// The widest view, in world units. A target wider than that shows the view in its middle, with bands of the background
    /// at either side, and a point in those bands shows nothing of the world.
    /// </summary>
    public float MaxWidth = float.PositiveInfinity;

    /// <summary>The first active camera that draws to the screen.</summary>
    public static Camera? Main => Active.Find(camera => camera.Target == null);

    public float Aspect => PixelSize.X / PixelSize.Y;
    public Rect View => Rect.Around(Transform.Position, ShownSize / PixelsPerUnit);

    internal static List<Camera> Active { get; } = [];

    private Vector2 PixelSize => Target == null ? Screen.Size : new(Target.Width, Target.Height);
    private float PixelsPerUnit => PixelSize.Y / (2 * OrthographicSize);

    /// <summary>Whole pixels, so that the pictures keep falling on the target's pixels.</summary>
    private float Band => MaxWidth * PixelsPerUnit is var widest && widest < PixelSize.X - 1 ? MathF.Ceiling((PixelSize.X - widest) / 2) : 0;

    private Vector2 ShownSize => PixelSize - new Vector2(2 * Band, 0);

    public Vector2 ScreenToWorld(Vector2 point) => Transform.Position + (point - PixelSize / 2) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - Transform.Position) * PixelsPerUnit + PixelSize / 2;

    /// <summary>Whether a point of the world lies in a band at the side of the target, where it is not drawn.</summary>
    public bool LeavesOut(Vector2 worldPoint) =>
        Rect.Around(Transform.Position, PixelSize / PixelsPerUnit).Contains(worldPoint) && !View.Contains(worldPoint);

    internal void Draw(SKCanvas canvas, List<DrawList.Item> drawn)
    {
        var view = View;
        var band = Band;
        if (band <= 0)
        {
            DrawView(canvas, drawn, view, 0);
            return;
        }
        canvas.Clear(Background.ToSkia());
        canvas.Save();
        canvas.ClipRect(SKRect.Create(band, 0, ShownSize.X, ShownSize.Y));
        DrawView(canvas, drawn, view, band);
        canvas.Restore();
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private void DrawView(SKCanvas canvas, List<DrawList.Item> drawn, Rect view, float band)
    {
        var items = CollectionsMarshal.AsSpan(drawn);
        var worldToTarget = Matrix3x2.CreateTranslation(-view.XMin, -view.YMax) * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
            * Matrix3x2.CreateTranslation(band, 0);

        // Whatever lies behind a picture that fills the view need not be drawn.
        var first = items.Length - 1;
        while (first >= 0 && !Fills(items[first].Renderer, view)) first--;
        if (first < 0) canvas.Clear(Background.ToSkia());

        for (int i = Math.Max(first, 0), end; i < items.Length; i = end)
        {
            var (renderer, _, mask, run) = items[i];
            end = i + 1;
            if (mask == null)
            {
                if (Sees(renderer, renderer.LocalBounds, view)) renderer.Draw(canvas, renderer.Transform.LocalToWorld * worldToTarget);
                continue;
            }
            while (end < items.Length && items[end].Mask == mask && items[end].Run == run) end++;
            if (Sees(mask, mask.Sprite?.Bounds ?? default, view)) mask.Draw(canvas, worldToTarget, items[i..end], run);
        }
    }

    private bool OnLayer(Component component) => (CullingMask >> component.SceneObject.Layer & 1) != 0;

    private bool Sees(Component component, Rect localBounds, Rect view) =>
        OnLayer(component) && localBounds.Transformed(component.Transform.LocalToWorld).Overlaps(view);

    private bool Fills(Renderer renderer, Rect view) =>
        renderer is SpriteRenderer { IsSolid: true } && OnLayer(renderer) && renderer.Transform.Rotation == 0
        && renderer.LocalBounds.Transformed(renderer.Transform.LocalToWorld).Contains(Rect.Around(view.Center, view.Size * 0.9999f));
}
