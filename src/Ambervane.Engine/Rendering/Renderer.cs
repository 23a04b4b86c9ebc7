using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>Takes a place in the drawing order: by sorting layer, then by order, then by place in the tree.</summary>
public abstract class Sorted : Component
{
    /// <summary>From back to front. A name that is not here counts as "Default".</summary>
    private static readonly string[] SortingLayers = ["Background", "Default", "Foreground"];

    private int _layer = 1;

    public int SortingOrder { get; set; }

    public string SortingLayerName
    {
        get => SortingLayers[_layer];
        set => _layer = Array.IndexOf(SortingLayers, value) is >= 0 and var index ? index : 1;
    }

    internal long SortKey => ((long)_layer << 33) + SortingOrder;
}

/// <summary>Everything below it is drawn together at its place in the order, and its mask clips nothing outside it.</summary>
public sealed class SortingGroup : Sorted
{
    /// <summary>It has been drawn since it was last enabled, so its pictures are made and kept.</summary>
    internal bool WasShown { get; set; }

    protected override void OnEnable() => WasShown = false;
}

/// <summary>Draws something in the world.</summary>
public abstract class Renderer : Sorted
{
    private Material? _instance;

    /// <summary>Setting null brings back the default material.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Material SharedMaterial { get => field.Exists() ? field : Material.Default; set; }

    /// <summary>A copy of the material that belongs to this renderer alone, made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (_instance == SharedMaterial) return _instance;
            _instance?.DestroyNow();
            return SharedMaterial = _instance = SharedMaterial.CreateInstance();
        }
    }

    /// <summary>A local box that holds all it draws.</summary>
    internal abstract Rect LocalBounds { get; }

    internal abstract void Draw(SKCanvas canvas, in Matrix3x2 localToTarget);

    /// <summary>Draws every kind of drawing that it will draw, in a tint if one is given, as a scene loads.</summary>
    internal virtual void Rehearse(SKCanvas canvas, in Matrix3x2 localToTarget, Color? tint) => Draw(canvas, localToTarget);

    protected override void OnDestroy() => _instance?.DestroyNow();
}
