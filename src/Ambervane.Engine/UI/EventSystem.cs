namespace Ambervane.Engine.UI;

/// <summary>Turns the pointer into interface events at the start of each frame.</summary>
public static class EventSystem
{
    /// <summary>Pixels the pointer must move before a press becomes a drag.</summary>
    private const float DragThreshold = 3;

    private static SceneObject? s_hovered, s_pressed, s_clickable, s_draggable;
    private static Vector2 s_lastDragPosition;
    private static bool s_dragging;

    static EventSystem() => ProcessState.OnReset(() =>
    {
        s_hovered = s_pressed = s_clickable = s_draggable = null;
        s_dragging = IsPointerOverUI = PressBeganOverUI = false;
    });

    /// <summary>As it was before this frame's events, so a click that closes a panel does not also reach the world behind it.</summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>Whether the latest press came down on the interface. It holds until the next press.</summary>
    public static bool PressBeganOverUI { get; private set; }

    /// <summary>The topmost graphic that blocks the pointer at a screen point.</summary>
    public static Graphic? HitTest(Vector2 screenPoint) => Canvas.HitTestAll(screenPoint);

    internal static void Dispatch()
    {
        var hit = HitTest(Pointer.Position)?.SceneObject;
        IsPointerOverUI = hit != null;
        Hover(Nearest<IHoverHandler>(hit));
        if (Pointer.Scroll != 0) Send<IScrollHandler>(Nearest<IScrollHandler>(hit), handler => handler.OnScroll(Pointer.Scroll));
        if (Pointer.Pressed) Press(hit);
        else if (Pointer.Held) Drag();
        else if (Pointer.Released) Release(hit);
    }

    private static void Hover(SceneObject? target)
    {
        if (target == s_hovered) return;
        Send<IHoverHandler>(s_hovered, handler => handler.OnPointerExit());
        Send<IHoverHandler>(s_hovered = target, handler => handler.OnPointerEnter());
    }

    private static void Press(SceneObject? hit)
    {
        (s_pressed, s_clickable, s_draggable) = (Nearest<IPressHandler>(hit), Nearest<IClickHandler>(hit), Nearest<IDragHandler>(hit));
        (PressBeganOverUI, s_dragging, s_lastDragPosition) = (hit != null, false, Pointer.Position);
        Send<IPressHandler>(s_pressed, handler => handler.OnPointerDown(Pointer.Position));
    }

    private static void Drag()
    {
        if (Vector2.Distance(Pointer.Position, s_lastDragPosition) <= (s_dragging ? 0 : DragThreshold)) return;
        if (!s_dragging) Send<IDragHandler>(s_draggable, handler => handler.OnBeginDrag(s_lastDragPosition));
        (s_dragging, s_lastDragPosition) = (true, Pointer.Position);
        Send<IDragHandler>(s_draggable, handler => handler.OnDrag(Pointer.Position));
    }

    private static void Release(SceneObject? hit)
    {
        Send<IPressHandler>(s_pressed, handler => handler.OnPointerUp(Pointer.Position));
        if (!Pointer.WasTakenAway && s_clickable == Nearest<IClickHandler>(hit))
        {
            Send<IClickHandler>(s_clickable, handler => handler.OnClick());
        }
        if (s_dragging) Send<IDragHandler>(s_draggable, handler => handler.OnEndDrag(Pointer.Position));
        s_pressed = s_clickable = s_draggable = null;
    }

    private static SceneObject? Nearest<T>(SceneObject? hit) where T : class => (hit?.GetInParent<T>() as Component)?.SceneObject;

    private static void Send<T>(SceneObject? target, Action<T> deliver)
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsActive: true } and T handler)) continue;
            try
            {
                deliver(handler);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, target);
            }
        }
    }
}
