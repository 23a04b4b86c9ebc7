/*
 * Hangs a price tag on a stone or a piece of jewelry; the text is a child of the picture, so it
 * moves and scales with it.
 */
using Ambervane.Game.Stones;

namespace Ambervane.Game.Scenes;

internal static class PriceTags
{
    public static PriceTag Add(Transform owner, Vector2 position, float scale)
    {
        var tag = owner.Sprite("Interface/price_tag", Depth.Tag).Transform;
        (tag.LocalPosition, tag.LocalScale) = (position, new(scale));
        var text = World.Node("Price", tag, new(0.09f, 0)).SceneObject
            .Add(new WorldText { Size = 0.29f, MaxWidth = 1.3f, Color = Palette.Ink, SortingOrder = Depth.Tag });
        return tag.SceneObject.Add(new PriceTag { priceText = text });
    }
}
