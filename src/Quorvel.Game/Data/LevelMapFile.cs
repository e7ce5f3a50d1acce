using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Level maps as files outside the package: the editor's saves in the writable folder's "Levels" and any
/// file the command line names. A file that cannot be read or played gives a reason (a label), never an exception.
/// </summary>
public static class LevelMapFile
{
    public const string FolderName = "Levels";
    public const string Extension = ".json";

    /// <summary>Larger files are refused unread; the biggest packaged map is a small fraction of this.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>The folder the editor saves into.</summary>
    public static string Folder => Path.Combine(WritableFolder.Path, FolderName);

    /// <summary>The file a save under <paramref name="name"/> writes.</summary>
    public static string PathOf(string name) => Path.Combine(Folder, SafeName(name) + Extension);

    /// <summary>
    /// <paramref name="name"/> as a file name: letters, digits, '-' and '_' kept, anything else turned into
    /// '_', at most 40 characters; "untitled" when nothing is left.
    /// </summary>
    public static string SafeName(string? name)
    {
        var chars = (name ?? "").Trim().Take(40).Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        string safe = new(chars.ToArray());
        return safe.Trim('_').Length == 0 ? "untitled" : safe;
    }

    /// <summary>The names of the saved maps, sorted.</summary>
    public static IReadOnlyList<string> SavedNames()
    {
        try
        {
            return Directory.Exists(Folder)
                ? Directory.GetFiles(Folder, "*" + Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>()
                    .Order(StringComparer.OrdinalIgnoreCase).ToArray()
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"LevelMapFile: cannot list {Folder} ({e.Message})");
            return [];
        }
    }

    /// <summary>Writes <paramref name="map"/> atomically as "Levels/NAME.json"; the path, or null with <paramref name="error"/>.</summary>
    public static string? Save(GSE_MainClass map, string name, out LabelText? error)
    {
        ArgumentNullException.ThrowIfNull(map);
        string path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllText(path, LevelMap.ToJson(map, indented: true));
            error = null;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the system's own wording stays in the log; the player reads a reason in the language
            Debug.LogWarning($"LevelMapFile: cannot write {path}: {e.Message}");
            error = new(e is UnauthorizedAccessException ? "MAPFILE_WRITE_DENIED" : "MAPFILE_WRITE_FAILED", path);
            return null;
        }
    }

    /// <summary>
    /// The map in <paramref name="path"/>, or null with <paramref name="error"/> saying why: missing,
    /// unreadable, too large, not a level map, or (when <paramref name="requirePlayable"/>) a map no run can play.
    /// </summary>
    public static GSE_MainClass? Read(string path, out LabelText? error, bool requirePlayable = true)
    {
        string? text = ReadText(path, out error);
        if (text is null)
            return null;
        error = ShapeError(text);
        if (error is not null)
            return null;
        var map = LevelMap.Parse(text);
        error = requirePlayable ? MapTest.Unplayable(map) : null;
        return error is null ? map : null;
    }

    private static string? ReadText(string path, out LabelText? error)
    {
        try
        {
            var info = new FileInfo(path);
            error = !info.Exists ? new("MAPFILE_MISSING")
                : info.Length > MaxBytes ? new("MAPFILE_TOO_LARGE", MaxBytes)
                : null;
            return error is null ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"LevelMapFile: cannot read {path}: {e.Message}");
            error = new("MAPFILE_UNREADABLE");
            return null;
        }
    }

    private static LabelText? ShapeError(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object ? null : new("MAPFILE_NOT_OBJECT");
        }
        catch (JsonException e)
        {
            // the parser counts lines and places from 0
            return new("MAPFILE_NOT_JSON", (e.LineNumber ?? 0) + 1, (e.BytePositionInLine ?? 0) + 1);
        }
    }
}
