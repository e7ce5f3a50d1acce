using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// Reads of files that come from outside: only regular files, never more than a limit fit for their kind,
/// so a device, a pipe or a huge file is refused instead of read for ever.
/// </summary>
public static class BoundedRead
{
    /// <summary>The text of the regular file <paramref name="path"/>, of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="InvalidDataException">Not a regular file, or larger than the limit.</exception>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static string Text(string path, int maxBytes)
    {
        var bytes = Bytes(path, maxBytes);
        return new UTF8Encoding(false).GetString(bytes.AsSpan(Preamble(bytes)));
    }

    /// <summary>The bytes of the regular file <paramref name="path"/>, at most <paramref name="maxBytes"/> of them.</summary>
    /// <exception cref="InvalidDataException">Not a regular file, or larger than the limit.</exception>
    public static byte[] Bytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (!CheckRegular(path))
            return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.CanSeek && stream.Length > maxBytes)
            throw TooLarge(path, maxBytes);
        var buffer = new MemoryStream();
        var chunk = new byte[Math.Min(maxBytes + 1, 81920)];
        int read;
        // the length can change while reading, so the limit is counted, not trusted
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes)
                throw TooLarge(path, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Refuses a folder and the system's device and process trees. A device or a pipe elsewhere reports no
    /// length, and such a file is read as empty without being opened (opening a pipe would wait for ever).
    /// </summary>
    /// <returns>False when the file reports no length: there is nothing to read.</returns>
    public static bool CheckRegular(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target)
            info = new FileInfo(target.FullName);
        if (Directory.Exists(info.FullName))
            throw new InvalidDataException($"{path} is a folder, not a file");
        if (!info.Exists)
            throw new FileNotFoundException($"Could not find file '{path}'.", path);
        if (!OperatingSystem.IsWindows() && _systemTrees.Any(t => info.FullName.StartsWith(t, StringComparison.Ordinal)))
            throw new InvalidDataException($"{path} is not a regular file");
        return info.Length > 0;
    }

    private static readonly string[] _systemTrees = ["/dev/", "/proc/", "/sys/"];

    private static int Preamble(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;

    private static InvalidDataException TooLarge(string path, int maxBytes) =>
        new($"{path} is larger than {maxBytes} bytes");
}
