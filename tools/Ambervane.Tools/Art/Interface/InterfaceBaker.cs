using System.Xml.Linq;
using Ambervane.Tools.Baking;

namespace Ambervane.Tools.Art.Interface;

/// <summary>Bakes every drawing of plates, buttons and icons. A drawing that is sliced gives its border in <c>data-border</c>.</summary>
internal sealed class InterfaceBaker : IBaker
{
    /// <summary>The drawings are measured in pixels of a 1920 x 1080 screen, which shows 100 of them to the unit.</summary>
    private const int Scale = 2;

    public string Name => "interface";

    public void Bake()
    {
        BakeFolder("interface", "Interface");
        BakeFolder("icons", "Icons");
    }

    private static void BakeFolder(string sources, string target)
    {
        using var folder = new SpriteFolder(target);
        foreach (var file in Directory.GetFiles(Repository.Source(sources), "*.svg"))
        {
            var drawing = XElement.Load(file);
            var border = (int?)drawing.Attribute("data-border") ?? 0;
            folder.Add(Path.GetFileNameWithoutExtension(file), Relief.FromSvg(drawing, Scale), 100 * Scale, border: border * Scale);
        }
    }
}
