using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Benchmarks;

/// <summary>
/// Figures kept in the repository (benchmarks/baseline.json) to compare a run with: each benchmark's named
/// figures and which way is better. Ratios measured side by side in one run carry over between machines
/// and loads; absolute times only hint. <c>--save-baseline</c> writes this run's figures back.
/// </summary>
internal static class Baseline
{
    private const string FileName = "baseline.json";
    private static readonly JsonObject _seen = new();
    private static readonly Lazy<JsonObject> _stored = new(Load);

    /// <summary>Prints <paramref name="value"/> beside the stored one and remembers it for saving.</summary>
    public static void Compare(string benchmark, string figure, double value, bool lowerIsBetter = true)
    {
        var entry = new JsonObject { ["value"] = Math.Round(value, 4), ["lowerIsBetter"] = lowerIsBetter };
        (_seen[benchmark] as JsonObject ?? (JsonObject)(_seen[benchmark] = new JsonObject()))[figure] = entry;
        if (_stored.Value[benchmark]?[figure]?["value"]?.GetValue<double>() is not double stored || stored == 0)
        {
            Console.WriteLine($"  {figure} {Format(value)} (no baseline)");
            return;
        }
        double change = value / stored - 1;
        bool better = lowerIsBetter ? change < 0 : change > 0;
        string verdict = Math.Abs(change) < 0.05 ? "same" : better ? "better" : "worse";
        Console.WriteLine($"  {figure} {Format(value)} against baseline {Format(stored)}: {change:+0%;-0%;0%}, {verdict}");
    }

    /// <summary>Writes this run's figures over the stored ones (others are kept).</summary>
    public static void Save()
    {
        var merged = _stored.Value.DeepClone().AsObject();
        foreach (var (benchmark, figures) in _seen)
            merged[benchmark] = figures!.DeepClone();
        File.WriteAllText(PathOf(), merged.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
        Console.WriteLine($"baseline written to {PathOf()}");
    }

    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static JsonObject Load()
    {
        string path = PathOf();
        return File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonObject stored ? stored : new JsonObject();
    }

    // the file beside the project's sources, found from the build output upwards
    private static string PathOf()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "benchmarks", FileName);
            if (File.Exists(candidate) || Directory.Exists(Path.Combine(folder.FullName, "benchmarks", "Quorvel.Benchmarks")))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, FileName);
    }
}
