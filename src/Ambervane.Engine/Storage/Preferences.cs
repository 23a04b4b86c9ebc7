/*
 * Keeps the numbers in one dictionary, read from a JSON file on first use and served from memory
 * after that. Setting a number changes the dictionary first, then rewrites the whole file through
 * a side file and a rename.
 */
using System.Text.Json;

namespace Ambervane.Engine.Storage;

/// <summary>A few named numbers kept in the player's data folder.</summary>
public static class Preferences
{
    /// <summary>
    /// Null until first use and again after a reset, which makes the next access read the file
    /// anew.
    /// </summary>
    private static Dictionary<string, int>? s_values;

    static Preferences() => ProcessState.OnReset(() => s_values = null);

    public static string FilePath => Path.Combine(App.Host.DataFolder, "preferences.json");

    private static Dictionary<string, int> Values => s_values ??= Read();

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key, fallback);

    /// <summary>The value is on disk when this returns; if it cannot be written it still holds for this run.</summary>
    public static void SetInt(string key, int value)
    {
        Values[key] = value;
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(Values, EngineJson.Default.DictionaryStringInt32));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    private static Dictionary<string, int> Read()
    {
        // A missing file is no error, so nothing is logged.
        if (!File.Exists(FilePath)) return [];
        try
        {
            // A file holding only the JSON literal null deserializes to null; throwing here
            // handles it like malformed text.
            return JsonSerializer.Deserialize(File.ReadAllText(FilePath), EngineJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("The file holds no values.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"The preferences could not be read, so the defaults are used: {exception.Message}");
            return [];
        }
    }
}
