/*
 * Fills the options from name and value pairs on the command line, starting from the defaults.
 * FromArgs walks the list and Apply sets one option, reporting whether it knew the name.
 */
using System.Globalization;

namespace Quorvel.MatchServer;

public sealed partial class MatchServerOptions
{
    /// <summary>
    /// Reads --port N, --bind ADDRESS, --redis HOST:PORT, --stages N, --timeout-ms N and
    /// --max-per-address N, --trust-proxy ADDRESS (repeatable); anything else is left to the host.
    /// </summary>
    public static MatchServerOptions FromArgs(IReadOnlyList<string> args)
    {
        var options = new MatchServerOptions();
        // Stops one short of the end, so a name in last place without a value is ignored and its
        // default stays.
        for (int i = 0; i + 1 < args.Count; i++)
        {
            // Only a known name uses up its value; in "--verbose --port 6000" the unknown word is
            // stepped over alone and the port is still read.
            if (options.Apply(args[i], args[i + 1]))
                i++;
        }
        return options;
    }

    private bool Apply(string name, string value)
    {
        switch (name)
        {
            case "--port": Port = Int(name, value); return true;
            case "--bind": Bind = value; return true;
            case "--redis": Redis = value; return true;
            case "--stages": MultiStageCount = Int(name, value); return true;
            case "--timeout-ms": HeartbeatTimeout = TimeSpan.FromMilliseconds(Int(name, value)); return true;
            case "--max-per-address": MaxConnectionsPerAddress = Int(name, value); return true;
            case "--trust-proxy": TrustedProxies.Add(value); return true;
            default: return false;
        }
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "-1", "+5" and "1,000" throw, as does 3000000000,
    /// which overflows an int.
    /// </summary>
    private static int Int(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 0
            ? n
            : throw new ArgumentException($"{name} takes a whole number, not \"{value}\".");
}
