namespace Ambervane.Engine.UI;

// An event goes to the nearest object, from the one that was hit upward, with a component that handles it.
// Positions are screen pixels.

public interface IHoverHandler
{
    void OnPointerEnter() { }

    void OnPointerExit();
}

public interface IPressHandler
{
    void OnPointerDown(Vector2 position);

    /// <summary>Sent wherever the pointer is by then.</summary>
    void OnPointerUp(Vector2 position);
}

public interface IClickHandler
{
    /// <summary>Pressed and released on the same object.</summary>
    void OnClick();
}

public interface IDragHandler
{
    void OnBeginDrag(Vector2 position) { }

    void OnDrag(Vector2 position);

    void OnEndDrag(Vector2 position) { }
}

public interface IScrollHandler
{
    void OnScroll(float notches);
}
