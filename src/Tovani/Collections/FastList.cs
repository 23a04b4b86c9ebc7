using System.Collections;

namespace Tovani;

/// <summary>A growable array laid open: loop over <see cref="Buffer"/> up to <see cref="Length"/> with no checks or copies.</summary>
public sealed class FastList<T>(int size)
{
    public T[] Buffer = new T[size];
    public int Length;

    public FastList() : this(5) { }

    /// <summary>Checked against the capacity only, not against <see cref="Length"/>.</summary>
    public T this[int index] => Buffer[index];

    public void Clear()
    {
        Array.Clear(Buffer, 0, Length);
        Length = 0;
    }

    /// <summary>Empties it in constant time; the slots keep their values.</summary>
    public void Reset() => Length = 0;

    public void Add(T item)
    {
        if (Length == Buffer.Length) Array.Resize(ref Buffer, Math.Max(2 * Buffer.Length, 10));
        Buffer[Length++] = item;
    }

    public void AddRange(IEnumerable<T> items)
    {
        foreach (var item in items) Add(item);
    }

    public void Remove(T item)
    {
        if (IndexOf(item) is >= 0 and var index) RemoveAt(index);
    }

    public void RemoveAt(int index)
    {
        for (var last = Length - 1; index < last; index++) Buffer[index] = Buffer[index + 1];
        Buffer[index] = default!;
        Length--;
    }

    /// <summary>Constant time: the last element takes its place.</summary>
    public void RemoveAtWithSwap(int index)
    {
        Buffer[index] = Buffer[Length - 1];
        Buffer[--Length] = default!;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void EnsureCapacity(int additionalItemCount)
    {
        var needed = Length + additionalItemCount;
        if (needed >= Buffer.Length) Array.Resize(ref Buffer, Math.Max(2 * Buffer.Length, needed));
    }

    public void Sort() => Array.Sort(Buffer, 0, Length);

    public void Sort(IComparer comparer) => Array.Sort(Buffer, 0, Length, comparer);

    public void Sort(IComparer<T> comparer) => Array.Sort(Buffer, 0, Length, comparer);

    private int IndexOf(T item) => Array.IndexOf(Buffer, item, 0, Length);
}
