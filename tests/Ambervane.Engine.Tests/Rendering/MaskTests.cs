namespace Ambervane.Engine.Tests.Rendering;

public sealed class MaskTests
{
    [Fact]
    public void A_mask_clips_its_own_group_and_follows_changes()
    {
        using var stage = new Stage();
        var group = new SceneObject("Group");
        new SceneObject("Camera").Add<Camera>();
        group.Add<SortingGroup>();
        group.Add(new SpriteMask { Sprite = Square(2) });
        var inside = new SceneObject("Inside", group.Transform).Add(new SpriteRenderer { Sprite = Square(6), Color = Color.Red, Masked = true });
        new SceneObject("Stranger").Add(new SpriteRenderer { Sprite = Square(6), Color = Color.Green, Masked = true, SortingOrder = 1 });

        Assert.Equal(Color.Red.ToBytes(), new Snapshot()[new Vector2(0.5f).OnScreen()]);
        Assert.Equal(Color.Black.ToBytes(), new Snapshot()[new Vector2(2).OnScreen()]);

        inside.Color = Color.White;
        group.Transform.Position = new(2, 2);
        Assert.Equal(Color.White.ToBytes(), new Snapshot()[new Vector2(2).OnScreen()]);
    }

    private static Sprite Square(float side)
    {
        var texture = new Texture2D(16, 16);
        texture.SetPixels(Enumerable.Repeat(Color.White.ToBytes(), 256).ToArray());
        texture.Upload();
        return new(texture, 16 / side);
    }
}
