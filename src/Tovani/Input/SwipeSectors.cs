namespace Tovani.Input;

internal static class SwipeSectors
{
    /// <param name="degrees">From -180 to 180; 0 is right and 90 is up.</param>
    /// <param name="halfWidth">Of each main direction's sector; the diagonals get what is left.</param>
    public static SwipeDirection At(float degrees, float halfWidth)
    {
        if (Within(-halfWidth, halfWidth)) return SwipeDirection.Right;
        if (degrees >= 180 - halfWidth || degrees < halfWidth - 180) return SwipeDirection.Left;
        if (Within(90 - halfWidth, 90 + halfWidth)) return SwipeDirection.Up;
        if (Within(-90 - halfWidth, halfWidth - 90)) return SwipeDirection.Down;
        if (Within(halfWidth, 90 - halfWidth)) return SwipeDirection.UpRight;
        if (Within(90 + halfWidth, 180 - halfWidth)) return SwipeDirection.UpLeft;
        if (Within(halfWidth - 180, -90 - halfWidth)) return SwipeDirection.DownLeft;
        return Within(halfWidth - 90, -halfWidth) ? SwipeDirection.DownRight : SwipeDirection.None;

        bool Within(float from, float upTo) => degrees >= from && degrees < upTo;
    }
}
