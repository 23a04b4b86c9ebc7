namespace Tovani;

/// <summary>The idle objects of one pool, first in, first out.</summary>
internal sealed class IdleQueue<T>(int capacity) : Queue<T>(capacity) where T : new()
{
    public T Obtain() => TryDequeue(out var idle) ? idle : new();

    public void Warm(int count)
    {
        for (var missing = count - Count; missing > 0; missing--) Enqueue(new());
    }

    public void Trim(int count)
    {
        while (Count > Math.Max(count, 0)) Dequeue();
    }
}
