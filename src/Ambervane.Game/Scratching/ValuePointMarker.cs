/*
 * Draws a small white disc in code on first need, caches it until the process state resets, and
 * gives it to the root of the marker template.
 */
namespace Ambervane.Game.Scratching;

/// <summary>The plain marker of a value point: a soft disc over everything else. All markers share one sprite, and none owns it.</summary>
internal static class ValuePointMarker
{
    private const int Side = 32;
    private const float Middle = 15.5f, RadiusSquared = 173.58063f;

    private static Sprite? _cachedCircleSprite;

    static ValuePointMarker() => ProcessState.OnReset(() => _cachedCircleSprite = null);

    public static Template<SceneObject> Template { get; } = new("ValuePoint", root =>
    {
        root.Add(new SpriteRenderer { Sprite = _cachedCircleSprite ??= CreateCircleSprite(), SortingOrder = short.MaxValue });
        return root;
    });

    private static Sprite CreateCircleSprite()
    {
        var pixels = new Color32[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Alpha falls with the squared distance from the middle: about 0.997 at the four
            // central pixels (squared distance 0.5), 0 roughly 13.2 pixels out, and negative
            // beyond, as at the corners.
            var fromMiddle = new Vector2(i % Side - Middle, i / Side - Middle);
            pixels[i] = (Color.White with { A = 1 - fromMiddle.LengthSquared() / RadiusSquared }).ToBytes();
        }
        var texture = new Texture2D(Side, Side);
        texture.SetPixels(pixels);
        texture.Upload();
        return new(texture, pixelsPerUnit: 100) { Name = "_ValuePointIndicatorCircle" };
    }
}
