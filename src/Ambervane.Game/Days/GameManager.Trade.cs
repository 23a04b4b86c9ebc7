/*
 * Follows a piece of jewelry from outline to coins. SubmitJadeShapes turns outlines into pending
 * pieces, CollectPendingJewelry moves those to the counter, and SellJewelry takes one off, pays
 * for it and removes its display. SellCurrentStone sells a raw stone without touching either list.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using static System.FormattableString;

namespace Ambervane.Game.Days;

public sealed partial class GameManager
{
    private readonly List<JewelryItemData> _pendingJewelry = [];
    private readonly List<JewelryItemData> _collectedJewelry = [];

    /// <summary>Made today, to be laid out tomorrow.</summary>
    public IReadOnlyList<JewelryItemData> PendingJewelry => _pendingJewelry;

    /// <summary>On the counter, for sale.</summary>
    public IReadOnlyList<JewelryItemData> CollectedJewelry => _collectedJewelry;

    public bool HasPendingJewelry => _pendingJewelry.Count > 0;

    /// <summary>An outline that has captured no jade makes no piece.</summary>
    public void SubmitJadeShapes(IReadOnlyList<JadeShape?>? shapes)
    {
        foreach (var shape in shapes ?? [])
        {
            if (shape.Exists() && shape.LayerData is { Length: > 0 }) AddPendingJewelry(MakePiece(shape));
        }
    }

    public void AddPendingJewelry(JewelryItemData? item)
    {
        if (item == null) return;
        _pendingJewelry.Add(item);
        SaveJson.Prepare(item.layers);
    }

    public void CollectPendingJewelry()
    {
        _collectedJewelry.AddRange(_pendingJewelry);
        _pendingJewelry.Clear();
    }

    public void SellJewelry(JewelryItemData? item)
    {
        if (item == null) return;
        // Removal comes before payment, so a piece that is not on the counter brings in no coins.
        if (!_collectedJewelry.Remove(item))
        {
            Log.Warning($"[GameManager] 尝试出售 {item.displayName} 但未在收藏列表中找到");
            return;
        }

        // A price of 0 or less adds no coins, yet the piece still leaves the counter and its
        // display.
        if (item.sellPrice > 0) DataManager.Instance.AddCoins(Coins.For(item.sellPrice));
        else Log.Warning($"[GameManager] 成品首饰 {item.displayName} 的出售价格为 0，未增加金币。");
        _displayGenerator?.RemoveDisplay(item);
    }

    public void SellCurrentStone(int price, JadeiteRough? stone)
    {
        if (!stone.Exists()) return;
        if (price > 0) DataManager.Instance.AddCoins(price);
        else Log.Warning(Invariant($"[GameManager] 叫价收购原石的价格异常：{price}，未增加金币。"));
        // Focus is left while the stone still exists, and both steps follow whatever the price
        // was.
        _focusController?.ExitFocus();
        stone.SceneObject.Destroy();
    }

    private JewelryItemData MakePiece(JadeShape shape)
    {
        // Called before SellPrice is read below, so the price is copied after the valuation.
        shape.ComputeBlueprintValue();
        // A missing or destroyed piece becomes null, and the fallbacks below apply: type 圆镯, the
        // first of its enum, and a price of 0.
        var piece = shape.JadeJewelry.Exists() ? shape.JadeJewelry : null;
        return new()
        {
            jewelryId = IdGenerator.NewId(),
            layers = shape.LayerData,
            type = piece?.Type ?? default,
            displayName = piece?.JewelryName ?? "成品",
            sellPrice = piece?.SellPrice ?? 0,
            processedDay = _currentDay,
            sourceRough = shape.Rough,
        };
    }
}
