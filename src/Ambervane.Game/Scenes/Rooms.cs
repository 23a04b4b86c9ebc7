using Ambervane.Game.Shop;
using Ambervane.Game.Tuning;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

/// <summary>The two rooms of the world. The places and areas here follow the cloth, tray and mat in their pictures.</summary>
internal static class Rooms
{
    /// <summary>The width of each room's backdrop. They lie side by side, so no view may be wider.</summary>
    public const float RoomWidth = 25.6f;

    /// <summary>The cloth's printed border, which no stone covers.</summary>
    private const float ClothBorder = 0.3f;

    /// <summary>Where the stones' row stands, a little above the middle of the cloth, so that their tags hang on it too.</summary>
    private static readonly Vector2 MarketPlace = new(0, 2.52f);

    /// <summary>The market cloth in the shop's picture. The stones' band is what is left of its width beside the widest stone.</summary>
    private static readonly Rect Cloth = Rect.Between(new(-8.33f, 0.33f), new(8.33f, 4.25f));

    public static VirtualCamera Shop(ConfigManager config, out RawStoneGenerator market, out JewelryDisplayGenerator display)
    {
        var view = World.Room("shop", Vector2.Zero);

        var cloth = World.Node("Market", view.Transform.Parent, MarketPlace);
        var stones = World.Node("Stones", cloth);
        market = cloth.SceneObject.Add(TuningFile.Apply(new RawStoneGenerator { _spawnRoot = stones }, "market"));
        var band = Cloth.Width - 2 * ClothBorder - StoneTemplates.Widest;
        market._spawnAreaSize = new(band, 0.3f);
        config._shopDragArea = cloth.SceneObject.Add(new DragArea { _areaSize = new(band, 0.4f) });
        stones.SceneObject.Add(new MarketRow(market));

        var tray = World.Node("Display", view.Transform.Parent, new(0, -1.8f)).SceneObject;
        var area = tray.Add(new DragArea { _areaSize = new(11.6f, 2.1f) });
        display = tray.Add(TuningFile.Apply(new JewelryDisplayGenerator { _dragArea = area }, "display"));
        return view;
    }

    /// <summary>To the right of the shop, since a swipe to the left leads there.</summary>
    public static VirtualCamera Workshop(ConfigManager config)
    {
        var view = World.Room("workshop", new(RoomWidth, 0));
        var bench = World.Node("Bench", view.Transform.Parent).SceneObject;
        bench.Add<SceneGroupWork>();
        config._workDragArea = bench.Add(new DragArea { _areaSize = new(9.6f, 5.5f) });
        return view;
    }
}
