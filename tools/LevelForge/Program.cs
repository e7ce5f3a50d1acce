namespace Quorvel.LevelForge;

/// <summary>
/// Writes the packaged level maps: <c>LevelForge [write] [DIR]</c> writes every map of
/// <see cref="StageCatalog"/> into DIR, by default the content project's "Resources/Json/mapData".
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rest = args.SkipWhile(a => a == "write").ToArray();
        string folder = rest.Length > 0 ? rest[0] : DefaultFolder();
        Directory.CreateDirectory(folder);
        foreach (var (name, build) in StageCatalog.All)
        {
            var path = Path.Combine(folder, name + ".json");
            File.WriteAllText(path, build().ToJson() + "\n");
        }
        Console.WriteLine($"LevelForge: wrote {StageCatalog.All.Count} maps to {folder}");
        return 0;
    }

    /// <summary>"src/Quorvel.Content/Resources/Json/mapData" of the repository this tool runs in.</summary>
    public static string DefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
                return Path.Combine(dir.FullName, "src", "Quorvel.Content", "Resources", "Json", "mapData");
        throw new DirectoryNotFoundException("Run LevelForge inside the repository, or give the output folder.");
    }
}
