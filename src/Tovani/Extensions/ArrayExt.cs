namespace Tovani;

public static class ArrayExt
{
    public static bool Contains<T>(this T[] source, T value) => IndexOf(source, value) >= 0;

    public static int IndexOf<T>(this T[] array, T target) => Array.IndexOf(array, target);

    /// <summary>Null is never found.</summary>
    public static int FindIndexOf(this Array array, object? target)
    {
        for (var i = 0; target != null && i < array.Length; i++)
        {
            if (target.Equals(array.GetValue(i))) return i;
        }
        return -1;
    }

    public static T[] Swap<T>(this T[] array, int a, int b)
    {
        (array[a], array[b]) = (array[b], array[a]);
        return array;
    }

    public static T[] ReverseInPlace<T>(this T[] array)
    {
        Array.Reverse(array);
        return array;
    }

    public static T[] Concat<T>(this T[] array, T[] array2) => [.. array, .. array2];

    /// <summary>Closes the gap in the array itself and clears its last slot.</summary>
    /// <param name="remain">Answer the same array at full length, instead of a shorter copy.</param>
    public static T[] Remove<T>(this T[] array, T target, bool remain)
    {
        var index = IndexOf(array, target);
        if (index < 0) return array;
        Array.Copy(array, index + 1, array, index, array.Length - index - 1);
        array[^1] = default!;
        return remain ? array : array[..^1];
    }
}
