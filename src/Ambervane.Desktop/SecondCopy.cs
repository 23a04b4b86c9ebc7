using System.Diagnostics;
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;

namespace Ambervane.Desktop;

/// <summary>What a copy of the game does when another is already playing in its data folder: it says so, and leaves.</summary>
internal static class SecondCopy
{
    private const string Key = "UI_ALREADY_RUNNING";

    /// <summary>How long the game that holds the folder may take to open its window, or to let the folder go.</summary>
    private static readonly TimeSpan Opening = TimeSpan.FromSeconds(5);

    /// <summary>How long a game that has answered once may take to answer again.</summary>
    private static readonly TimeSpan Answering = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Reads the settings for the player's language and writes nothing. Null once it has said so; or the claim, to play
    /// with, where the game that held the folder let it go before anything was said.
    /// </summary>
    public static unsafe DataFolderClaim? TurnAway(string dataFolder)
    {
        // The call comes before the box as well, so that a game still opening its window has it open under the box, not
        // over it.
        var (answer, claim) = CallWhileOpening(dataFolder);
        if (claim != null) return claim;

        var (message, english) = Message(SettingsFile.Peek(dataFolder).language);
        Console.Error.WriteLine(message);

        // Where no box can be shown, as without a display, the line above has said it. The box on Linux draws with the X
        // server's own fonts, which seldom hold Chinese, so there it says only the English.
        var box = OperatingSystem.IsLinux() ? english : message;
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, DesktopHost.Title, box, null);

        // Called again once the box is closed, the game the player is sent to is the one in front.
        var wasOpen = answer == HolderAnswer.CameForward;
        if (wasOpen) answer = DataFolderClaim.CallHolder(dataFolder, Answering);
        if (answer != HolderAnswer.CameForward) Console.Error.WriteLine(Why(answer, wasOpen));
        return null;
    }

    /// <summary>
    /// Calls the holder, again and again while nobody listens, as while it opens or closes; once it has gone, the folder is
    /// free, and the claim to it is taken.
    /// </summary>
    internal static (HolderAnswer Answer, DataFolderClaim? Claim) CallWhileOpening(string dataFolder)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var left = Opening - clock.Elapsed;
            var answer = DataFolderClaim.CallHolder(dataFolder, left > TimeSpan.Zero ? left : TimeSpan.Zero);
            if (answer is HolderAnswer.CameForward or HolderAnswer.Silent || clock.Elapsed >= Opening) return (answer, null);
            if (DataFolderClaim.TryTake(dataFolder) is { } claim)
            {
                if (claim.IsHeld) return (answer, claim);
                claim.Dispose();
            }
            Thread.Sleep(50);
        }
    }

    private static string Why(HolderAnswer answer, bool wasOpen) => answer switch
    {
        HolderAnswer.Silent => "The game that is running did not answer.",
        HolderAnswer.Closing => "The game that was running is closing.",
        _ when wasOpen => "The game that was running has closed.",
        _ => "The game that is running cannot be called forward.",
    };

    /// <summary>The message in the player's language with the English after it, and the English alone.</summary>
    internal static (string Message, string English) Message(Language language)
    {
        try
        {
            if (new cfg.Tables(ConfigManager.LoadJson).TbLocalization.GetOrDefault(Key) is { } row)
            {
                return language switch
                {
                    Language.English => (row.En, row.En),
                    Language.TraditionalChinese => ($"{row.ZhTW}\n{row.En}", row.En),
                    _ => ($"{row.Zh}\n{row.En}", row.En),
                };
            }
        }
        catch (Exception exception) when (exception is IOException or System.Text.Json.JsonException)
        {
            // Said in English below.
        }
        const string fallback = "Ambervane is already running.";
        return (fallback, fallback);
    }
}
