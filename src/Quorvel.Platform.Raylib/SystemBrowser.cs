using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Opens web pages and folders with the system's handler. Only http, https and file addresses are
/// passed on, as one argument and never through a shell, so an address cannot run anything else.
/// </summary>
public static class SystemBrowser
{
    /// <summary>True for an absolute http, https or file address.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeFile);

    public static void Open(string url)
    {
        if (!IsOpenable(url))
        {
            Debug.LogWarning($"OpenUrl: \"{url}\" is not a web page or a folder; not opened");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
            Debug.Log($"OpenUrl: {url}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"OpenUrl: no handler could open {url}: {e.Message}");
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        info.ArgumentList.Add(url);
        return info;
    }
}
