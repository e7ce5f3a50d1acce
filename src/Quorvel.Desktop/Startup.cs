using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>Opens the writable folder, the log file and the key-value store, and closes them at exit.</summary>
internal static class Startup
{
    public static void OpenStorage(string? dataDir)
    {
        if (dataDir is not null)
            WritableFolder.Override = Path.GetFullPath(dataDir);
        Debug.OpenLogFile(Path.Combine(WritableFolder.Path, "Quorvel.log"));
        Prefs.Open(Path.Combine(WritableFolder.Path, "prefs.json"));
        Quorvel.Game.GameServices.Host = new LogHostBridge();
        Debug.Log($"Quorvel {Application.Version} starting; data in {WritableFolder.Path}");
        DesktopServices.Install();
    }

    public static void CloseStorage()
    {
        DesktopServices.Close();
        Prefs.Save();
        Debug.CloseLogFile();
    }
}
