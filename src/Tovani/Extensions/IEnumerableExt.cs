namespace Tovani.IEnumerableExtensions;

/// <summary>In a namespace of its own, so that it does not compete with LINQ wherever the library is used.</summary>
public static class IEnumerableExt
{
    public static int Count<T>(this IEnumerable<T> source)
    {
        DebugEx.IsNotNull(source, "source cannot be null");
        return Enumerable.Count(source);
    }
}
