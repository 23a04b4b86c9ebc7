/*
 * Paints numbered sprites of three jade grades, colour bands and cracks, and writes each one's
 * radius and value points to layers.json under the sprite's name. Bake's local Add stores both
 * halves of a layer, so a sprite and its points share one key. AddCrack goes through Add as well,
 * then may add a second sprite for the shell, which gets no points of its own.
 */
using Ambervane.Tools.Baking;

namespace Ambervane.Tools.Art.Layers;

/// <summary>Everything that can lie inside a stone, with its value points.</summary>
internal sealed class LayerBaker : IBaker
{
    private static readonly Vector2[] PoolSizes = [new(2, 1.6f), new(2.5f, 2), new(3, 2.4f)];

    public string Name => "layers";

    public void Bake()
    {
        using var folder = new SpriteFolder("Layers");
        using var values = new ShapeFile("layers.json");
        for (var n = 1; n <= PoolSizes.Length; n++)
        {
            Add($"bo_{n}", SeedWater.Paint(100 + 10 * n, PoolSizes[n - 1], Jade.Bo, fringe: 0x2fc79c), Storage.Painted);
            Add($"nuo_{n}", SeedWater.Paint(200 + 10 * n, PoolSizes[n - 1], Jade.Nuo, fringe: 0xa9dfc0), Storage.Painted);
            Add($"dou_{n}", SeedWater.Paint(300 + 10 * n, PoolSizes[n - 1], Jade.Dou, fringe: 0x8aad7c), Storage.Painted);
        }
        for (var n = 1; n <= 4; n++)
        {
            Add($"band_{n}", ColorBand.Paint(400 + 11 * n), Storage.Painted);
            // Each width occurs once with and once without a shell sprite: small cracks 1 and 3
            // take 0.6, 2 and 4 take 0.9, and only 3 and 4 show on the shell.
            AddCrack($"crack_small_{n}", new(500 + 11 * n, n % 2 == 1 ? 0.6f : 0.9f, big: false), showsOnShell: n > 2);
            AddCrack($"crack_big_{n}", new(600 + 11 * n, n % 2 == 1 ? 0.9f : 1.2f, big: true), showsOnShell: n > 2);
        }

        void AddCrack(string name, Crack crack, bool showsOnShell)
        {
            var layer = crack.InJade();
            Add(name, layer, Storage.Exact);
            // The margins are measured on the jade picture, not on the shell one, so both sprites
            // keep the same size and centre.
            if (showsOnShell) folder.Add($"{name}_shell", layer.Crop(crack.OnShell()), layer.Sheet.PixelsPerUnit);
        }

        void Add(string name, Layer layer, Storage storage)
        {
            folder.Add(name, layer.Crop(layer.Picture), layer.Sheet.PixelsPerUnit, storage);
            values.Add(name, ShapeFile.Number("radius", layer.Radius), ShapeFile.Points("points", layer.Points));
        }
    }
}
