/*
 * Checks helpers for arrays and lists, with random draws made repeatable by a seed. The
 * generator's state is static, so it is kept when a test starts and put back when it ends.
 */
namespace Tovani.Tests.Extensions;

public sealed class CollectionExtensionTests : IDisposable
{
    private readonly ulong _draws = Rng.State;

    public void Dispose() => Rng.State = _draws;

    [Fact]
    public void Removing_from_an_array_shifts_it_in_place_either_way()
    {
        int[] array = [1, 5, 7, 8];

        Assert.Same(array, array.Remove(9, remain: false));
        // This returns a shorter array but also shifts the old one to 1, 7, 8, 0, which is why the
        // next removal leaves two zeros.
        Assert.Equal([1, 7, 8], array.Remove(5, remain: false));
        Assert.Same(array, array.Remove(1, remain: true));
        Assert.Equal([7, 8, 0, 0], array);
        Assert.Equal((1, -1), (array.FindIndexOf(8), new object?[] { null }.FindIndexOf(null)));
    }

    [Fact]
    public void Random_items_are_distinct_and_in_the_order_first_drawn()
    {
        List<char> letters = [.. "abcabd"];
        // From the same seed, 200 single draws with repeats left out must give the order in which
        // four items come. The six letters hold four different ones, so asking for five throws.
        Rng.Seed(3);
        var expected = Enumerable.Range(0, 200).Select(_ => letters.RandomItem()).Distinct().ToList();
        Rng.Seed(3);

        Assert.Empty(letters.RandomItems(0));
        Assert.Equal(expected, letters.RandomItems(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => letters.RandomItems(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => letters.RandomItems(-1));
    }

    [Fact]
    public void A_shuffle_reaches_every_order_about_equally_often()
    {
        Rng.Seed(1);
        var orders = Enumerable.Range(0, 6000).CountBy(_ =>
        {
            char[] letters = [.. "abc"];
            letters.Shuffle();
            return new string(letters);
        }).ToList();

        Assert.Equal(6, orders.Count);
        // Six orders share 6000 shuffles, so about 1000 of each are expected.
        Assert.All(orders, order => Assert.InRange(order.Value, 920, 1080));
    }

    [Fact]
    public void Destroyed_objects_are_removed_with_the_nulls()
    {
        using var stage = new Stage();
        SceneObject alive = new("Alive"), gone = new("Gone");
        gone.DestroyNow();
        // The destroyed object is still a reference here, not a null, and has to go all the same.
        List<SceneObject?> list = [null, gone, alive, null];
        list.RemoveNull();

        Assert.False(list.AddIfNotPresent(alive));
        Assert.Equal([alive], list);
    }
}
