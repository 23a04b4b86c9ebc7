/*
 * Checks the lookups of the tuning object: fees, brush sizes and penalties by number, sprites and
 * materials by name, and jewelry templates by kind. The tests share the fixture's stage and reach
 * the configuration through its static instance, filling in the private fields a case needs.
 * Several of them also read the log, because a failed lookup should be reported as well as
 * answered.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Saves;
using Ambervane.Game.Tuning;
using static Ambervane.Game.Jewelry.JadeJewelry;

namespace Ambervane.Game.Tests.Tuning;

public sealed class ConfigManagerTests : SaveFolderFixture
{
    private static ConfigManager Config => ConfigManager.Instance;

    [Fact]
    public void Values_out_of_range_take_their_fallbacks()
    {
        // Types -1 and 6 lie outside the table and cost the neutral 1. Brush size 9 gets the same
        // radius as size 1.
        Assert.Equal([1, 1.5f, 1.4f, 1], new[] { -1, 0, 5, 6 }.Select(type => Config.GetWorkmanshipFee((JewelryType)type)));
        Assert.Equal([0.15f, 0.3f, 0.5f, 0.3f], new[] { 0, 1, 2, 9 }.Select(size => Config.GetBrushRadius((BrushSize)size)));
        Assert.Equal(0.89f, Config.ComputeCrackPenalty(3, 1), 1e-6f);
        // A hundred cracks would push the factor below zero; it is held at 0.01 so that a price
        // never turns negative.
        Assert.Equal(0.01f, Config.ComputeCrackPenalty(100, 0));
        Assert.Null(Config.GetRandomHandSprite());
    }

    [Fact]
    public void Layer_sprites_and_materials_are_found_by_name_and_the_first_of_a_name_wins()
    {
        // The twin has the same name but is another object, so the comparison below tells which
        // layer was found first. The entries without a prefab or a sprite must be passed over.
        var (jade, twin, crack) = (NamedSprite("jade"), NamedSprite("jade"), NamedSprite("crack"));
        var material = new Material("Wet (Instance)");
        Config._jadeConfig = new()
        {
            seedWaterGroup = { subTypes = [new() { prefabs = [Layer(jade), new()] }] },
            colorBandGroup = { prefabs = [Layer(twin)], material = material },
            crackGroup = { prefabs = [Layer(null), Layer(crack)] },
        };

        Assert.Equal((jade, crack), (Config.GetSprite("jade"), Config.GetSprite("crack")));
        // A material is found with or without the " (Instance)" ending. The ending is
        // case-sensitive, as the failed lookup further down shows.
        Assert.Equal((material, material), (Config.GetMaterial("Wet"), Config.GetMaterial("Wet (Instance)")));
        Assert.Null(Config.GetMaterial("Sprites-Default (Instance)"));
        // Must come before the two failing lookups, which write this very text. It shows that the
        // default sprite material is answered with null and no complaint.
        Assert.False(Stage.Logged("未找到"));

        Assert.Null(Config.GetSprite("gold"));
        Assert.Null(Config.GetMaterial("Wet (instance)"));
        Assert.True(Stage.Logged("未找到 Sprite: 'gold'") && Stage.Logged("未找到 Material: 'Wet (instance)'"));
    }

    [Fact]
    public void A_missing_stone_configuration_is_reported_once()
    {
        Assert.Null(Config.GetSprite("jade"));
        Assert.Null(Config.GetMaterial("Wet"));

        // Both lookups need the stone configuration, but the log must not fill up with one line
        // for each call.
        Assert.Single(Stage.Lines, line => line.Text.Contains("无法建立 Sprite/Material 缓存"));
    }

    [Fact]
    public void A_kind_of_jewelry_without_a_template_borrows_the_first()
    {
        Assert.Null(Config.GetJewelryPrefab(JewelryType.珠子));
        // The null entry stands for an empty slot and must not stop the search for the kind behind
        // it.
        Config._jewelryPrefabs = [Piece(JewelryType.水滴), null!, Piece(JewelryType.珠子)];

        Assert.Same(Config.JewelryPrefabs[2], Config.GetJewelryPrefab(JewelryType.珠子));
        Assert.Same(Config.JewelryPrefabs[0], Config.GetJewelryPrefab(JewelryType.簪子));
        Assert.True(Stage.Logged("[ConfigManager] 未找到类型 簪子 的首饰预制体"));
    }

    [Fact]
    public void A_table_that_goes_missing_leaves_the_loaded_one()
    {
        Stage.AllowErrors("Doc/TbLocalization.bytes");
        // Kept before the root is moved to a folder without the table, so that a failed reload can
        // be told from one that cleared it.
        var loaded = Config.tables;
        Resources.Root = Stage.Host.DataFolder;

        Config.Initialize();

        Assert.NotNull(loaded);
        Assert.Same(loaded, Config.tables);
    }

    private static Sprite NamedSprite(string name) => new(new Texture2D(1, 1), 1) { Name = name };

    private static Template<JadeJewelry> Piece(JewelryType type) => new("Piece", root => root.Add(new JadeJewelry { _jewelryType = type }));

    private static WeightedSpriteEntry Layer(Sprite? sprite) => new()
    {
        prefab = new Template<SceneObject>("Layer", root =>
        {
            // The sprite sits on a child, so the lookup has to search below the root of the
            // prefab.
            new SceneObject("Picture", root.Transform).Add(new SpriteRenderer { Sprite = sprite });
            return root;
        }),
    };
}
