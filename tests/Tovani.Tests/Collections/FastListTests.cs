/*
 * Checks a growable list through its raw Buffer as well as its items, so that what lies in the
 * free slots behind the length is seen too.
 */
using System.Collections;

namespace Tovani.Tests.Collections;

public sealed class FastListTests
{
    /// <summary>
    /// Reserving counts from the current length. Five items and 5 more fill 10 slots exactly and
    /// still double them to 20, while 40 more need 45, which is past the doubled size and is taken
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 5, null, 5)]
    [InlineData(5, 6, null, 10)]
    [InlineData(0, 11, null, 20)]
    [InlineData(10, 2, 5, 10)]
    [InlineData(10, 5, 5, 20)]
    [InlineData(10, 5, 40, 45)]
    public void It_grows_by_doubling(int size, int added, int? reserved, int capacity)
    {
        var list = new FastList<int>(size);
        list.AddRange(Enumerable.Range(1, added));
        if (reserved is { } more) list.EnsureCapacity(more);

        Assert.Equal((capacity, added, added), (list.Buffer.Length, list.Length, list[added - 1]));
    }

    [Fact]
    public void Removals_clear_the_freed_slot_and_a_reset_does_not()
    {
        var list = new FastList<int>();
        list.AddRange([1, 2, 3, 2, 5]);
        // This leaves a 0 in the freed last slot, which the next call must not take for an item.
        list.Remove(2);
        list.Remove(0);
        Assert.Equal([1, 3, 2, 5, 0], list.Buffer);
        list.RemoveAtWithSwap(0);
        Assert.Equal([5, 3, 2, 0, 0], list.Buffer);
        Assert.Throws<IndexOutOfRangeException>(() => list.RemoveAt(5));

        list.Reset();
        Assert.Equal((5, false), (list[0], list.Contains(5)));
        // The 9 lands in slot 0, so the clear wipes that slot and leaves the 3 and 2 from before
        // the reset.
        list.Add(9);
        list.Clear();
        Assert.Equal([0, 3, 2, 0, 0], list.Buffer);
    }

    [Fact]
    public void Sorting_leaves_the_free_slots_out()
    {
        var list = new FastList<int>();
        list.AddRange([2, 3, 1]);
        list.Sort();
        Assert.Equal([1, 2, 3, 0, 0], list.Buffer);
        list.Sort((IComparer<int>)Comparer<int>.Create((a, b) => b - a));
        Assert.Equal([3, 2, 1, 0, 0], list.Buffer);
        list.Sort(Comparer.Default);
        Assert.Equal([1, 2, 3, 0, 0], list.Buffer);
    }

    [Fact]
    public void Pairs_compare_by_identity()
    {
        Version first = new(1, 0), second = new(2, 0);
        var pair = new Pair<Version>(first, second);

        Assert.Contains(new(first, second), new HashSet<Pair<Version>> { pair });
        Assert.False(pair.Equals(new(new(1, 0), second)));
        pair.Clear();
        Assert.Equal((true, 0), (pair == default, pair.GetHashCode()));
    }
}
