using System.Diagnostics;

namespace Quorvel;

/// <summary>
/// A tiny disk of its own (a tmpfs mount) that a test can fill to the last byte and free again. Mounting
/// needs root on Linux; where it cannot be had, <see cref="TryMount"/> says why and the test skips.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const string FillerName = "filler";

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>A mounted disk of <paramref name="kilobytes"/>, or null and the reason it could not be made.</summary>
    public static SmallDisk? TryMount(int kilobytes, out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux())
        {
            why = "a small disk needs Linux tmpfs";
            return null;
        }
        string path = Directory.CreateTempSubdirectory("quorvel-disk-").FullName;
        if (Command("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path) is { } error)
        {
            Directory.Delete(path);
            why = $"cannot mount a small disk ({error.Trim()})";
            return null;
        }
        return new SmallDisk(path);
    }

    /// <summary>Writes a file until the disk takes no more.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, FillerName), FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // full
        }
        try
        {
            filler.Dispose();
        }
        catch (IOException)
        {
            // what the buffer still held did not fit either
        }
    }

    /// <summary>Gives the space back.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, FillerName));

    public void Dispose()
    {
        Command("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // a leftover empty folder in the temp folder is harmless
        }
    }

    private static string? Command(string name, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : errors + $" (exit {process.ExitCode})";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}
