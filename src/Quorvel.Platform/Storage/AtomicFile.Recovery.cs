namespace Quorvel.Platform;

public static partial class AtomicFile
{
    /// <summary>
    /// Moves a file that does not parse to <c>path.corrupt</c> (or <c>path.2.corrupt</c>, <c>path.3.corrupt</c>,
    /// ... when that name is taken), so that it is kept for a look but no longer read. Nothing is deleted.
    /// </summary>
    /// <returns>Where the file now is, or null when there was no file to move.</returns>
    public static string? SetAside(string path, string? reason = null)
    {
        string full = Path.GetFullPath(path);
        for (int number = 1; ; number++)
        {
            if (!File.Exists(full))
                return null;
            string target = number == 1 ? full + CorruptSuffix : $"{full}.{number}{CorruptSuffix}";
            if (File.Exists(target))
                continue;
            try
            {
                File.Move(full, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue; // taken in the meantime
            }
            string why = reason == null ? "" : $" ({reason})";
            Debug.LogWarning($"{full} does not parse{why}; kept aside as {Path.GetFileName(target)}");
            return target;
        }
    }

    /// <summary>
    /// Copies <paramref name="path"/> beside itself under the first free <c>.corrupt</c> name, before a mended
    /// version replaces it; nothing happens when it cannot be copied.
    /// </summary>
    public static string? KeepCopy(string path, string reason)
    {
        string full = Path.GetFullPath(path);
        for (int number = 1; number < 1000; number++)
        {
            string target = number == 1 ? full + CorruptSuffix : $"{full}.{number}{CorruptSuffix}";
            if (File.Exists(target))
                continue;
            try
            {
                File.Copy(full, target, overwrite: false);
                Debug.LogWarning($"{full} was mended ({reason}); the original is kept as {Path.GetFileName(target)}");
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"{full} was mended ({reason}) but the original could not be kept: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>
    /// Reads <paramref name="path"/> with <paramref name="parse"/>, falling back on the last good copy.
    /// </summary>
    /// <remarks>
    /// Order: the file itself; when it is missing, or does not parse (<paramref name="parse"/> throws or
    /// returns null), it is set aside and <c>path.bak</c> is tried the same way; when neither gives a
    /// value the result is null, which callers read as "no saved data". The backup is left in place, so
    /// it stays the last good copy until a save succeeds.
    /// </remarks>
    public static T? TryRead<T>(string path, Func<string, T?> parse, int maxBytes = DefaultMaxBytes) where T : class
    {
        ArgumentNullException.ThrowIfNull(parse);
        if (TryReadOne(path, parse, maxBytes) is { } value)
            return value;
        string backup = path + BackupSuffix;
        value = TryReadOne(backup, parse, maxBytes);
        if (value != null)
            Debug.LogWarning($"{Path.GetFullPath(path)}: read the last good copy {Path.GetFileName(backup)}");
        return value;
    }

    private static T? TryReadOne<T>(string path, Func<string, T?> parse, int maxBytes) where T : class
    {
        string? text;
        try
        {
            text = ReadAllText(path, maxBytes);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError($"{Path.GetFullPath(path)} refused: {e.Message}");
            SetAside(path, e.Message);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // unreadable is not the same as damaged: leave the file where it is
            Debug.LogError($"{Path.GetFullPath(path)} cannot be read: {e.Message}");
            return null;
        }
        if (text == null)
            return null;
        try
        {
            if (parse(text) is { } value)
                return value;
            SetAside(path, "no value");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SetAside(path, $"{e.GetType().Name}: {e.Message}");
        }
        return null;
    }
}
