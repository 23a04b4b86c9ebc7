/*
 * Renders small canvases and checks the pixels that come out, since slicing, masking, fading and
 * text fitting show only in the finished picture. Each test builds its scene on its own stage,
 * takes a Snapshot and probes it at offsets from Middle or scans all its pixels.
 */
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.UI;

public sealed class GraphicTests
{
    private static readonly Vector2 Middle = new(960, 540);

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void A_sliced_image_keeps_its_border_and_has_a_middle_even_where_the_borders_meet(int border)
    {
        using var stage = new Stage();
        var texture = Filled(Color.Red);
        texture.SetPixels(new(4, 4, 8, 8), Filled(Color.Green).Pixels);
        texture.Upload();
        Box(NewCanvas()).Get<Image>()!.Sprite = new(texture, Image.UnitSize) { Border = border };

        var picture = new Snapshot();

        // The probes lie four pixels apart near the right edge, so the red rim has to end between
        // them. A border that was stretched with the image would still be red at 194.
        Assert.Equal(Color.Red.ToBytes(), picture[Middle + new Vector2(198, 0)]);
        Assert.Equal(Color.Green.ToBytes(), picture[Middle + new Vector2(194, 0)]);
        Assert.Equal(Color.Green.ToBytes(), picture[Middle]);
    }

    [Fact]
    public void A_round_mask_clips_and_a_group_fades_only_what_is_below_them()
    {
        using var stage = new Stage();
        var canvas = NewCanvas();
        var mask = RectTransform.Create("Mask", canvas).SceneObject;
        mask.Add<RoundMask>();
        mask.Add(new CanvasGroup { Alpha = 0.5f });
        Box(mask.Transform);
        Box(canvas, y: 200);

        var picture = new Snapshot();

        // Half of 255 rounds to 128 inside the mask, the corner at (45, 45) is cut off by the
        // round shape, and the box outside the group stays at full white.
        Assert.Equal([128, 0, 255], new Vector2[] { new(45, 0), new(45, 45), new(0, 200) }.Select(at => (int)picture[Middle + at].R));
    }

    [Theory]
    [InlineData("Jade", false, false)]
    [InlineData("A stone that is worth a fortune", false, true)]
    [InlineData("买下原石，磨开皮壳，看看里面有没有翡翠，再把它做成首饰卖给客人。", true, true)]
    public void Text_is_drawn_inside_its_rectangle_smaller_if_need_be(string text, bool wrap, bool shrinks)
    {
        using var stage = new Stage();
        var rect = RectTransform.Create("Label", NewCanvas());
        rect.SizeDelta = new(300, 80);
        var label = rect.SceneObject.Add(new Label { Text = text, Wrap = wrap });

        var inked = new Snapshot().Pixels.ToArray().Index().Where(pixel => pixel.Item.R > 128).ToList();

        Assert.True(inked.Count > 200);
        // The pixel index runs row by row, so the remainder by the screen width gives x and the
        // quotient gives y.
        Assert.All(inked, pixel => Assert.True(rect.ContainsScreenPoint(new(pixel.Index % Screen.Width, pixel.Index / Screen.Width))));
        Assert.Equal(shrinks, label.Shrink < 1);
    }
}
