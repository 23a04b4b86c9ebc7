namespace Ambervane.Game.Workshop;

/// <summary>The loupe is placed in screen pixels but drawn on a canvas that scales with the window: this keeps the two in step.</summary>
public sealed class MagnifierFit(MagnifierController loupe, Canvas canvas) : Component
{
    private readonly (Vector2 Offset, float Diameter) _layout = (loupe._fingerOffset, loupe._magnifierDiameter);

    protected override void OnUpdate() =>
        (loupe._fingerOffset, loupe._magnifierDiameter) = (_layout.Offset * canvas.Scale, _layout.Diameter * canvas.Scale);
}
