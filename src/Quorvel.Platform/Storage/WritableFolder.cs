using System.Runtime.InteropServices;
using IOPath = System.IO.Path;

namespace Quorvel.Platform;

/// <summary>
/// The folder where the game keeps everything it writes: preferences, saves, ghost records, logs. The
/// system default is the process's; a host's <see cref="Override"/> belongs to the current engine.
/// </summary>
public static class WritableFolder
{
    /// <summary>Name of the game's folder inside the system's per-user data folder.</summary>
    public const string FolderName = "Quorvel";

    private static readonly object _gate = new();
    private static string? _default;

    /// <summary>
    /// A folder chosen by the host (from <c>--data-dir DIR</c>) in place of the system default;
    /// null for the default. Relative folders are taken from the current directory.
    /// </summary>
    public static string? Override
    {
        get => Engine.Current.DataFolder;
        set => Engine.Current.DataFolder = string.IsNullOrWhiteSpace(value) ? null : IOPath.GetFullPath(value);
    }

    /// <summary>The full path of the writable folder; it is created the first time it is asked for.</summary>
    public static string Path
    {
        get
        {
            if (Override is { } chosen)
            {
                Directory.CreateDirectory(chosen);
                return chosen;
            }
            lock (_gate)
            {
                if (_default == null)
                {
                    string path = DefaultFor(CurrentOs(), Environment.GetEnvironmentVariable, Home());
                    Directory.CreateDirectory(path);
                    _default = path;
                }
                return _default;
            }
        }
    }

    /// <summary>
    /// The full path of a game path such as <c>"/Json/userInfo.json"</c> (the leading slash means
    /// the writable folder).
    /// </summary>
    /// <exception cref="ArgumentException">The path is empty or leads outside the writable folder.</exception>
    public static string GetFullPath(string gamePath) => Map(Path, gamePath);

    /// <summary>Maps <paramref name="gamePath"/> under <paramref name="folder"/>, refusing escapes.</summary>
    internal static string Map(string folder, string gamePath)
    {
        ArgumentNullException.ThrowIfNull(gamePath);
        string relative = gamePath.StartsWith('/') ? gamePath[1..] : gamePath;
        if (relative.Length == 0 || relative.Contains('\0') || relative[0] is '/' or '\\'
            || IOPath.IsPathRooted(relative) || relative.Split('/', '\\').Contains(".."))
            throw Outside(gamePath);
        string root = IOPath.TrimEndingDirectorySeparator(IOPath.GetFullPath(folder));
        string full = IOPath.GetFullPath(IOPath.Join(root, relative));
        // catches whatever the segment check cannot see, such as a drive-relative path on Windows
        if (!full.StartsWith(root + IOPath.DirectorySeparatorChar, StringComparison.Ordinal))
            throw Outside(gamePath);
        return full;
    }

    /// <summary>The default folder on <paramref name="os"/>, given its environment and home folder.</summary>
    internal static string DefaultFor(OSPlatform os, Func<string, string?> environment, string home)
    {
        if (os == OSPlatform.Windows)
            return IOPath.Join(AbsoluteOr(environment("APPDATA"), IOPath.Join(home, "AppData", "Roaming")), FolderName);
        if (os == OSPlatform.OSX)
            return IOPath.Join(home, "Library", "Application Support", FolderName);
        // a relative XDG_DATA_HOME is invalid and must be ignored
        return IOPath.Join(AbsoluteOr(environment("XDG_DATA_HOME"), IOPath.Join(home, ".local", "share")), FolderName);
    }

    private static string AbsoluteOr(string? candidate, string fallback) =>
        !string.IsNullOrEmpty(candidate) && IOPath.IsPathFullyQualified(candidate) ? candidate : fallback;

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static string Home()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException(
                "No home folder to keep the game's data in. Pass --data-dir DIR to choose a writable folder.");
        return home;
    }

    private static ArgumentException Outside(string gamePath) =>
        new($"\"{gamePath}\" does not name a file inside the writable folder.", nameof(gamePath));
}
