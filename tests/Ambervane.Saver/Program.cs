// A process for the tests to kill. It continues the game in the given data folder and saves it over and over,
// one coin richer each time, and prints the coins after each save.
using Ambervane.Game.Saves;
using Ambervane.Harness;

// The input closes when the test has gone without killing it.
_ = Task.Run(() => Environment.Exit(Console.In.Read()));

// As the game does, it holds the data folder while it runs.
using var claim = DataFolderClaim.TryTake(args[0]);
var player = GameDriver.Boot(new Stage(dataFolder: args[0]));
player.Click("Continue");
while (true)
{
    DataManager.Instance.SetCoins(player.Coins + 1);
    player.Game.CollectAndSave();
    DataManager.Instance.SaveSettings();
    Preferences.SetInt("BestScore", player.Coins);
    Console.WriteLine(player.Coins);
}
