namespace Ambervane.Game.Scratching;

/// <summary>Converts between the world and a shell's pixels, for where the shell is at this moment.</summary>
internal readonly struct ShellSpace(Sprite sprite, Matrix3x2 localToWorld)
{
    private readonly Vector2 _uvOffset = sprite.Bounds.Min;
    private readonly Vector2 _uvScale = Vector2.One / sprite.Bounds.Size;
    private readonly Vector2 _size = new(sprite.Rect.Width, sprite.Rect.Height);
    private readonly Matrix3x2 _worldToLocal = Matrix3x2.Invert(localToWorld, out var inverse) ? inverse : default;

    /// <summary>From (0, 0) at the sprite's bottom left to (1, 1) at its top right.</summary>
    public Vector2 ToUv(Vector2 world) => (Vector2.Transform(world, _worldToLocal) - _uvOffset) * _uvScale;

    public Vector2 ToPixel(Vector2 world) => ToUv(world) * _size;

    public (int X, int Y) NearestPixel(Vector2 world)
    {
        var pixel = ToPixel(world);
        return (Scalar.RoundToInt(pixel.X), Scalar.RoundToInt(pixel.Y));
    }

    public Vector2 ToWorld(Vector2 pixel) => Vector2.Transform(pixel / _size / _uvScale + _uvOffset, localToWorld);

    public float ToPixelLength(float localLength) => localLength * _uvScale.X * _size.X;
}
