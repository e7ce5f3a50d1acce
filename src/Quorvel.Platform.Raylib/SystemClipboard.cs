using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>The system clipboard of the game's window.</summary>
public static class SystemClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no window to own it.</summary>
    public static bool TrySetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!RL.IsWindowReady())
            return false;
        RL.SetClipboardText(text);
        return true;
    }
}
