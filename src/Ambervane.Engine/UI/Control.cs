namespace Ambervane.Engine.UI;

/// <summary>Something the player operates. It and all that is drawn below it show whether it is hovered, pressed or disabled.</summary>
public abstract class Control : Element, IHoverHandler, IPressHandler
{
    public bool Interactable = true;

    private bool _hovered, _held;

    /// <summary>The press or release itself, for controls that act while they are held.</summary>
    public event Action? Pressed, Released;

    public bool IsUsable => Interactable && GroupsAllow(Transform);

    public Look Look => !IsUsable ? Look.Disabled : !_hovered ? Look.Normal : _held ? Look.Pressed : Look.Hover;

    public void OnPointerEnter() => _hovered = true;

    public void OnPointerExit() => _hovered = false;

    public virtual void OnPointerDown(Vector2 position)
    {
        _held = IsUsable;
        if (_held) Pressed?.Invoke();
    }

    public void OnPointerUp(Vector2 position)
    {
        if (_held) Released?.Invoke();
        _held = false;
    }

    protected override void OnDisable() => _hovered = _held = false;

    private static bool GroupsAllow(Transform? node) =>
        node == null || node.SceneObject.Get<CanvasGroup>() is not { Interactable: false } && GroupsAllow(node.Parent);
}
