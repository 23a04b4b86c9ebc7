namespace Ambervane.Engine.Devices;

/// <summary>Refreshes a second as an exact ratio, such as 60000 / 1001.</summary>
public readonly record struct RefreshRate(int Numerator, int Denominator);

public readonly record struct DisplayMode(int Width, int Height, RefreshRate RefreshRate);

public interface IDisplay
{
    /// <summary>The size being drawn, in real pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Whether it fills the screen without a frame, rather than being a window.</summary>
    bool IsFullScreen { get; }

    /// <summary>The desktop's own mode.</summary>
    DisplayMode CurrentMode { get; }

    IReadOnlyList<DisplayMode> Modes { get; }

    /// <summary>A window of this size, or a borderless one that fills the screen.</summary>
    void SetResolution(int width, int height, bool fullScreen);
}
