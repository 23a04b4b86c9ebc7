/*
 * Lends out lists from one static queue per element type, so Free must be the caller's last use of
 * a list: a later Obtain may hand that same list to other code.
 */
namespace Tovani;

/// <summary>A <see cref="Pool{T}"/> for lists, which it empties as they come back.</summary>
public static class ListPool<T>
{
    private static readonly IdleQueue<List<T>> _objectQueue = new(0);

    static ListPool() => ProcessState.OnReset(ClearCache);

    public static List<T> Obtain() => _objectQueue.Obtain();

    public static void Free(List<T> list)
    {
        _objectQueue.Enqueue(list);
        list.Clear();
    }

    public static void WarmCache(int cacheCount) => _objectQueue.Warm(cacheCount);

    public static void TrimCache(int cacheCount) => _objectQueue.Trim(cacheCount);

    public static void ClearCache() => _objectQueue.Clear();
}
