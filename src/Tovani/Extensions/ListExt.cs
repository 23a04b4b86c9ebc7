namespace Tovani;

/// <summary>The random operations draw from the engine's global generator.</summary>
public static class ListExt
{
    public static bool AddIfNotPresent<T>(this IList<T> list, T item)
    {
        if (list.Contains(item)) return false;
        list.Add(item);
        return true;
    }

    public static T LastItem<T>(this IList<T> list) => list[^1];

    public static T RandomItem<T>(this IList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>Distinct items in the order drawn, in a list that may be handed back to <see cref="ListPool{T}"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The list does not hold that many distinct items.</exception>
    public static List<T> RandomItems<T>(this IList<T> list, int itemCount)
    {
        HashSet<T> unchosen = [.. list];
        ArgumentOutOfRangeException.ThrowIfNegative(itemCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(itemCount, unchosen.Count);

        var chosen = ListPool<T>.Obtain();
        while (chosen.Count < itemCount)
        {
            var item = list.RandomItem();
            if (unchosen.Remove(item)) chosen.Add(item);
        }
        return chosen;
    }

    /// <summary>Destroyed engine objects go too.</summary>
    public static void RemoveNull<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].IsNull()) list.RemoveAt(i);
        }
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Rng.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
