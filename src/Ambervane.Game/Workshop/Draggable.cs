namespace Ambervane.Game.Workshop;

public sealed class Draggable : Component
{
    /// <summary>Without one it can be dragged anywhere.</summary>
    public DragArea? DragArea { get; set; }
}
