using System.Security.Cryptography;
using System.Text;
using Ambervane.Game.Scratching;
using Tovani.Utils;

namespace Ambervane.Game.Saves;

/// <summary>The game file's format: scrambled JSON, or plain JSON that someone put there.</summary>
internal static class GameFile
{
    /// <summary>Beyond any game that was played, and far enough from the end of the integers to go on counting.</summary>
    private const int LastDay = 1_000_000;

    /// <summary>Beyond what a player can stretch. Past these a piece is too small to pick, or covers the shop.</summary>
    private const float SmallestScale = 0.25f, LargestScale = 2.5f;

    private static Task? s_rehearsal;

    public enum Form { Scrambled, Plain, Garbled, Unknown }

    public static void Write(string path, GameData data) => AtomicFile.Write(path, file => Write(file, data));

    /// <summary>Writes a game to nowhere on another core, once, so that the first day does not end with compiling the writer.</summary>
    public static void Rehearse() => s_rehearsal ??= Task.Run(() => Write(Stream.Null, new()
    {
        workshopStones = [new() { shellMaskRle = MaskCodec.Encode([true]), shapes = [new()] }],
        pendingJewelry = [new() { layers = [new() { valuePoints = new ValuePointSnapshot[1000] }] }],
    }));

    /// <summary>Throws when the file cannot be read, its JSON is malformed or its game cannot be played.</summary>
    public static (Form Form, GameData? Data) Read(string path)
    {
        var text = File.ReadAllText(path);
        if (DataEncryption.IsJsonFormat(text)) return (Form.Plain, Parse(text));
        if (!DataEncryption.IsEncrypted(text)) return (Form.Unknown, null);
        return DataEncryption.Decrypt(text) is { } bytes ? (Form.Scrambled, Parse(Encoding.UTF8.GetString(bytes))) : (Form.Garbled, null);
    }

    /// <summary>
    /// Answers where the copy is. It is named after its contents, so it never replaces another and the same damage is kept only
    /// once. A file that may not be read is moved aside under a name of its own, which needs no reading.
    /// </summary>
    public static string CopyAside(string path)
    {
        string aside;
        try
        {
            aside = $"{path}.{Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)), 0, 4)}.unreadable";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            aside = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}.unreadable";
            File.Move(path, aside);
            return aside;
        }

        try
        {
            File.Copy(path, aside, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A disk without room for the copy may have room by the next save. Renaming takes none.
            File.Move(path, aside, overwrite: true);
        }
        return aside;
    }

    /// <summary>As a stream: a counter of twenty pieces is several megabytes of JSON.</summary>
    private static void Write(Stream file, GameData data)
    {
        using var scrambled = DataEncryption.Encrypting(file);
        SaveJson.Write(data, scrambled);
    }

    private static GameData? Parse(string json)
    {
        if (SaveJson.Read<GameData>(json) is not { } data) return null;
        if (data.currentDay is < 0 or > LastDay || !Enum.IsDefined((RoundType)data.currentRound))
        {
            throw new InvalidDataException($"There is no day {data.currentDay} with a round {data.currentRound}.");
        }

        data.coins = Math.Max(0, data.coins);
        foreach (var shape in data.workshopStones.SelectMany(stone => stone.shapes)) Limit(ref shape.localScale);
        foreach (var layer in data.pendingJewelry.Concat(data.collectedJewelry).SelectMany(piece => piece.layers ?? []))
        {
            Limit(ref layer.localScale);
        }

        return data;

        static void Limit(ref float scale) => scale = Scalar.Clamp(scale, SmallestScale, LargestScale);
    }
}
