namespace Quorvel.Platform;

/// <summary>Checks a file the game is asked to write (a report, a screenshot) before the run needs it.</summary>
public static class OutputPath
{
    /// <summary>Why <paramref name="path"/> cannot be written, or null when it can (its folder is made if missing).</summary>
    public static string? Problem(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full))
                return $"'{path}' is a folder, not a file";
            if (File.Exists(full) && (File.GetAttributes(full) & FileAttributes.ReadOnly) != 0)
                return $"'{path}' is read-only";
            return FolderProblem(Path.GetDirectoryName(full), path);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException
                                      or NotSupportedException)
        {
            return $"'{path}' cannot be written: {e.Message}";
        }
    }

    private static string? FolderProblem(string? folder, string path)
    {
        if (folder is null)
            return $"'{path}' names no file";
        for (string? up = folder; up is not null; up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up))
                return $"'{path}' cannot be written: {up} is a file";
            if (Directory.Exists(up))
                return (File.GetAttributes(up) & FileAttributes.ReadOnly) != 0 ? $"'{path}' cannot be written: {up} is read-only" : null;
        }
        return null;
    }
}
