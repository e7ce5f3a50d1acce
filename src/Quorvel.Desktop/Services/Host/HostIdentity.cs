using Quorvel.Game;

namespace Quorvel.Desktop;

/// <summary>
/// The player's name and nation a match room is opened with: the ones chosen in the settings, else the
/// game's defaults (a name for this device, the system's region).
/// </summary>
internal static class HostIdentity
{
    public static (string Name, string Nation) Current()
    {
        var main = MainManager.Instance;
        // the wire form separates fields with "|": the profile's cleaning keeps names to letters, digits and spaces
        return (main.GetPlayerName(), main.GetPlayerNation());
    }
}
