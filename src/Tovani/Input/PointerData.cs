namespace Tovani.Input;

/// <summary>One sample of a pointer, in screen pixels from the bottom left and unscaled seconds. The mouse is finger 0.</summary>
public readonly record struct PointerData(PointerPhase Phase, Vector2 Position, Vector2 Delta, float Timestamp, int FingerId);
