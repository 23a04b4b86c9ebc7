using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;

namespace Ambervane.Desktop;

/// <summary>What a copy of the game does when another is already playing in its data folder: it says so, and leaves.</summary>
internal static class SecondCopy
{
    private const string Key = "UI_ALREADY_RUNNING";

    /// <summary>Reads the settings for the player's language and writes nothing.</summary>
    public static unsafe void TurnAway(string dataFolder)
    {
        var (message, english) = Message(SettingsFile.Peek(dataFolder).language);
        Console.Error.WriteLine(message);

        // Where no box can be shown, as without a display, the line above has said it. The call comes after the box, so the
        // game the player is sent to is the one in front once the box is closed. The box on Linux draws with the X server's
        // own fonts, which seldom hold Chinese, so there it says only the English.
        var box = OperatingSystem.IsLinux() ? english : message;
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, DesktopHost.Title, box, null);
        if (!DataFolderClaim.CallHolder(dataFolder)) Console.Error.WriteLine("The game that is running did not answer.");
    }

    /// <summary>The message in the player's language with the English after it, and the English alone.</summary>
    private static (string Message, string English) Message(Language language)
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
