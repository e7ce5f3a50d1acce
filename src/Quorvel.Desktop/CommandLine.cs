/*
 * Turns the argument list into an immutable record. The private Parse walks the list once, and
 * each option swaps the record for a copy with one property changed, so a repeated option keeps
 * its last value. Options with a value fetch it through local functions that also move the loop
 * index. The first fault fills a shared error string, which ends the loop.
 */
using System.Globalization;

namespace Quorvel.Desktop;

/// <summary>The parsed command line. <see cref="Parse"/> reports the first fault as a message.</summary>
public sealed record CommandLine
{
    public const string Usage =
        "Quorvel [--data-dir DIR] [--headless] [--scene PATH] [--stage N [--mode stage|challenge|multi]]\n" +
        "        [--frames N] [--screenshot FILE] [--script FILE] [--report FILE] [--seed N] [--fps]\n" +
        "        [--autopilot] [--map FILE] [--quality low|medium|high|auto] [--render-scale 50-100]";

    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Stays 0 when the option is absent; a given stage is at least 1.
    /// </summary>
    public int Stage { get; init; }
    public string Mode { get; init; } = "stage";
    public int Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public string? Report { get; init; }
    /// <summary>
    /// Null means no seed was given, since 0 and negative numbers are accepted as seeds.
    /// </summary>
    public int? Seed { get; init; }
    public bool Fps { get; init; }
    /// <summary>
    /// Does not stop the parse, so a bad option after it still produces an error.
    /// </summary>
    public bool Help { get; init; }

    // --map: a level-map file played as a stage run
    public string? Map { get; init; }
    /// <summary>The stage run's car drives itself.</summary>
    public bool Autopilot { get; init; }
    /// <summary>The graphics quality for this run (not stored).</summary>
    public Quorvel.Game.QualityChoice? Quality { get; init; }
    /// <summary>The 3D scene's render scale in percent for this run (not stored).</summary>
    public int? RenderScale { get; init; }

    /// <summary>
    /// Check the error before using the record: on a fault it still comes back, holding the options
    /// read so far and a fallback for the faulty one.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        error = Parse(args, out CommandLine parsed);
        return parsed;
    }

    private static string? Parse(IReadOnlyList<string> args, out CommandLine parsed)
    {
        string? error = null;
        var result = new CommandLine();
        for (int i = 0; i < args.Count && error is null; i++)
        {
            string arg = args[i];
            string? Value()
            {
                // Two leading dashes mark the next option, so "--scene --fps" is a missing value,
                // while "--seed -5" passes. Moving the index here keeps the loop from reading the
                // value as an option.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                error = $"{arg} needs a value.";
                return null;
            }
            int Number(int min)
            {
                var text = Value();
                if (text is null)
                    return 0;
                // Overflow fails the parse too, so 3000000000 gets the same message as text or a
                // number below the minimum.
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min)
                    return n;
                error = $"{arg} expects a whole number of at least {min}, not '{text}'.";
                return 0;
            }
            result = arg switch
            {
                "--data-dir" => result with { DataDir = Value() },
                "--headless" => result with { Headless = true },
                "--scene" => result with { Scene = Value() },
                "--stage" => result with { Stage = Number(1) },
                "--mode" => result with { Mode = ParseMode(Value(), ref error) },
                "--frames" => result with { Frames = Number(1) },
                "--screenshot" => result with { Screenshot = Value() },
                "--script" => result with { Script = Value() },
                "--report" => result with { Report = Value() },
                "--seed" => result with { Seed = Number(int.MinValue) },
                "--fps" => result with { Fps = true },
                "--help" or "-h" => result with { Help = true },
                // --map
                "--map" => result with { Map = Value() },
                "--autopilot" => result with { Autopilot = true },
                "--quality" => result with { Quality = ParseQuality(Value(), ref error) },
                "--render-scale" => result with { RenderScale = ParseScale(Number(50), ref error) },
                _ => Unknown(result, arg, ref error),
            };
        }
        parsed = result;
        return error;
    }

    private static string ParseMode(string? value, ref string? error)
    {
        if (value is "stage" or "challenge" or "multi")
            return value;
        // A missing value arrives as null with the error already set, and the ??= keeps that
        // earlier message. Matching is case-sensitive, so "Stage" ends up here.
        error ??= $"--mode expects stage, challenge or multi, not '{value}'.";
        return "stage";
    }

    private static Quorvel.Game.QualityChoice? ParseQuality(string? value, ref string? error)
    {
        var choice = Quorvel.Game.GraphicsOptions.ParseQuality(value);
        if (choice is null)
            error ??= $"--quality expects low, medium, high or auto, not '{value}'.";
        return choice;
    }

    private static int? ParseScale(int percent, ref string? error)
    {
        // Number(50) has already checked the lower bound. Its failure result of 0 passes through
        // here, with the error set beforehand.
        if (percent <= 100)
            return percent;
        error ??= $"--render-scale expects a percentage from 50 to 100, not {percent}.";
        return null;
    }

    private static CommandLine Unknown(CommandLine result, string arg, ref string? error)
    {
        // Plain assignment loses nothing: the loop only reaches an option while the error is null,
        // and this case reads no value first.
        error = $"Unknown option '{arg}'.";
        return result;
    }
}
