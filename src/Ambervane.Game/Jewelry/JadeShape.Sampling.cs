namespace Ambervane.Game.Jewelry;

public sealed partial class JadeShape
{
    /// <summary>The spacing of the baked samples, in local units.</summary>
    public const float SAMPLING_DIAMETER = 0.044f;

    public const float ALPHA_THRESHOLD = 0.5f;

    /// <summary>The points of a grid at which the sprite is solid, in its local units. For baking templates, not for play.</summary>
    public static List<Vector2>? SampleShapePoints(Sprite sprite, float diameter)
    {
        if (!sprite.Texture.Exists()) return null;
        var (x, y, width, height) = sprite.Rect;
        var pixels = ReadPixelsViaRT(sprite.Texture, x, y, width, height);
        return [.. GridOver(sprite.Bounds, diameter).Where(IsSolid)];

        bool IsSolid(Vector2 point)
        {
            var pixel = sprite.Pivot + sprite.PixelsPerUnit * point;
            var (column, row) = (Scalar.RoundToInt(pixel.X), Scalar.RoundToInt(pixel.Y));
            return column >= 0 && column < width && row >= 0 && row < height && pixels[column + row * width].ToColor().A >= ALPHA_THRESHOLD;
        }
    }

    /// <summary>Goes by way of a render texture, so it also reads a texture that keeps no pixels of its own.</summary>
    public static Color32[] ReadPixelsViaRT(Texture src, int rx, int ry, int rw, int rh)
    {
        var copy = new RenderTexture(src.Width, src.Height);
        try
        {
            copy.CopyFrom(src);
            return copy.ReadPixels(new(rx, ry, rw, rh));
        }
        finally
        {
            copy.DestroyNow();
        }
    }

    /// <summary>The points of a world grid that lie in the collider, in this outline's local units.</summary>
    public List<Vector2> SampleColliderPoints(Collider2D collider, float diameter) =>
        [.. GridOver(collider.Bounds, diameter).Where(collider.Contains).Select(Transform.InverseTransformPoint)];

    private static IEnumerable<Vector2> GridOver(Rect box, float spacing)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        var inset = spacing / 2;
        for (var x = box.XMin + inset; x <= box.XMax - inset; x += spacing)
        {
            for (var y = box.YMin + inset; y <= box.YMax - inset; y += spacing) yield return new(x, y);
        }
    }
}
