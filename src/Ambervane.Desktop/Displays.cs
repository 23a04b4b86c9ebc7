/*
 * Asks SDL for a screen's desktop and full-screen modes and scales their sizes by the pixel
 * density, so callers can work in real pixels.
 */
namespace Ambervane.Desktop;

/// <summary>What a screen says of itself, in real pixels.</summary>
internal static unsafe class Displays
{
    private static readonly DisplayMode Unknown = new(1920, 1080, new(60, 1));

    public static DisplayMode DesktopMode(SDL_DisplayID display)
    {
        var mode = SDL_GetDesktopDisplayMode(display);
        return mode == null ? Unknown : Convert(*mode);
    }

    public static float PixelDensity(SDL_DisplayID display)
    {
        var mode = SDL_GetDesktopDisplayMode(display);
        // With no desktop mode the density is 1, so the fallback size of 1920 by 1080 counts the
        // same in units and pixels.
        return mode == null ? 1 : mode->pixel_density;
    }

    public static List<DisplayMode> Modes(SDL_DisplayID display)
    {
        List<SDL_DisplayMode> modes = [];
        using var listed = SDL_GetFullscreenDisplayModes(display);
        // A null list makes the comparison false, so the result is empty.
        for (var i = 0; i < listed?.Count; i++) modes.Add(listed[i]);
        return SmallestFirst(modes);
    }

    /// <summary>
    /// Modes of equal size but different refresh rates all stay, in the order given, since OrderBy
    /// is stable.
    /// </summary>
    public static List<DisplayMode> SmallestFirst(IEnumerable<SDL_DisplayMode> modes) =>
        [.. modes.Select(mode => Convert(mode)).OrderBy(mode => (mode.Width, mode.Height))];

    /// <summary>
    /// A mode 1280 units wide at density 1.5 becomes 1920 pixels.
    /// </summary>
    public static DisplayMode Convert(in SDL_DisplayMode mode) => new(
        Scalar.RoundToInt(mode.w * mode.pixel_density),
        Scalar.RoundToInt(mode.h * mode.pixel_density),
        new(mode.refresh_rate_numerator, mode.refresh_rate_denominator));
}
