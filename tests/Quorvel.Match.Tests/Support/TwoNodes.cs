/*
 * Starts one Redis server and then two match nodes that are both given its address, so what one
 * node stores can be seen from the other. On disposal the nodes stop before Redis, so neither
 * loses its store while shutting down.
 */
namespace Quorvel.Match.Tests;

/// <summary>A throwaway redis-server and two nodes sharing it.</summary>
internal sealed class TwoNodes : IAsyncDisposable
{
    private TwoNodes(RedisServer redis, TestNode one, TestNode two)
    {
        Redis = redis;
        One = one;
        Two = two;
    }

    public RedisServer Redis { get; }

    public TestNode One { get; }

    public TestNode Two { get; }

    public static async Task<TwoNodes> StartAsync()
    {
        var redis = RedisServer.Start();
        var one = await TestNode.StartAsync(o => o.Redis = redis.Address);
        var two = await TestNode.StartAsync(o => o.Redis = redis.Address);
        return new TwoNodes(redis, one, two);
    }

    public async ValueTask DisposeAsync()
    {
        await One.DisposeAsync();
        await Two.DisposeAsync();
        Redis.Dispose();
    }
}
