namespace Ambervane.Game.Workshop;

public sealed class Draggable : Component
{
    public DragArea? DragArea { get; set; }
}
