namespace Ambervane.Desktop;

/// <summary>Runs the engine in the host's window until it is asked to quit.</summary>
public sealed class MainLoop(DesktopHost host)
{
    /// <summary>While the window is hidden nothing waits for the screen, so the loop needs a pace of its own.</summary>
    private const int HiddenFrameRate = 30;

    private double _nextFrame;

    /// <summary>Ignores the game's frame rate and vertical sync, for measuring.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Is handed each frame's step, to run once; a tool may time it, or act before and after.</summary>
    public Action<Action> AroundStep { get; init; } = step => step();

    /// <summary>The same for drawing and showing the frame.</summary>
    public Action<Action> AroundDraw { get; init; } = draw => draw();

    /// <param name="begin">Loads the first scene.</param>
    public void Run(Action begin)
    {
        Action draw = () => host.Window.Present(Frame.Draw, Uncapped ? 0 : App.SyncInterval);
        App.Start(host);
        try
        {
            begin();
            while (!App.QuitRequested)
            {
                host.TakeEvents();
                AroundStep(App.Step);
                var canBeSeen = host.Window.CanBeSeen;
                if (canBeSeen) AroundDraw(draw);

                // Looking for a sound device can be slow, and a window should not stand empty meanwhile.
                if (Time.Frame == 1) host.ConnectSound();
                if (!Uncapped) WaitForNextFrame(canBeSeen ? App.TargetFrameRate : HiddenFrameRate);
            }
        }
        finally
        {
            App.Shutdown();
        }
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
