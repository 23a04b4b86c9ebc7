namespace Ambervane.Engine.Maths;

internal static class Keys
{
    /// <summary>The keys on either side of a time and how far it lies between them; beyond the ends, the end key.</summary>
    public static (T From, T To, float Fraction) Around<T>(T[] keys, Func<T, float> timeOf, float time)
    {
        var next = 0;
        while (next < keys.Length && timeOf(keys[next]) <= time) next++;
        T from = keys[Math.Max(next - 1, 0)], to = keys[Math.Min(next, keys.Length - 1)];
        var span = timeOf(to) - timeOf(from);
        return (from, to, span > 0 ? (time - timeOf(from)) / span : 0);
    }
}
