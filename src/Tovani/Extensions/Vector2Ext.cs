namespace Tovani;

public static class Vector2Ext
{
    /// <summary>Truncates toward zero.</summary>
    public static Vector2Int ToVector2Int(this Vector2 vector) => vector.IsDefault() ? default : new((int)vector.X, (int)vector.Y);

    /// <summary>Lays it into the x-z plane.</summary>
    public static Vector3 ToV3(this Vector2 vector) => new(vector.X, 0, vector.Y);

    /// <summary>Turns it by a random number of degrees and gives it length 1.</summary>
    public static void RandomDir(ref this Vector2 dir, float min, float max)
    {
        var degrees = MathF.Atan2(dir.Y, dir.X) * Scalar.DegreesPerRadian + Rng.Range(min, max);
        (dir.Y, dir.X) = MathF.SinCos(degrees * Scalar.RadiansPerDegree);
    }
}
