namespace Ambervane.Engine.Scenes;

/// <summary>A stack of idle objects. One given back when the stack is full is discarded instead.</summary>
public sealed class ObjectPool<T>(
    Func<T> create, Action<T>? onTake = null, Action<T>? onGiveBack = null, Action<T>? discard = null, int capacity = 0, int maxIdle = 10)
    where T : class
{
    private readonly Stack<T> _idle = new(capacity);

    public int IdleCount => _idle.Count;

    public T Take()
    {
        var item = _idle.Count > 0 ? _idle.Pop() : create();
        onTake?.Invoke(item);
        return item;
    }

    public void GiveBack(T item)
    {
        if (_idle.Contains(item)) throw new InvalidOperationException("The object is already idle in this pool.");
        onGiveBack?.Invoke(item);
        if (_idle.Count < maxIdle) _idle.Push(item);
        else discard?.Invoke(item);
    }

    /// <summary>Discards every idle object.</summary>
    public void Clear()
    {
        while (_idle.TryPop(out var item)) discard?.Invoke(item);
    }
}
