using Ambervane.Game.Stones;

namespace Ambervane.Game.Shop;

/// <summary>
/// Slides the day's stones together until their row stands in the middle of the cloth, and again, gently, when one is
/// bought. The market scatters them over a band that leaves room for the widest stone at either end, so a row centred in
/// it never reaches past the cloth.
/// </summary>
public sealed class MarketRow(RawStoneGenerator market) : Component
{
    /// <summary>Per second: the row covers most of the way in a quarter of a second.</summary>
    private const float GlideRate = 8;

    private int _counted = -1;
    private float _target;

    /// <summary>What shows of a stone: its outline, traced from its picture, and the tag that hangs below it.</summary>
    public static Rect? Looks(JadeiteRough stone)
    {
        Rect? box = stone.SceneObject.GetInChildren<Collider2D>()?.Bounds;
        return stone._priceTag?.SceneObject.Get<SpriteRenderer>() is { Sprite: { } tag } label
            ? Union(box, tag.Bounds.Transformed(label.Transform.LocalToWorld))
            : box;
    }

    protected override void OnEnable()
    {
        Aim();
        Transform.LocalPosition = Transform.LocalPosition with { X = _target };
    }

    protected override void OnLateUpdate()
    {
        if (market.ActiveStones.Count != _counted) Aim();
        var x = Transform.LocalPosition.X;
        Transform.LocalPosition = Transform.LocalPosition with { X = x + (_target - x) * Math.Min(1, GlideRate * Time.Delta) };
    }

    private void Aim()
    {
        _counted = market.ActiveStones.Count;
        Rect? row = null;
        foreach (var stone in market.ActiveStones) row = Union(row, Looks(stone));
        _target = row is { } box ? Transform.LocalPosition.X + market.Transform.Position.X - box.Center.X : Transform.LocalPosition.X;
    }

    private static Rect? Union(Rect? one, Rect? other) => (one, other) switch
    {
        ({ } a, { } b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)),
        _ => one ?? other,
    };
}
