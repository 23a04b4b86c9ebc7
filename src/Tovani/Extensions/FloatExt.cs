/*
 * Forwards to Scalar.Approximately, so that the comparison reads as a method on a float.
 */
namespace Tovani;

public static class FloatExt
{
    public static bool Approximately(this float self, float other) => Scalar.Approximately(self, other);
}
