namespace Ambervane.Engine.Devices;

/// <summary>The host's display. Screen positions are pixels from the bottom left.</summary>
public static class Screen
{
    private static readonly (int Width, int Height)[] CommonSizes =
        [(1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3840, 2160)];

    public static int Width => Math.Max(1, App.Host.Display.Width);
    public static int Height => Math.Max(1, App.Host.Display.Height);
    public static Vector2 Size => new(Width, Height);
    public static DisplayMode CurrentMode => App.Host.Display.CurrentMode;
    public static bool IsFullScreen => App.Host.Display.IsFullScreen;

    /// <summary>The display's own modes or, where it has none to choose from, the common window sizes that fit it.</summary>
    public static IReadOnlyList<DisplayMode> SupportedModes
    {
        get
        {
            var (modes, current) = (App.Host.Display.Modes, CurrentMode);
            if (modes.Where(mode => mode.RefreshRate == current.RefreshRate).Distinct().Count() > 1) return modes;
            return [.. CommonSizes
                .Where(size => size.Width <= current.Width && size.Height <= current.Height)
                .Select(size => new DisplayMode(size.Width, size.Height, current.RefreshRate))
                .Union([current])];
        }
    }

    public static void SetResolution(int width, int height, bool fullScreen) => App.Host.Display.SetResolution(width, height, fullScreen);
}
