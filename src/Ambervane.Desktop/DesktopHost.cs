using System.Diagnostics;

namespace Ambervane.Desktop;

/// <summary>The device boundary on a real machine: a window, the mouse and fingers, and a sound device if there is one.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    internal const string Title = "Ambervane";
    private const string Company = "Quorvel";

    private readonly Speaker _speaker;

    /// <exception cref="HostException">There is no display, or no OpenGL.</exception>
    public DesktopHost(string dataFolder, WindowMode mode)
    {
        NativeHeap.ReturnLargeBlocks();
        StartVideo();
        DataFolder = dataFolder;
        Window = new(mode);
        _speaker = new(Audio);
    }

    public Window Window { get; }
    public IDisplay Display => Window;
    public PointerQueue Pointer { get; } = new();
    public AudioOutput Audio { get; } = new();
    public double Seconds => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;
    public string DataFolder { get; }

    /// <summary>The hold on the data folder, through which a copy that was turned away asks this one to come forward.</summary>
    public DataFolderClaim? Claim { get; init; }

    /// <summary>
    /// A folder that cannot be made is named all the same: each write then fails with its own error line and play goes on.
    /// </summary>
    public static string FindDataFolder() => SDL_GetPrefPath(Company, Title) ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Company, Title);

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url)) Log.Warning($"{url} could not be opened: {SDL_GetError()}");
    }

    public void Dispose()
    {
        _speaker.Dispose();
        Window.Dispose();
        SDL_Quit();
    }

    internal void ConnectSound() => _speaker.Connect();

    internal unsafe void TakeEvents()
    {
        Claim?.AnswerCalls(Window.BringForward);
        SDL_Event news;
        while (SDL_PollEvent(&news))
        {
            if (news.Type == SDL_EventType.SDL_EVENT_QUIT) App.Quit();
            else if (news.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED) Window.Measure();
            else if (news.Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED && !news.adevice.recording) _speaker.Connect();
            else PointerEvents.Forward(news, Window.Units, Pointer, PointerEvents.IsTouchScreen);
        }
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, (string?)null, "com.quorvel.ambervane");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // With XInput2 a touchpad's tap arrives twice where the window manager looks at clicks first. Without it,
        // an X11 touch screen moves the mouse, which serves as well.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // For want of a display SDL falls back on drivers that show nothing. They are good only if asked for by name.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            throw new HostException("There is no display to open a window on.");
        }
    }
}
