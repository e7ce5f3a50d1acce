using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// Whole-file saves that never leave a half-written file behind, and reads that survive a damaged one.
/// </summary>
/// <remarks>
/// A save writes <c>path.tmp</c> beside the target, flushes it to disk, keeps the file it replaces as
/// <c>path.bak</c> (the last good copy) and renames the temp file over the target. A crash at any point
/// leaves either the old file or the new one in place, never a mixture.
/// </remarks>
public static partial class AtomicFile
{
    /// <summary>Suffix of the copy kept from before the last save.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Suffix of a file that did not parse and was moved out of the way.</summary>
    public const string CorruptSuffix = ".corrupt";

    internal const string TempSuffix = ".tmp";

    // one save at a time: saves share the fixed temp name beside their target
    private static readonly object _gate = new();
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Saves <paramref name="contents"/> as UTF-8 (no byte order mark) in place of <paramref name="path"/>.
    /// </summary>
    public static void WriteAllText(string path, string contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        WriteAllBytes(path, _utf8.GetBytes(contents));
    }

    /// <summary>Saves <paramref name="bytes"/> in place of <paramref name="path"/>.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
            Commit(WriteTemp(path, bytes), path);
    }

    /// <summary>Largest file <see cref="ReadAllText"/> reads unless told otherwise.</summary>
    public const int DefaultMaxBytes = 1 << 20;

    /// <summary>
    /// The text of <paramref name="path"/>, or null when there is no such file. Only a regular file of at
    /// most <paramref name="maxBytes"/> is read.
    /// </summary>
    /// <exception cref="InvalidDataException">The path is a device, a pipe or a folder, or the file is too large.</exception>
    public static string? ReadAllText(string path, int maxBytes = DefaultMaxBytes)
    {
        try
        {
            return BoundedRead.Text(path, maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The first half of a save: writes and flushes the temp file, touching nothing else.
    /// Stopping here is what a crash before the rename looks like.
    /// </summary>
    internal static string WriteTemp(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            CrashDrill.Step("wrote", temp);
            stream.Flush(flushToDisk: true);
        }
        CrashDrill.Step("flushed", temp);
        return temp;
    }

    /// <summary>
    /// The second half of a save: the previous file becomes the backup and the temp file takes its place.
    /// </summary>
    internal static void Commit(string temp, string path)
    {
        string full = Path.GetFullPath(path);
        if (File.Exists(full))
            File.Replace(temp, full, full + BackupSuffix, ignoreMetadataErrors: true);
        else
            File.Move(temp, full, overwrite: true);
        CrashDrill.Step("renamed", full);
        DirectorySync.Flush(Path.GetDirectoryName(full)!);
    }
}
