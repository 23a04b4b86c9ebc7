/*
 * Builds the hidden catalogue panel and the template for its cells. BlueprintPanel receives the
 * icons, the outlines and the item template, and each cell takes its place, name and caption from
 * its number in JewelryTemplates.Kinds.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Jewelry;

namespace Ambervane.Game.Scenes;

/// <summary>The six outlines to choose from, two to a row.</summary>
internal static class CataloguePanel
{
    /// <summary>
    /// The pitch is 8 pixels more than the cell both ways, which is the gap between cells.
    /// </summary>
    private static readonly Vector2 Cell = new(138, 152), Pitch = new(146, 160);

    public static BlueprintPanel Add(RectTransform panel, ITemplate<JadeShape>[] outlines)
    {
        // Hidden first, so that the fade plays when the panel is shown and not while it is built.
        panel.Ground("plate").SceneObject.Hidden().FadeIn();
        var cells = panel.Layer("Items");
        return panel.SceneObject.Add(new BlueprintPanel
        {
            _itemsParent = cells,
            _itemPrefab = new Template<BlueprintItem>("Item", root => Item(root, cells.Children.Count), withRect: true),
            _icons = [.. JewelryTemplates.Kinds.Select(kind => Sprite.Load($"Jewelry/{kind}_icon"))],
            _jadeShapePrefabs = outlines,
        });
    }

    /// <summary>Items are made in the catalogue's order, so each one's number is how many there are already.</summary>
    private static BlueprintItem Item(SceneObject root, int index)
    {
        // Even numbers go left and odd ones right, and whole division gives the row: number 0 sits
        // at (-73, 160), number 3 at (73, 0) and number 5 at (73, -160).
        var cell = (RectTransform)root.Transform;
        (cell.SizeDelta, cell.AnchoredPosition) = (Cell, Pitch * new Vector2(index % 2 - 0.5f, 1 - index / 2));
        // Must precede the caption, whose key is made from this name. The number has to lie within
        // Kinds, or the lookup throws.
        root.Name = JewelryTemplates.Kinds[index];
        root.Add(new Image { Sprite = Sprite.Load("Interface/field"), BlocksPointer = true });
        cell.Line("Name", 112, 24, Palette.Cream, margin: 8).Localized($"PIECE_{root.Name.ToUpperInvariant()}");
        return root.Add(new BlueprintItem
        {
            _iconImage = cell.Child("Icon", Anchor.Top, new(0, -10), new(100)).SceneObject.Add<Image>(),
            _button = root.Clickable(null).Sounding(SfxType.Blueprint_Click),
        });
    }
}
