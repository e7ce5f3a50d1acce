using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The saved-game slot a cloud service would keep: the last progress the game handed over, in
/// "host/cloud/userInfo.json". The game adopts it at start-up only when it is newer than its own.
/// </summary>
internal sealed class CloudSaveSlot(string folder)
{
    // a progress record is a few kilobytes; anything far larger is not one
    private const int MaxChars = 1 << 20;

    private readonly string _path = System.IO.Path.Combine(folder, "host", "cloud", "userInfo.json");

    public string FilePath => _path;

    public void Write(string progress)
    {
        if (progress.Length == 0 || progress.Length > MaxChars)
            return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            AtomicFile.WriteAllText(_path, progress);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("DesktopHost: the cloud copy could not be saved: " + e.Message);
        }
    }

    /// <summary>The copy kept, or null.</summary>
    public string? Read()
    {
        try
        {
            string? text = AtomicFile.ReadAllText(_path);
            return text is { Length: > 0 and <= MaxChars } ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("DesktopHost: the cloud copy could not be read: " + e.Message);
            return null;
        }
    }
}
