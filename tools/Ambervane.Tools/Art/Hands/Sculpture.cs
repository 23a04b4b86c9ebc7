using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Hands;

/// <summary>A ball of flesh: x to the right, y down the picture and z towards the viewer.</summary>
internal readonly record struct Joint(float X, float Y, float Z, float Radius)
{
    public Vector3 Centre => new(X, Y, Z);

    public Joint Toward(Joint other, float share) => new(
        float.Lerp(X, other.X, share), float.Lerp(Y, other.Y, share), float.Lerp(Z, other.Z, share),
        float.Lerp(Radius, other.Radius, share));

    public Joint Times(float girth) => this with { Radius = Radius * girth };
}

/// <summary>A tapering rod that melts into the rest of its sculpture over <paramref name="Blend"/> pixels.</summary>
internal readonly record struct Limb(Joint From, Joint To, float Blend)
{
    public float Distance(Vector3 point)
    {
        var axis = To.Centre - From.Centre;
        var nearest = From.Toward(To, Math.Clamp(Vector3.Dot(point - From.Centre, axis) / (axis.LengthSquared() + 1e-6f), 0, 1));
        return Vector3.Distance(point, nearest.Centre) - nearest.Radius;
    }
}

/// <summary>Looks straight down on limbs that have been melted together.</summary>
internal static class Sculpture
{
    public const float Floor = -130;
    private const float Ceiling = 60;

    /// <summary>The height of the surface under each pixel, or <see cref="Floor"/> where there is none.</summary>
    public static Field Heights(Limb[] limbs, int width, int height, float scale) => Field.Of(width, height, (x, y) =>
    {
        for (var z = Ceiling; z > Floor;)
        {
            var distance = Distance(limbs, new(x / scale, y / scale, z));
            z -= distance;
            if (distance < 0.01f) return z;
        }
        return Floor;
    });

    private static float Distance(Limb[] limbs, Vector3 point)
    {
        var nearest = 1e4f;
        foreach (var limb in limbs)
        {
            var distance = limb.Distance(point);
            var overlap = MathF.Max(0, 1 - MathF.Abs(distance - nearest) / limb.Blend);
            nearest = MathF.Min(nearest, distance) - overlap * overlap * limb.Blend / 4;
        }
        return nearest;
    }
}
