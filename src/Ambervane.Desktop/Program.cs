using System.Runtime.InteropServices;
using Ambervane.Desktop;
using Ambervane.Game.Saves;
using Ambervane.Game.Scenes;

Log.Written += line => (line.Severity == Severity.Info ? Console.Out : Console.Error).WriteLine(line.Text);
try
{
    var dataFolder = DesktopHost.FindDataFolder();

    // Two copies in one folder would each save over the other's game.
    using var claim = DataFolderClaim.TryTake(dataFolder) ?? SecondCopy.TurnAway(dataFolder);
    if (claim == null) return 0;

    // Only a copy that plays has something to put in order before it goes: one that was turned away leaves at once.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);

    var settings = SettingsFile.Peek(dataFolder);
    using var host = new DesktopHost(dataFolder, new(settings.windowWidth, settings.windowHeight, settings.isFullscreen)) { Claim = claim };
    new MainLoop(host).Run(GameScenes.Start);
    return 0;
}
catch (Exception exception) when (exception is HostException or DllNotFoundException)
{
    Console.Error.WriteLine($"Ambervane cannot start. {exception.Message}");
    return 1;
}

static void QuitInGoodOrder(PosixSignalContext signal)
{
    // A second signal gets through, in case the game no longer answers.
    signal.Cancel = !App.QuitRequested;
    App.Quit();
}
