// A process for the tests to kill. It continues the game in the given data folder and saves it over and over,
// one coin richer each time, or as many as a second argument says, and prints the coins after each save.
using System.Globalization;
using Ambervane.Game.Saves;
using Ambervane.Harness;

// The input closes when the test has gone without killing it.
_ = Task.Run(() => Environment.Exit(Console.In.Read()));

// As the game does, it holds the data folder while it runs.
using var claim = DataFolderClaim.TryTake(args[0]);
var player = GameDriver.Boot(new Stage(dataFolder: args[0]));
player.Click("Continue");
var raise = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
while (true)
{
    DataManager.Instance.SetCoins(player.Coins + raise);
    player.Game.CollectAndSave();
    DataManager.Instance.SaveSettings();
    Preferences.SetInt("BestScore", player.Coins);
    Console.WriteLine(player.Coins);
}
