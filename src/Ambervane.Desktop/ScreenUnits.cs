namespace Ambervane.Desktop;

/// <summary>
/// Turns the system's window units into the game's screen pixels, which count from the bottom left.
/// </summary>
/// <param name="Density">Real pixels in a window unit.</param>
/// <param name="Width">The window in real pixels.</param>
internal readonly record struct ScreenUnits(float Density, int Width, int Height)
{
    /// <summary>The screen point in the middle of the pixel that the mouse is on.</summary>
    public Vector2 FromWindowUnits(float x, float y) => new(x * Density + 0.5f, Height - y * Density - 0.5f);

    /// <summary>From (0, 0) at the top left to (1, 1) at the bottom right.</summary>
    public Vector2 FromFractions(float x, float y) => new(x * Width, (1 - y) * Height);
}
