/*
 * Finds whether two boxes overlap: on each axis, neither may start beyond the other's end.
 */
namespace Tovani;

public static class BoundsExt
{
    /// <summary>Touching counts.</summary>
    public static bool Intersects(this Bounds self, Bounds bounds) =>
        Vector3.LessThanOrEqualAll(self.Min, bounds.Max) && Vector3.GreaterThanOrEqualAll(self.Max, bounds.Min);
}
