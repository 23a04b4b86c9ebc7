namespace Ambervane.Desktop;

/// <summary>Runs the engine in the host's window until it is asked to quit.</summary>
public sealed class MainLoop(DesktopHost host)
{
    /// <summary>While the window is hidden nothing waits for the screen, so the loop needs a pace of its own.</summary>
    private const int HiddenFrameRate = 30;

    private double _nextFrame;

    /// <summary>Raised when a frame has been drawn and handed to the screen.</summary>
    public event Action? Shown;

    /// <param name="begin">Loads the first scene.</param>
    public void Run(Action begin)
    {
        App.Start(host);
        try
        {
            begin();
            while (!App.QuitRequested)
            {
                host.TakeEvents();
                App.Step();
                var canBeSeen = host.Window.CanBeSeen;
                if (canBeSeen) Show();

                // Looking for a sound device can be slow, and a window should not stand empty meanwhile.
                if (Time.Frame == 1) host.ConnectSound();
                WaitForNextFrame(canBeSeen ? App.TargetFrameRate : HiddenFrameRate);
            }
        }
        finally
        {
            App.Shutdown();
        }
    }

    private void Show()
    {
        host.Window.Present(Frame.Draw, App.SyncInterval);
        Shown?.Invoke();
    }

    /// <summary>Sleeps to a running deadline, so that oversleeping is made up for; a late frame is not.</summary>
    private void WaitForNextFrame(int frameRate)
    {
        if (frameRate <= 0) return;
        var now = host.Seconds;
        _nextFrame = Math.Max(_nextFrame + 1.0 / frameRate, now);
        SDL_DelayNS((ulong)((_nextFrame - now) * 1e9));
    }
}
