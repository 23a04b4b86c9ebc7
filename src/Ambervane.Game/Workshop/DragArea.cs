namespace Ambervane.Game.Workshop;

public sealed class DragArea : Component;
