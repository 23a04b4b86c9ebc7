namespace Tovani;

/// <summary>Keeps idle objects of one type for reuse. Main thread only; free each object once and then let go of it.</summary>
public static class Pool<T> where T : new()
{
    private static readonly IdleQueue<T> _objectQueue = new(10);

    static Pool() => ProcessState.OnReset(ClearCache);

    public static T Obtain() => _objectQueue.Obtain();

    public static void Free(T obj)
    {
        _objectQueue.Enqueue(obj);
        (obj as IPoolable)?.Reset();
    }

    public static void WarmCache(int cacheCount) => _objectQueue.Warm(cacheCount);

    public static void TrimCache(int cacheCount) => _objectQueue.Trim(cacheCount);

    public static void ClearCache() => _objectQueue.Clear();
}
