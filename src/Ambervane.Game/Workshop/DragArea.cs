namespace Ambervane.Game.Workshop;

/// <summary>The rectangle that the centre of a dragged stone or piece stays in.</summary>
public sealed class DragArea : Component
{
    internal Vector2 _areaSize = new(10, 8);
    internal Vector2 _areaOffset = Vector2.Zero;

    public Rect GetWorldRect() => Rect.Around(Transform.Position + _areaOffset, _areaSize);

    /// <summary>The nearest point inside the area; without one, the point itself.</summary>
    public static Vector2 Confine(DragArea? area, Vector2 point) => area?.GetWorldRect().Clamp(point) ?? point;
}
