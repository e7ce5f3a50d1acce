/*
 * Turns the command line into the settings of a run, reading it as name and value pairs and
 * throwing ArgumentException on an unknown name or a missing value. The URL and PID lists stay
 * open to additions, because Program appends the node it starts itself.
 */
using System.Globalization;

namespace Quorvel.MatchLoad;

/// <summary>--clients N, --url URL (repeatable), --seconds S, --pid PID (repeatable), --records DIR, --report FILE.</summary>
public sealed class LoadOptions
{
    public int Clients { get; private set; } = 100;

    public List<string> Urls { get; } = [];

    public int Seconds { get; private set; } = 60;

    /// <summary>Server processes whose CPU time is read; a node started here is added.</summary>
    public List<int> Pids { get; } = [];

    /// <summary>
    /// Null makes Program search for the packaged recordings.
    /// </summary>
    public string? Records { get; private set; }

    public string? Report { get; private set; }

    public static LoadOptions Parse(string[] args)
    {
        var options = new LoadOptions();
        for (int i = 0; i < args.Length; i += 2)
        {
            string value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--clients": options.Clients = Int(value); break;
                // Paths are appended straight to this text, so a closing slash would be doubled.
                case "--url": options.Urls.Add(value.TrimEnd('/')); break;
                case "--seconds": options.Seconds = Int(value); break;
                case "--pid": options.Pids.Add(Int(value)); break;
                case "--records": options.Records = value; break;
                case "--report": options.Report = value; break;
                default: throw new ArgumentException($"Unknown option {args[i]}; see README's match server section.");
            }
        }
        if (options.Clients < 2 || options.Clients % 2 != 0)
            throw new ArgumentException("--clients takes an even number of at least 2: bots race in pairs.");
        return options;
    }

    /// <summary>
    /// NumberStyles.None admits digits alone: "60" parses, while "-5", "+5" and " 5" throw
    /// FormatException.
    /// </summary>
    private static int Int(string value) => int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
}
