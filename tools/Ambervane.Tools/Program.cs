using Ambervane.Tools;
using Ambervane.Tools.Baking;

return args switch
{
    ["bake", .. var names] => Bake.Run(names),
    ["shots", var folder, .. var sets] => Shots.Run(folder, sets),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage: dotnet run --project tools/Ambervane.Tools -c Release -- <command>
          bake [name...]            remake the pictures, sounds and font in content/
          shots <folder> [set...]   play the game and write a picture of every screen
        """);
    return 2;
}
