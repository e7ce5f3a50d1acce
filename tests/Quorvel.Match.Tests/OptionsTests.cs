/*
 * Checks how command-line arguments become MatchServerOptions, by calling FromArgs directly
 * without starting a node. It covers a full set of options, an empty list and values that must be
 * refused.
 */
using Quorvel.MatchServer;

namespace Quorvel.Match.Tests;

/// <summary>The node's command line.</summary>
public sealed class OptionsTests
{
    [Fact]
    public void Every_option_is_read_and_the_rest_left_alone()
    {
        // The last pair, --urls x, is not one of the node's options and must pass without an
        // exception.
        var options = MatchServerOptions.FromArgs(["--port", "6001", "--bind", "0.0.0.0", "--redis", "10.0.0.5:6379",
            "--stages", "12", "--timeout-ms", "700", "--max-per-address", "3", "--trust-proxy", "10.0.0.1", "--urls", "x"]);

        Assert.Equal((6001, "0.0.0.0", "10.0.0.5:6379", 12), (options.Port, options.Bind, options.Redis, options.MultiStageCount));
        Assert.Equal((TimeSpan.FromMilliseconds(700), 3), (options.HeartbeatTimeout, options.MaxConnectionsPerAddress));
        Assert.Equal(["10.0.0.1"], options.TrustedProxies);
    }

    [Fact]
    public void Defaults_are_one_local_node_in_memory()
    {
        var options = MatchServerOptions.FromArgs([]);
        // A null Redis address goes with the in-memory store, and the loopback bind keeps the node
        // local.
        Assert.Equal(("127.0.0.1", null, MatchLimits.MultiStageCount), (options.Bind, options.Redis, options.MultiStageCount));
        Assert.Equal(TimeSpan.FromSeconds(5), options.HeartbeatTimeout);
    }

    /// <summary>
    /// The first value is no number at all; the second is one but negative. Both must end in an
    /// ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("--port", "http")]
    [InlineData("--timeout-ms", "-5")]
    public void A_number_option_refuses_anything_else(string name, string value) =>
        Assert.Throws<ArgumentException>(() => MatchServerOptions.FromArgs([name, value]));
}
