namespace Tovani;

/// <summary>Two references. Pairs are equal when they hold the very same objects in the same order.</summary>
public record struct Pair<T>(T? First, T? Second) where T : class
{
    public T? First = First;
    public T? Second = Second;

    public void Clear() => First = Second = null;

    public readonly bool Equals(Pair<T> other) => ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second);

    public override readonly int GetHashCode() => unchecked((First?.GetHashCode() ?? 0) * 37 + (Second?.GetHashCode() ?? 0));
}
