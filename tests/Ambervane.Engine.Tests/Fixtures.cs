namespace Ambervane.Engine.Tests;

internal static class Fixtures
{
    public static Texture2D Filled(Color color, int side = 16)
    {
        var texture = new Texture2D(side, side);
        texture.SetPixels(Enumerable.Repeat(color.ToBytes(), side * side).ToArray());
        texture.Upload();
        return texture;
    }

    /// <summary>A white square of this many world units.</summary>
    public static Sprite Square(float side) => new(Filled(Color.White), 16 / side);

    public static SpriteRenderer Tile(Color color, int order = 0, Transform? parent = null, float side = 2) =>
        new SceneObject("Tile", parent).Add(new SpriteRenderer { Sprite = Square(side), Color = color, SortingOrder = order });

    /// <summary>A stage with a camera at the origin and a small screen, 20 pixels to the unit, which is quick to draw.</summary>
    public static Stage WithCamera()
    {
        var stage = new Stage();
        (stage.Host.Width, stage.Host.Height) = (320, 200);
        new SceneObject("Camera").Add<Camera>();
        return stage;
    }

    /// <summary>The colour drawn at a world point.</summary>
    public static Color32 SeenAt(float x, float y) => new Snapshot()[new Vector2(x, y).OnScreen()];

    public static Transform NewCanvas() => RectTransform.Create("Canvas", null).SceneObject.Add<Canvas>().Transform;

    /// <summary>A filled rectangle that takes pointer hits, placed from its parent's middle.</summary>
    public static SceneObject Box(Transform parent, float x = 0, float y = 0, float width = 400, float height = 100, Color? color = null)
    {
        var rect = RectTransform.Create("Box", parent);
        (rect.AnchoredPosition, rect.SizeDelta) = (new(x, y), new(width, height));
        return rect.SceneObject.Add(new Image { BlocksPointer = true, Color = color ?? Color.White }).SceneObject;
    }
}
