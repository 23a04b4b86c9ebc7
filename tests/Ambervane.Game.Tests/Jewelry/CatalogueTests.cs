/*
 * Drives the catalogue through a real shop stage and checks where new outlines land, how they
 * stack and which are tinted as misfits.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Tests.Days;

namespace Ambervane.Game.Tests.Jewelry;

public sealed class CatalogueTests : ShopFixture
{
    [Fact]
    public void Outlines_land_on_the_middle_each_above_the_last_and_red_where_they_do_not_fit()
    {
        var stone = StartWorkOnASoundStone();
        Player.Focus(stone);
        Player.GrindOpen();
        Player.Click("Catalogue");

        // The second bead is red although the first was white, because it lands on outlines
        // already in the middle.
        var taps = new[] { ("bead", 4, 100, Color.White), ("bangle", 0, 101, Color.Red), ("bead", 4, 102, Color.Red) };
        foreach (var (kind, index, order, tint) in taps)
        {
            Player.Click(kind);
            var shown = stone.Shapes[^1].SceneObject.Get<SpriteRenderer>()!;
            Assert.Equal((index, order, tint), (stone.Shapes[^1].PrefabIndex, shown.SortingOrder, shown.Color));
        }
        Assert.All(stone.Shapes, shape => Assert.True(shape.GetCurrentValue() > 0 && shape.Transform.LocalPosition.Length() < 1e-4f));

        var panel = Scene.Find<BlueprintPanel>()!;
        panel.SpawnShape(-1);
        panel.SpawnShape(panel._icons.Length);
        panel.Hide();
        panel.SpawnShape(0);
        // Three taps used orders 100 to 102. The two indices out of range and the call after Hide
        // added no outline and used up no order.
        Assert.Equal((3, 103), (stone.Shapes.Count, stone.NextShapeSortingOrder));
    }
}
