/*
 * Turns the name of a jade layer into a template for it. Config passes Layer to TuningFile.Apply
 * along with the "layers" tuning, and Layer combines the baked points, the picture and the kind
 * that Layout reads from the name.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Scenes;

/// <summary>The layers of jade that stones are drawn from. A layer's name says what it is: "nuo_2", "crack_big_3".</summary>
internal static class LayerTemplates
{
    public static JadeiteRoughConfig Config() => TuningFile.Apply(new JadeiteRoughConfig(), "layers", Layer);

    /// <summary>
    /// What stands before the return runs once per name; the function inside runs for each copy,
    /// which gets a JadeLayout of its own.
    /// </summary>
    private static Template<SceneObject> Layer(string name)
    {
        var shape = BakedShape.Load("layers", name);
        JadeLayout.ValuePoint[] points =
            [.. shape.Points("points").Select(point => new JadeLayout.ValuePoint { localPosition = point, radius = shape.Radius })];

        // Asked for now, so that it is decoded long before a market opens with it.
        var sprite = Sprite.Load($"Layers/{name}");
        // A layer without a shell picture is no error: it just gets no mark on the crust.
        var showsOnShell = Resources.Locate($"Art/Layers/{name}_shell.png") != null;
        return new(name, root =>
        {
            root.Add(new SpriteRenderer { Sprite = sprite });
            var layout = root.Add(Layout(name));
            layout.SetValuePoints(points);
            if (!showsOnShell) return root;
            root.Add<ShellCrack>();
            root.Transform.Sprite($"Layers/{name}_shell", Depth.ShellCrack, masked: true).SceneObject.Add(new CrustMark(layout));
            return root;
        });
    }

    /// <summary>
    /// Only the leading words count: "crack_big_3" is a big crack, and "nuo_2" is parsed as the
    /// JadeZhongShui value nuo. A first word that matches no value throws.
    /// </summary>
    private static JadeLayout Layout(string name) => name.Split('_') switch
    {
        ["band", ..] => new() { _layoutType = JadeLayoutType.ColorBand },
        ["crack", "small", ..] => new() { _layoutType = JadeLayoutType.Crack, _crackSize = CrackSize.SmallCrack },
        ["crack", "big", ..] => new() { _layoutType = JadeLayoutType.Crack, _crackSize = CrackSize.BigCrack },
        var parts => new() { _layoutType = JadeLayoutType.SeedWater, _zhongShui = Enum.Parse<JadeZhongShui>(parts[0], ignoreCase: true) },
    };
}
