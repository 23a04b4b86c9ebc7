using Ambervane.Game.Audio;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Stones;

/// <summary>A camera, default tuning without preset windows, and small stones: 2 x 2 units, 64 x 64 pixels, blocks of 4.</summary>
internal sealed class StoneBench : IDisposable
{
    public const int Side = 64;

    public StoneBench()
    {
        Stage.Load(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            new SceneObject("Tuning").Add(Tuning);
            new SceneObject("Audio").Add<AudioManager>();
        }, "BootScene");
    }

    public Stage Stage { get; } = new();
    public ConfigManager Tuning { get; } = new() { _presetWindowEnabled = false };

    public static Texture2D Paint(int width, int height, Func<int, int, float> alpha, bool readable = true)
    {
        var texture = new Texture2D(width, height) { IsReadable = readable };
        var pixels = Enumerable.Range(0, width * height).Select(i => new Color(0.6f, 0.4f, 0.2f, alpha(i % width, i / width)).ToBytes());
        texture.SetPixels([.. pixels]);
        texture.Upload();
        return texture;
    }

    public static Sprite Slab(int width = Side, int height = Side) => new(Paint(width, height, (_, _) => 1), pixelsPerUnit: 32);

    public static Texture2D SquareBrush() => Paint(2, 2, (_, _) => 1);

    /// <summary>
    /// A shell as drawn: two pixels of air around it, then a faint edge of 0.05 that is no shell, then a thin coat of 0.2 that is
    /// shell even though it starts below the opened threshold of 0.3.
    /// </summary>
    public static Sprite Rimmed() => new(Paint(Side, Side, (x, y) => Math.Min(Math.Min(x, y), Side - 1 - Math.Max(x, y)) switch
    {
        < 2 => 0,
        2 => 0.05f,
        3 => 0.2f,
        _ => 1,
    }), pixelsPerUnit: 32);

    public static WeightedSpriteEntry Layer(
        JadeLayoutType type, JadeZhongShui grade = default, CrackSize size = default, bool onShell = false, params Vector2[] points) =>
        new()
        {
            prefab = new Template<SceneObject>("Layer", root =>
            {
                root.Add(new SpriteRenderer { Sprite = Slab(4, 4) });
                root.Add(new JadeLayout { _layoutType = type, _zhongShui = grade, _crackSize = size })
                    .SetValuePoints([.. points.Select(point => new JadeLayout.ValuePoint { localPosition = point, radius = 0.05f })]);
                if (onShell) root.Add<ShellCrack>();
                return root;
            }),
        };

    /// <summary>Every group always appears, and every layer has a cross of value points.</summary>
    public static JadeiteRoughConfig RichJade()
    {
        Vector2[] cross = [.. Enumerable.Range(-8, 17).SelectMany(i => new Vector2[] { new(i * 0.1f, 0), new(0, i * 0.1f) })];
        var config = new JadeiteRoughConfig();
        config.seedWaterGroup.groupProbability = config.colorBandGroup.groupProbability = config.crackGroup.groupProbability = 1;
        config.seedWaterGroup.subTypes = [.. Enum.GetValues<JadeZhongShui>().Select(grade =>
            new SeedWaterSubType { typeName = grade.ToString(), prefabs = [Layer(JadeLayoutType.SeedWater, grade, points: cross)] })];
        config.colorBandGroup.prefabs = [Layer(JadeLayoutType.ColorBand, points: cross)];
        config.crackGroup.prefabs =
            [Layer(JadeLayoutType.Crack, points: cross[..9]), Layer(JadeLayoutType.Crack, onShell: true, points: cross[..9])];
        return config;
    }

    public static JadeiteRoughConfig NoJade() =>
        new() { seedWaterGroup = { enabled = false }, colorBandGroup = { enabled = false }, crackGroup = { enabled = false } };

    /// <summary>A stone that has not had its first frame yet.</summary>
    public static JadeiteRough NewStone(JadeiteRoughConfig? config, Vector2 position = default)
    {
        var root = new SceneObject("Stone");
        root.Transform.Position = position;
        root.Add(new SpriteMask { Sprite = Slab() });
        return root.Add(new JadeiteRough { _config = config });
    }

    /// <summary>Puts a layer on the stone by hand, unturned and at its origin.</summary>
    public static SceneObject Put(JadeiteRough stone, WeightedSpriteEntry layer) =>
        layer.prefab!.Copy(stone._placement.crackRoot ??= new SceneObject("Layers", stone.Transform).Transform);

    /// <summary>A shell that has not had its first frame yet, with a square brush and scratching on.</summary>
    public static ShellScratchReveal Cover(JadeiteRough? stone, Sprite? sprite = null)
    {
        var node = new SceneObject("Shell", stone?.Transform);
        node.Add(new SpriteRenderer { Sprite = sprite ?? Slab() });
        return node.Add(
            new ShellScratchReveal { _jadeiteRough = stone, blockSize = 4, brushTexture = SquareBrush(), scratchingEnabled = true });
    }

    /// <summary>A square stamp, given in pixels of the shell.</summary>
    public static void Stamp(ShellScratchReveal shell, int x, int y, int side)
    {
        shell.brushRadius = side / 64f;
        shell.Stamp(shell.PixelToWorld(x, y));
    }

    /// <summary>A shell past its first frame.</summary>
    public ShellScratchReveal Shell(JadeiteRough? stone = null, Sprite? sprite = null)
    {
        var shell = Cover(stone, sprite);
        Stage.Step();
        return shell;
    }

    public void Dispose() => Stage.Dispose();
}
