/*
 * Checks an object pool and a list pool, whose caches are static and so shared by the tests. The
 * constructor, which xUnit runs before each test, empties both and restarts the numbering, so that
 * a number tells which object came back.
 */
namespace Tovani.Tests.Collections;

public sealed class PoolTests
{
    public PoolTests()
    {
        Pool<Item>.ClearCache();
        ListPool<Item>.ClearCache();
        Item.Made = 0;
    }

    [Fact]
    public void Objects_come_back_reset_and_in_the_order_they_were_freed()
    {
        Item[] items = [Pool<Item>.Obtain(), Pool<Item>.Obtain(), Pool<Item>.Obtain()];
        Array.ForEach(items, Pool<Item>.Free);

        Assert.All(items, item => Assert.Equal(1, item.Resets));
        Assert.Equal([1, 2, 3, 4], Take(4));
    }

    [Fact]
    public void Warming_makes_only_what_is_missing_and_trimming_drops_the_oldest()
    {
        // Makes 2, then the 5 missing from 7, then none. Trimming to 3 drops numbers 1 to 4 and
        // trimming to 9 adds nothing, so the fourth item taken is a new one, number 8.
        foreach (var count in new[] { 2, 7, 5 }) Pool<Item>.WarmCache(count);
        Assert.Equal(7, Item.Made);

        Pool<Item>.TrimCache(3);
        Pool<Item>.TrimCache(9);
        Assert.Equal([5, 6, 7, 8], Take(4));
    }

    [Fact]
    public void Lists_come_back_empty_and_in_the_order_they_were_freed()
    {
        List<Item>[] lists = [[new()], [new(), new()], []];
        Array.ForEach(lists, ListPool<Item>.Free);

        Assert.All(lists, Assert.Empty);
        Assert.All(lists, list => Assert.Same(list, ListPool<Item>.Obtain()));
        var fresh = ListPool<Item>.Obtain();
        Assert.DoesNotContain(lists, list => ReferenceEquals(list, fresh));
    }

    private static int[] Take(int count) => [.. Enumerable.Range(0, count).Select(_ => Pool<Item>.Obtain().Number)];

    private sealed class Item : IPoolable
    {
        public static int Made;
        public readonly int Number = ++Made;
        public int Resets;

        public void Reset() => Resets++;
    }
}
