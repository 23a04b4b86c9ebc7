using Ambervane.Tools.Baking;

return args switch
{
    ["bake", .. var names] => Bake.Run(names),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage: dotnet run --project tools/Ambervane.Tools -c Release -- <command>
          bake [name...]     remake the pictures, sounds and font in content/
        """);
    return 2;
}
