/*
 * Learns the game's looks in a rehearsal, then plays two scenarios against the real executable in
 * a fresh folder. TwoDays goes first because it needs a start without a save, and LastRent then
 * writes over the save it leaves. The exit code is 2 for wrong arguments, 1 for a failure and 0
 * for success.
 */
using Ambervane.WindowCheck;

if (args is not [var executable, var evidence])
{
    Console.Error.WriteLine("Arguments: the game's executable, and a folder for what a failure leaves behind.");
    return 2;
}

var folder = Directory.CreateDirectory(Path.Combine(evidence, Path.GetRandomFileName())).FullName;
using (var stage = new Stage())
using (var screen = new VirtualScreen(folder))
using (var game = new RunningGame(Path.GetFullPath(executable), screen, folder))
{
    try
    {
        var rehearsal = new Rehearsal(stage);
        var player = new Player(screen, game, rehearsal);
        new TwoDays(game, player, rehearsal).Play();
        new LastRent(game, player, rehearsal).Play();
    }
    catch (Exception failure)
    {
        // Taken here, while the screen and the game are not yet disposed.
        screen.Look().Save(Path.Combine(folder, "screen.png"));
        Console.Error.WriteLine($"FAILED: {failure}\nThe game's last words:\n{string.Join('\n', game.Log.TakeLast(15))}");
        Console.Error.WriteLine($"The screen, the log, the sound and the saves are in {folder}");
        return 1;
    }
}

// Reached only on success, since a failure has returned and keeps its evidence.
Directory.Delete(folder, recursive: true);
Console.WriteLine("The game was played in its window, from a first start to a sale, and on its last rent day to the end.");
return 0;
