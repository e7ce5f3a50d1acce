namespace Quorvel.Match.Tests;

/// <summary>A test that needs a real redis-server binary; skipped, saying so, where none is installed.</summary>
internal sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (RedisServer.Binary is null)
            Skip = "redis-server is not installed (scripts/setup.sh installs it); the multi-node tests need it";
    }
}
