using SkiaSharp;

namespace Ambervane.Desktop;

/// <summary>
/// The game's window. The system measures it in units that may be several pixels each; everything that leaves this class
/// is in real pixels, and is the size the window has, never the size that was asked for.
/// </summary>
public sealed unsafe class Window : IDisplay, IDisposable
{
    private const ulong Style = SDL_WINDOW_OPENGL | SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* _handle;
    private readonly GlSurface _surface;

    internal Window(WindowMode mode)
    {
        GlSurface.ChooseFormat();
        var display = SDL_GetPrimaryDisplay();
        var (width, height) = UnitsFor(mode, display);
        _handle = SDL_CreateWindow(DesktopHost.Title, width, height, (SDL_WindowFlags)Style);
        _surface = new(_handle);
        SetSmallestSize(display);
        SetIcon();
        SDL_SetWindowFullscreen(_handle, mode.FullScreen);
        SDL_ShowWindow(_handle);
        Measure();
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsFullScreen => Is(SDL_WINDOW_FULLSCREEN);
    public DisplayMode CurrentMode => Displays.DesktopMode(Display);
    public IReadOnlyList<DisplayMode> Modes => Displays.Modes(Display);

    internal bool CanBeSeen => !Is(SDL_WINDOW_MINIMIZED | SDL_WINDOW_OCCLUDED);
    internal ScreenUnits Units => new(SDL_GetWindowPixelDensity(_handle), Width, Height);

    private SDL_DisplayID Display => SDL_GetDisplayForWindow(_handle) is not 0 and var display ? display : SDL_GetPrimaryDisplay();

    public void SetResolution(int width, int height, bool fullScreen)
    {
        var wasFullScreen = Is(SDL_WINDOW_FULLSCREEN);
        if (!WindowSizes.IsChange(new(width, height, fullScreen), (Width, Height), wasFullScreen)) return;
        if (wasFullScreen)
        {
            SDL_SetWindowFullscreen(_handle, false);
            SDL_SyncWindow(_handle);
        }

        // Sized for a full screen too: without a window manager that request alone does nothing.
        var (display, centred) = (Display, (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)Display));
        (width, height) = UnitsFor(new(width, height, fullScreen), display);
        SetSmallestSize(display);
        SDL_RestoreWindow(_handle);
        SDL_SetWindowSize(_handle, width, height);
        SDL_SetWindowPosition(_handle, centred, centred);
        if (fullScreen) SDL_SetWindowFullscreen(_handle, true);
    }

    /// <summary>Shows the window in front of the others, as far as the window manager lets a program do that.</summary>
    public void BringForward()
    {
        if (Is(SDL_WINDOW_MINIMIZED)) SDL_RestoreWindow(_handle);
        SDL_RaiseWindow(_handle);
    }

    /// <summary>Paints the whole window and shows it.</summary>
    /// <param name="syncInterval">Screen refreshes to wait for; 0 shows it at once.</param>
    public void Present(Action<SKCanvas> paint, int syncInterval = 0) => _surface.Present(Width, Height, paint, syncInterval);

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_handle);
    }

    internal void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_handle, &width, &height);
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
    }

    private static (int Width, int Height) UnitsFor(WindowMode mode, SDL_DisplayID display) =>
        WindowSizes.UnitsFor(mode, Displays.DesktopMode(display), Displays.PixelDensity(display));

    private void SetSmallestSize(SDL_DisplayID display)
    {
        var (width, height) = WindowSizes.SmallestUnits(Displays.PixelDensity(display));
        SDL_SetWindowMinimumSize(_handle, width, height);
    }

    private bool Is(ulong anyOf) => ((ulong)SDL_GetWindowFlags(_handle) & anyOf) != 0;

    private void SetIcon()
    {
        if (Resources.Locate("Art/Icons/window.png") is not { } file) return;
        using var codec = SKCodec.Create(file);
        using var picture =
            codec == null ? null
            : SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        if (picture == null) return;
        var icon =
            SDL_CreateSurfaceFrom(
                picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, picture.GetPixels(), picture.RowBytes);
        SDL_SetWindowIcon(_handle, icon);
        SDL_DestroySurface(icon);
    }
}
