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
        var message = Message(SettingsFile.Peek(dataFolder).language);
        Console.Error.WriteLine(message);

        // Where no box can be shown, as without a display, the line above has said it. The call comes after the box, so the
        // game the player is sent to is the one in front once the box is closed.
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, DesktopHost.Title, message, null);
        if (!DataFolderClaim.CallHolder(dataFolder)) Console.Error.WriteLine("The game that is running did not answer.");
    }

    private static string Message(Language language)
    {
        try
        {
            if (new cfg.Tables(ConfigManager.LoadJson).TbLocalization.GetOrDefault(Key) is { } row)
            {
                // A system's message box may have no font for Chinese, so the English follows.
                return language switch
                {
                    Language.English => row.En,
                    Language.TraditionalChinese => $"{row.ZhTW}\n{row.En}",
                    _ => $"{row.Zh}\n{row.En}",
                };
            }
        }
        catch (Exception exception) when (exception is IOException or System.Text.Json.JsonException)
        {
            // Said in English below.
        }
        return "Ambervane is already running.";
    }
}
