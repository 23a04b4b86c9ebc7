/*
 * Checks that a pool hands out a returned object again, refuses one it already holds and discards
 * what it has no room for.
 */
namespace Ambervane.Engine.Tests.Scenes;

public sealed class ObjectPoolTests
{
    [Fact]
    public void A_pool_reuses_what_it_is_given_and_discards_beyond_its_limit()
    {
        List<object> discarded = [];
        ObjectPool<object> pool = new(() => new(), discard: discarded.Add, maxIdle: 1);
        var (first, second) = (pool.Take(), pool.Take());

        pool.GiveBack(first);
        // The one idle place is taken by first, so second is discarded.
        pool.GiveBack(second);

        Assert.Throws<InvalidOperationException>(() => pool.GiveBack(first));
        Assert.Equal([second], discarded);
        Assert.Same(first, pool.Take());
    }
}
