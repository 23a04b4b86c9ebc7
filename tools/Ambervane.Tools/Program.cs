/*
 * Chooses a command by the first argument and the number of those that follow, runs it and returns
 * its result as the process's exit code.
 */
using Ambervane.Tools;
using Ambervane.Tools.Baking;
using Ambervane.Tools.Balance;
using Ambervane.Tools.Bench;

// A known word with the wrong number of arguments also ends in Usage: bench takes none or exactly
// two more, and shots needs at least its folder.
return args switch
{
    ["bake", .. var names] => Bake.Run(names),
    ["shots", var folder, .. var sets] => Shots.Run(folder, sets),
    ["bench"] => Benchmark.Run(),
    ["bench", var trial, var folder] => Trials.Run(trial, folder),
    ["balance", .. var numbers] => BalanceCommand.Run(numbers),
    [BalanceCommand.ShareCommand, .. var seeds] => BalanceCommand.PlayShare(seeds),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage: dotnet run --project tools/Ambervane.Tools -c Release -- <command>
          bake [name...]            remake the pictures, sounds and font in content/; bake --help lists the names
          shots <folder> [set...]   play the game and write a picture of every screen
          bench                     measure the game in a 1920x1080 window against a bare one
          balance [games] [seed]    let simple players play 400 campaigns each, and print how they fare beside the limits
        """);
    return 2;
}
