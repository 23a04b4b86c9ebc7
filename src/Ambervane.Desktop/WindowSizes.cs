namespace Ambervane.Desktop;

/// <summary>How big a window to ask the system for, in its units, which may be several real pixels each.</summary>
internal static class WindowSizes
{
    /// <summary>In real pixels.</summary>
    public const int SmallestWidth = 640, SmallestHeight = 360;

    /// <summary>A stored size may come from another screen, or be nonsense: the window is kept usable.</summary>
    /// <param name="desktop">The screen's own mode, in real pixels.</param>
    public static (int Width, int Height) UnitsFor(WindowMode mode, DisplayMode desktop, float density)
    {
        int Fit(int wanted, int least, int most) => (int)((mode.FullScreen ? most : Math.Min(Math.Max(wanted, least), most)) / density);
        return (Fit(mode.Width, SmallestWidth, desktop.Width), Fit(mode.Height, SmallestHeight, desktop.Height));
    }

    /// <summary>The smallest size is in real pixels as well, however many of them make one unit on this screen.</summary>
    public static (int Width, int Height) SmallestUnits(float density) => ((int)(SmallestWidth / density), (int)(SmallestHeight / density));

    /// <summary>Whether a window of this size and kind, in real pixels, is something else than the one there is.</summary>
    public static bool IsChange(WindowMode wanted, (int Width, int Height) now, bool fullScreenNow) =>
        wanted.FullScreen != fullScreenNow || !wanted.FullScreen && (wanted.Width, wanted.Height) != now;
}
