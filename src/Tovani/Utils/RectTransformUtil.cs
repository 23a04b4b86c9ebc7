/*
 * Compares an element with a canvas to test, measure or correct how far it lies inside. Methods
 * with an optional canvas first ask TryFindCanvas for the canvas's own RectTransform, and answer
 * false or 0, or do nothing, when there is none. The two inside tests log a warning in that case;
 * measuring and clamping stay silent.
 */
using System.Diagnostics.CodeAnalysis;
using Tovani.Utils;

namespace Tovani;

/// <summary>Measures an interface element against a canvas, in world space. With no canvas given, the nearest above it is used.</summary>
public static class RectTransformUtil
{
    public static Rect GetWorldSpaceRect(RectTransform? rectTransform) => IsPresent(rectTransform) ? rectTransform.WorldRect : default;

    public static bool IsPointInsideRect(Vector2 worldPoint, RectTransform? rectTransform) =>
        GetWorldSpaceRect(rectTransform).Contains(worldPoint);

    public static bool IsChildOfCanvas(RectTransform? rectTransform, Canvas? canvas) =>
        IsPresent(rectTransform) && canvas.Exists() && rectTransform.IsUnder(canvas.Transform);

    /// <summary>The canvas's top and right edges count as outside.</summary>
    public static bool IsFullyInsideCanvas(RectTransform? rectTransform, Canvas? canvas = null) =>
        TryFindCanvas(rectTransform, canvas, warn: true, out var frame)
        && rectTransform.GetWorldCorners().All(CornerToCorner(frame).Contains);

    public static bool IsPartiallyInsideCanvas(RectTransform? rectTransform, Canvas? canvas = null) =>
        TryFindCanvas(rectTransform, canvas, warn: true, out var frame) && rectTransform.WorldRect.Overlaps(frame.WorldRect);

    /// <summary>From 0 to 1.</summary>
    public static float GetVisiblePercentageInCanvas(RectTransform? rectTransform, Canvas? canvas = null)
    {
        if (!TryFindCanvas(rectTransform, canvas, warn: false, out var frame)) return 0;
        Rect element = rectTransform.WorldRect, area = frame.WorldRect;
        var overlap = Vector2.Min(element.Max, area.Max) - Vector2.Max(element.Min, area.Min);
        // Both sides must be positive before they are multiplied, since two negative ones would
        // give a positive area. It also avoids dividing by the zero area of a flat element. A 100
        // by 50 element that is half inside gives 50 * 50 / 5000 = 0.5.
        return overlap.X > 0 && overlap.Y > 0 ? Scalar.Clamp01(overlap.X * overlap.Y / (element.Width * element.Height)) : 0;
    }

    /// <summary>Moves the element back inside. One that sticks out on both sides is lined up with the right or top edge.</summary>
    public static void ClampToCanvas(RectTransform? rectTransform, Canvas? canvas = null)
    {
        if (!TryFindCanvas(rectTransform, canvas, warn: false, out var frame)) return;
        Rect element = CornerToCorner(rectTransform), area = CornerToCorner(frame);
        Vector2 toMax = area.Max - element.Max, toMin = area.Min - element.Min;
        rectTransform.Position += new Vector2(Shift(toMax.X, toMin.X), Shift(toMax.Y, toMin.Y));

        // On a canvas from 0 to 100, an element from 90 to 120 has toMax -20 and moves by -20. One
        // from -10 to 20 has toMin 10 and moves by 10. One inside has toMin of 0 or less and
        // stays.
        static float Shift(float toMax, float toMin) => toMax < 0 ? toMax : MathF.Max(toMin, 0);
    }

    /// <summary>
    /// A reference alone is not enough: its scene object must exist too.
    /// </summary>
    private static bool IsPresent([NotNullWhen(true)] RectTransform? rectTransform) => rectTransform?.SceneObject.Exists() == true;

    private static Rect CornerToCorner(RectTransform rectTransform)
    {
        var corners = rectTransform.GetWorldCorners();
        return Rect.Between(corners[0], corners[2]);
    }

    private static bool TryFindCanvas(
        [NotNullWhen(true)] RectTransform? element, Canvas? canvas, bool warn, [NotNullWhen(true)] out RectTransform? frame)
    {
        // A given canvas that does not exist is replaced by the nearest one, just like null.
        if (IsPresent(element) && !canvas.Exists()) canvas = element.SceneObject.GetInParent<Canvas>();
        frame = canvas?.Transform as RectTransform;
        if (IsPresent(element) && frame != null) return true;

        // The element is checked first because the second message reads its name.
        var warning = !IsPresent(element) ? "RectTransform 为 null"
            : canvas == null ? $"无法找到 {element.SceneObject.Name} 的父级 Canvas"
            : "Canvas 没有 RectTransform 组件";
        if (warn) DebugManager.LogWarning(warning, LogCategory.UI);
        return false;
    }
}
