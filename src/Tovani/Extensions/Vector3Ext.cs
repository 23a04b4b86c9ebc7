/*
 * Lets vector sums be written as a chain of calls, each returning a result that the caller has to
 * use.
 */
namespace Tovani;

/// <summary>Vector arithmetic that chains. Nothing here changes its argument; a 2 in a name means squared.</summary>
public static class Vector3Ext
{
    public static Vector3 sub(this Vector3 vec, Vector3 other) => vec - other;

    public static Vector3 add(this Vector3 vec, Vector3 other) => vec + other;

    public static Vector3 scl(this Vector3 vec, float scalar) => vec * scalar;

    /// <summary>
    /// Ignores vec and returns other, so it has an effect only where the result is assigned.
    /// </summary>
    public static Vector3 set(this Vector3 vec, Vector3 other) => other;

    public static float dot(this Vector3 vec, Vector3 other) => Vector3.Dot(vec, other);

    public static float len(this Vector3 vec) => vec.Length();

    public static float len2(this Vector3 vec) => vec.LengthSquared();

    public static float dst2(this Vector3 vec, Vector3 point) => Vector3.DistanceSquared(vec, point);

    /// <summary>
    /// Compares the squared length, so lengths below 0.00001 count as zero.
    /// </summary>
    public static bool isZero(this Vector3 vec) => vec.len2() < 1e-10f;

    public static Vector3 mulAdd(this Vector3 @base, Vector3 vec, float scalar) => @base + vec * scalar;

    /// <summary>
    /// Multiplies component by component.
    /// </summary>
    public static Vector3 mulAdd(this Vector3 @base, Vector3 vec, Vector3 mulVec) => @base + vec * mulVec;

    /// <summary>Takes the x-z plane.</summary>
    public static Vector2 ToV2(this Vector3 vec) => new(vec.X, vec.Z);

    /// <summary>Shortens it to this length if it is longer.</summary>
    public static Vector3 limit(this Vector3 vec, float limit) => vec.limit2(limit * MathF.Abs(limit));

    /// <summary>
    /// Scales by the root of the ratio of squares: (3, 4, 0) with limit2 4 is scaled by √(4/25) =
    /// 0.4 to (1.2, 1.6, 0), of length 2. A negative limit keeps its sign when limit squares it,
    /// and so ends at zero here.
    /// </summary>
    public static Vector3 limit2(this Vector3 vec, float limit2) =>
        limit2 <= 0 ? Vector3.Zero : vec.len2() > limit2 ? vec * MathF.Sqrt(limit2 / vec.len2()) : vec;
}
