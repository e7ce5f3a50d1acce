/*
 * Builds the match server from the command line and runs it until shutdown.
 */
namespace Quorvel.MatchServer;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var app = MatchServerApp.Build(args);
        await app.RunAsync();
        return 0;
    }
}
