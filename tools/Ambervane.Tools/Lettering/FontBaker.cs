using Ambervane.Tools.Baking;

namespace Ambervane.Tools.Lettering;

/// <summary>Cuts the font down to the common characters of both Chinese scripts and those of the text table.</summary>
internal sealed class FontBaker : IBaker
{
    private const string Source = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Bold.ttf";

    private static readonly OutsideProgram Python = new(PythonModuleNeed.Interpreter, "python3-fonttools and fonts-lxgw-wenkai");

    public string Name => "font";

    public int Stage => 1;

    public IReadOnlyList<Need> Needs =>
    [
        new ProgramNeed(PythonModuleNeed.Interpreter, "python3"),
        new PythonModuleNeed("fontTools", "python3-fonttools"),
        new FileNeed(Source, "fonts-lxgw-wenkai"),
    ];

    public void Bake() => Python.Run(
    [
        Repository.Source("font/subset.py"),
        Repository.Content("Fonts/AmbervaneKai.ttf"),
        Repository.Content("Doc/TbLocalization.bytes"),
        Source,
    ]);
}
