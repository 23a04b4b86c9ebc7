/*
 * Checks sprite masks by reading single drawn pixels against the black background of the small
 * camera stage.
 */
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.Rendering;

public sealed class MaskTests
{
    [Fact]
    public void A_mask_clips_its_own_group_and_follows_changes()
    {
        using var stage = WithCamera();
        var group = new SceneObject("Group");
        group.Add<SortingGroup>();
        group.Add(new SpriteMask { Sprite = Square(2) });
        var inside = Tile(Color.Red, parent: group.Transform, side: 6);
        inside.Masked = true;
        // Masked but outside the group, this tile has no mask to show through. It sorts above the
        // red one, so it would hide it if the group's mask let it through.
        Tile(Color.Green, order: 1, side: 6).Masked = true;

        Assert.Equal(Color.Red.ToBytes(), SeenAt(0.5f, 0.5f));
        Assert.Equal(Color.Black.ToBytes(), SeenAt(2, 2));

        inside.Color = Color.White;
        // The mask moves along and now covers 1 to 3 on both axes, so (2, 2) comes into view.
        group.Transform.Position = new(2, 2);
        Assert.Equal(Color.White.ToBytes(), SeenAt(2, 2));

        inside.Sprite!.Texture.DestroyNow();
        Assert.Equal(Color.Black.ToBytes(), SeenAt(2, 2));
    }

    [Fact]
    public void A_turned_sprite_lies_under_a_mask_where_it_would_without_one()
    {
        using var stage = WithCamera();
        var group = new SceneObject("Group");
        group.Add<SortingGroup>();
        group.Add(new SpriteMask { Sprite = Square(4) });
        var diamond = Tile(Color.Red, parent: group.Transform, side: 4);
        (diamond.Masked, diamond.Transform.Position, diamond.Transform.LocalRotation) = (true, new(2, 0), 45);

        // The diamond reaches 2.83 from (2, 0) along the axes and the mask ends at x 2. The second
        // point is under the mask but off the diamond, the third on the diamond but past the mask.
        Assert.Equal(Color.Red.ToBytes(), SeenAt(0.2f, 0));
        Assert.Equal(Color.Black.ToBytes(), SeenAt(-0.5f, 1.7f));
        Assert.Equal(Color.Black.ToBytes(), SeenAt(3, 0));
    }
}
