using Ambervane.Game.Stones;

namespace Ambervane.Game.Shop;

/// <summary>
/// Moves the day's stones together until their row stands in the middle of the cloth, and again when one is bought. The
/// market scatters them over a band that leaves room for the widest stone at either end, so a row centred in it never
/// reaches past the cloth. The row moves at once, while the purchase question closes: stones that drifted afterwards would
/// seem to follow the pointer.
/// </summary>
public sealed class MarketRow(RawStoneGenerator market) : Component
{
    private int _counted = -1;

    /// <summary>What shows of a stone: its outline, traced from its picture, and the tag that hangs below it.</summary>
    public static Rect? Looks(JadeiteRough stone)
    {
        Rect? box = stone.SceneObject.GetInChildren<Collider2D>()?.Bounds;
        return stone._priceTag?.SceneObject.Get<SpriteRenderer>() is { Sprite: { } tag } label
            ? Union(box, tag.Bounds.Transformed(label.Transform.LocalToWorld))
            : box;
    }

    protected override void OnEnable() => Centre();

    protected override void OnLateUpdate()
    {
        if (market.ActiveStones.Count != _counted) Centre();
    }

    private void Centre()
    {
        _counted = market.ActiveStones.Count;
        Rect? row = null;
        foreach (var stone in market.ActiveStones) row = Union(row, Looks(stone));
        if (row is { } box) Transform.Position += new Vector2(market.Transform.Position.X - box.Center.X, 0);
    }

    private static Rect? Union(Rect? one, Rect? other) => (one, other) switch
    {
        ({ } a, { } b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)),
        _ => one ?? other,
    };
}
