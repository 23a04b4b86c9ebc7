using Ambervane.Game.Audio;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Tuning;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

/// <summary>For each kind of jewelry, the outline that is drawn on a stone and the piece that is made from it.</summary>
internal static class JewelryTemplates
{
    /// <summary>The names of their pictures, in the order of <see cref="JadeJewelry.JewelryType"/>.</summary>
    public static readonly string[] Kinds = ["bangle", "buckle", "plaque", "drop", "bead", "hairpin"];

    public static ITemplate<JadeShape>[] Outlines() => [.. Kinds.Select(Outline)];

    public static ITemplate<JadeJewelry>[] Pieces()
    {
        // Compiled now, and not in the busy frame that ends the first day.
        var highlight = Materials.Highlight;
        return [.. Kinds.Select(kind => Piece(kind, highlight))];
    }

    private static Template<JadeShape> Outline(string kind)
    {
        var samples = BakedShape.Load("outlines", kind).Points("samples");
        return new($"Outline_{kind}", root =>
        {
            root.Add(new SpriteRenderer { Sprite = Sprite.Load($"Jewelry/{kind}_outline"), SortingOrder = Depth.Outline });
            root.Add(new SfxTrigger { _sfxType = SfxType.Blueprint_Move });
            return root.Add(TuningFile.Apply(new JadeShape
            {
                _shapeCollider = AddCollider(root, kind),
                _editSprite = Sprite.Load($"Jewelry/{kind}_outline_edit"),
                _sampledPoints = [.. samples],
                JadeJewelry = World.Node(kind, root.Transform).SceneObject.Hidden().Add(Describe(kind)),
            }, "outline"));
        });
    }

    private static Template<JadeJewelry> Piece(string kind, Material highlight) => new($"Piece_{kind}", root =>
    {
        var mask = Sprite.Load($"Jewelry/{kind}_mask");
        root.Add(new SortingGroup { SortingOrder = Depth.Goods });
        root.Add(new SpriteMask { Sprite = mask });
        root.Add<Draggable>();

        // A press in a bangle's hole reaches whatever lies in it, as the eye does.
        if (AddCollider(root, kind) is CircleCollider2D round) round.HoleRadius = BakedShape.Load("outlines", kind).Hole;
        root.Transform.Sprite($"Jewelry/{kind}_fill", Depth.Flesh, masked: true);
        root.Transform.Sprite($"Jewelry/{kind}_polish", Depth.Surface);

        var piece = root.Add(Describe(kind));
        piece._outlineRenderer = root.Transform.Sprite($"Jewelry/{kind}_halo", Depth.Shadow);
        piece._highlightMaterial = highlight;
        piece._priceTag = PriceTags.Add(root.Transform, new(0, mask.Bounds.YMin - 0.16f), 0.68f);
        return piece;
    });

    private static JadeJewelry Describe(string kind)
    {
        var type = (JadeJewelry.JewelryType)Array.IndexOf(Kinds, kind);
        return new() { _jewelryType = type, _jewelryName = type.ToString() };
    }

    private static Collider2D AddCollider(SceneObject root, string kind)
    {
        var shape = BakedShape.Load("outlines", kind);
        return shape.Has("polygon")
            ? root.Add(new PolygonCollider2D { Points = shape.Points("polygon") })
            : root.Add(new CircleCollider2D { Radius = shape.Radius });
    }
}
