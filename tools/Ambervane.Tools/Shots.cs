/*
 * Plays a tour of the game for each chosen set and saves what it shows as numbered PNG files. Run
 * checks the names and passes them one by one to Shoot, which gives each set its own subfolder and
 * a new Stage with the same seed. The Tour receives a callback that takes a snapshot under the
 * name it is passed.
 */
using Ambervane.Game.Localization;
using Ambervane.Harness;

namespace Ambervane.Tools;

/// <summary>The <c>shots</c> command: a picture of every screen, in each language and at several sizes.</summary>
internal static class Shots
{
    /// <summary>One whose first stone has fine and poor jade, a colour band and both sizes of crack.</summary>
    private const int Seed = 118;

    /// <summary>
    /// A key serves as the command's argument, as the subfolder's name and as the lookup in Shoot.
    /// Matching is case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, (Language Language, int Width, int Height)> Sets = new()
    {
        ["zh"] = (Language.SimplifiedChinese, 1920, 1080),
        ["zh_TW"] = (Language.TraditionalChinese, 1920, 1080),
        ["en"] = (Language.English, 1920, 1080),
        ["1280x720"] = (Language.English, 1280, 720),
        ["1024x768"] = (Language.English, 1024, 768),
        ["2560x1080"] = (Language.English, 2560, 1080),
        ["640x360"] = (Language.English, 640, 360),
        ["960x1040"] = (Language.English, 960, 1040),
        ["800x800"] = (Language.English, 800, 800),
        ["1080x1920"] = (Language.English, 1080, 1920),
        ["2560x720"] = (Language.English, 2560, 720),
        ["3440x1440"] = (Language.English, 3440, 1440),
    };

    public static int Run(string folder, string[] sets)
    {
        // Every name is checked before the first set is played, so a misspelt one stops the
        // command before any folder is made.
        if (sets.Except(Sets.Keys).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no set of shots named '{unknown}'. Choose from: {string.Join(", ", Sets.Keys)}.");
            return 2;
        }
        foreach (var set in sets.Length > 0 ? sets : [.. Sets.Keys]) Shoot(Path.Combine(folder, set), set);
        return 0;
    }

    private static void Shoot(string folder, string set)
    {
        Directory.CreateDirectory(folder);
        using var stage = new Stage(Seed);
        var (language, width, height) = Sets[set];
        stage.Host.SetResolution(width, height, fullScreen: false);
        var count = 0;
        // The counter rises with each callback, so the files sort in the order of the tour: 01-,
        // 02- and so on.
        new Tour(stage, language, name => new Snapshot().Save(Path.Combine(folder, $"{++count:00}-{name}.png"))).Run();
        Console.WriteLine($"{folder}: {count} pictures");
    }
}
