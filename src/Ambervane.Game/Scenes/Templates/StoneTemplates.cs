/*
 * Builds one stone template for each crust. Stone first makes the JadeiteRough with its mask,
 * collider and sprites, and then AddGlow, AddShell and AddFlash hang their parts on it, so it must
 * exist before they run. The Depth values stack these parts from the shadow up through jade,
 * surface and shell to the flash. All templates share one layer config and one market.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Shop;
using Ambervane.Game.Stones;
using Ambervane.Game.Textures;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

internal static class StoneTemplates
{
    /// <summary>Saves name a stone by its place in this list: add to its end only.</summary>
    private static readonly string[] Crusts = ["ochre", "black", "salt", "rust"];

    /// <summary>Its core has an alpha of exactly 1, since a weaker stamp clears only a pixel of a block.</summary>
    private static Texture2D Brush =>
        Resources.Shared("Brush", _ => BrushTextureGenerator.Generate(BrushTextureGenerator.BrushShape.SoftCircle, 64, 0.97f));

    /// <summary>The width of the widest stone, from the outline traced round its picture.</summary>
    public static float Widest => Crusts.Max(crust => BakedShape.Load("stones", crust).Points("collider") is var outline
        ? outline.Max(point => point.X) - outline.Min(point => point.X)
        : 0);

    /// <summary>
    /// Keeps the order of Crusts, so a template's index is also the number by which saves know the
    /// stone.
    /// </summary>
    public static ITemplate<JadeiteRough>[] All(JadeiteRoughConfig layers, RawStoneGenerator market) =>
        [.. Crusts.Select(crust => Stone(crust, layers, market))];

    private static Template<JadeiteRough> Stone(string crust, JadeiteRoughConfig layers, RawStoneGenerator market)
    {
        // Loaded once per crust, outside the function, and used by every copy.
        var outline = BakedShape.Load("stones", crust).Points("collider");
        return new($"Stone_{crust}", root =>
        {
            var node = root.Transform;
            // Sorts the whole stone as one item among the goods, so the depths below compare only
            // with each other and two overlapping stones do not mix their layers.
            root.Add(new SortingGroup { SortingOrder = Depth.Goods });
            root.Add<Draggable>();
            var stone = root.Add(new JadeiteRough { _config = layers, _priceTag = PriceTags.Add(node, new(0, -1.5f), 1.15f) });
            // Masked sprites, such as the base and the face, show only inside this shape. The
            // shadow is left unmasked, since it has to reach beyond it.
            stone._placement.spriteMask = root.Add(new SpriteMask { Sprite = Sprite.Load($"Stones/mask_{crust}") });
            stone._placement.shellCollider = root.Add(new PolygonCollider2D { Points = outline });
            stone._placement.backgroundTransform = node.Sprite($"Stones/base_{crust}", Depth.Flesh, masked: true).Transform;
            stone._processingIndicator = node.Sprite("Interface/processing", Depth.Tag);
            var seal = stone._processingIndicator.SceneObject.Hidden().Transform;
            (seal.LocalPosition, seal.LocalScale) = (new(1.2f, -0.85f), new(0.62f));

            node.Sprite($"Stones/shadow_{crust}", Depth.Shadow);
            node.Sprite($"Stones/face_{crust}", Depth.Surface, masked: true);
            AddGlow(stone, crust, market);
            AddShell(stone, crust);
            AddFlash(root, crust);
            return stone;
        });
    }

    /// <summary>Shows which stone the purchase question is about. It is the stone's shadow, gilded and pushed back under it.</summary>
    private static void AddGlow(JadeiteRough stone, string crust, RawStoneGenerator market)
    {
        var glow = stone.Transform.Sprite($"Stones/shadow_{crust}", Depth.Shadow);
        glow.SharedMaterial = Materials.Highlight;
        (glow.Transform.LocalPosition, glow.Transform.LocalScale) = (new(-0.04f, 0.06f), new(0.94f));
        // The condition sits on the stone and not on the glow, so hiding the glow does not switch
        // off what must show it again. It compares with this very copy, so another stone of the
        // same crust stays dark.
        stone.SceneObject.Add(new ShownWhen(glow.SceneObject.Hidden(), () => market.StoneInQuestion == stone));
    }

    private static void AddShell(JadeiteRough stone, string crust)
    {
        var shell = stone.Transform.Sprite($"Stones/shell_{crust}", Depth.Shell);
        shell.SharedMaterial = Materials.Shell(crust);
        shell.SceneObject.Add(TuningFile.Apply(new ShellScratchReveal
        {
            _jadeiteRough = stone,
            brushTexture = Brush,
            _scratchParticlePrefab = EffectTemplates.Dust(),
            _riseTextPrefab = EffectTemplates.RiseText(),
            _fallTextPrefab = EffectTemplates.FallText(),
        }, "shell"));
    }

    /// <summary>The last of the shell goes in a flash and a scatter of glints.</summary>
    private static void AddFlash(SceneObject root, string crust)
    {
        var flash = root.Transform.Sprite($"Stones/mask_{crust}", Depth.Flash);
        flash.SharedMaterial = Materials.Flash;
        flash.SceneObject.Hidden();
        // The glints hang under the flash, so they are hidden and shown along with it.
        var glints = EffectTemplates.Glints(World.Node("Glints", flash.Transform).SceneObject);
        // Runs as long as the glints live, because switching the flash off at progress 1 takes
        // them with it.
        root.Add<Animator>().On("OpenFlash", glints.Lifetime, progress =>
        {
            // The cube makes the light drop fast: alpha is 0.42 at the start, about 0.05 halfway
            // and 0 at the end.
            flash.Color = new(0.75f, 1, 0.7f, 0.42f * MathF.Pow(1 - progress, 3));
            flash.SceneObject.SetActive(progress < 1);
        });
    }
}
