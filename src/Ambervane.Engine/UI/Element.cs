namespace Ambervane.Engine.UI;

/// <summary>A component on an interface rectangle.</summary>
public abstract class Element : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;
}

/// <summary>Fades everything below it, and can make it all deaf to the pointer.</summary>
public sealed class CanvasGroup : Element
{
    public float Alpha = 1;
    public bool Interactable = true;
    public bool BlocksPointer = true;
}

/// <summary>Shows what is on and below it only inside the ellipse that fits its rectangle.</summary>
public sealed class RoundMask : Element;
