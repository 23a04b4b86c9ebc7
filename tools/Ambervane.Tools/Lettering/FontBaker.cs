using Ambervane.Tools.Baking;

namespace Ambervane.Tools.Lettering;

/// <summary>Cuts the font down to the common characters of both Chinese scripts and those of the text table.</summary>
internal sealed class FontBaker : IBaker
{
    // The full path, because only the system's own interpreter sees packages installed with apt.
    private static readonly OutsideProgram Python = new("/usr/bin/python3", "python3-fonttools and fonts-lxgw-wenkai");

    public string Name => "font";

    public int Stage => 1;

    public void Bake() => Python.Run(
    [
        Repository.Source("font/subset.py"),
        Repository.Content("Fonts/AmbervaneKai.ttf"),
        Repository.Content("Doc/TbLocalization.bytes"),
    ]);
}
