namespace Ambervane.Engine;

/// <summary>The running program: a host starts it, steps and draws it once a frame, and shuts it down.</summary>
public static class App
{
    private static IHost? s_host;

    public static IHost Host => s_host ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool IsRunning => s_host != null;

    /// <summary>Frames a second that the host paces itself to; 0 is as fast as it can.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Screen refreshes to wait for between two frames; 0 switches vertical sync off.</summary>
    public static int SyncInterval { get; set; }

    public static bool QuitRequested { get; private set; }

    public static void Start(IHost host)
    {
        ProcessState.Reset();
        s_host = host;
        (TargetFrameRate, SyncInterval, QuitRequested) = (0, 1, false);
        Time.Restart(host.Seconds);
        Rng.Seed(ClockSeed.Next());
    }

    /// <summary>One frame, all but the drawing.</summary>
    public static void Step()
    {
        Time.Advance(Host.Seconds);
        Scene.FinishPendingLoad();
        Canvas.FitAllToScreen();
        Pointer.Poll(Host.Pointer);
        EventSystem.Dispatch();
        Scheduler.RunFrame();
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Runs every component's quit step, then destroys everything.</summary>
    public static void Shutdown()
    {
        if (!IsRunning) return;
        Scene.Quit();
        s_host = null;
    }

    public static void OpenUrl(string url) => Host.OpenUrl(url);
}
