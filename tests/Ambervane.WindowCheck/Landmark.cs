namespace Ambervane.WindowCheck;

/// <summary>A part of the screen and how it looked in the rehearsal.</summary>
/// <param name="Slides">It may stand anywhere to the left or right, as a speech bubble does.</param>
internal sealed record Landmark(Picture Picture, Rect Area, bool Slides = false)
{
    /// <summary>Its middle, or null when it is not showing.</summary>
    public Vector2? FindIn(Picture screen)
    {
        var (first, last) = Slides ? (-(int)Area.XMin, (int)(screen.Width - Area.XMax)) : (0, 0);
        for (var shift = first; shift <= last; shift++)
        {
            if (screen.Shows(Picture, Area, shift)) return Area.Center + new Vector2(shift, 0);
        }
        return null;
    }
}
