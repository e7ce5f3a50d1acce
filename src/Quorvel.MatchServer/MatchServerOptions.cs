namespace Quorvel.MatchServer;

/// <summary>How one node runs: its address, the shared store and the limits it applies to every connection.</summary>
public sealed partial class MatchServerOptions
{
    public int Port { get; set; } = 5080;

    public string Bind { get; set; } = "127.0.0.1";

    /// <summary>HOST:PORT of the Redis all nodes share; null keeps everything in this process.</summary>
    public string? Redis { get; set; }

    /// <summary>Key prefix in Redis, so several deployments (or tests) can share one server.</summary>
    public string RedisPrefix { get; set; } = "quorvel:";

    /// <summary>Multi maps a room is given, picked from 1 to this.</summary>
    public int MultiStageCount { get; set; } = Match.MatchLimits.MultiStageCount;

    /// <summary>Silence after which a player counts as gone.</summary>
    public TimeSpan HeartbeatTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>How often clients are asked to send a heartbeat.</summary>
    public TimeSpan HeartbeatInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>How often silent players are looked for and the queue is paired again.</summary>
    public TimeSpan SweepInterval { get; set; } = TimeSpan.FromMilliseconds(250);

    /// <summary>A room whose two players are not both ready by then is closed.</summary>
    public TimeSpan ReadyTimeout { get; set; } = TimeSpan.FromSeconds(15);

    public int MaxConnectionsPerAddress { get; set; } = 32;

    /// <summary>
    /// Load balancers whose X-Forwarded-For is believed, so the per-address cap counts players rather than
    /// the balancer; empty believes no one.
    /// </summary>
    public List<string> TrustedProxies { get; } = [];

    /// <summary>Ghost windows per second a connection may send (the game sends four); the rest are dropped.</summary>
    public double GhostPerSecond { get; set; } = 8;

    /// <summary>Other calls per second a connection may make.</summary>
    public double CallsPerSecond { get; set; } = 4;

    /// <summary>Dropped calls within <see cref="FloodWindow"/> after which the connection is closed.</summary>
    public int FloodDrops { get; set; } = 40;

    public TimeSpan FloodWindow { get; set; } = TimeSpan.FromSeconds(10);
}
