using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MainManager
{
    public const string PlayerNameKey = "PlayerName", PlayerNationKey = "PlayerNation";

    /// <summary>The name opponents see: the one picked in the settings, or a default for this device.</summary>
    public string GetPlayerName()
    {
        string name = PlayerProfile.CleanName(Prefs.GetString(PlayerNameKey, ""));
        return name.Length > 0 ? name : PlayerProfile.DefaultName(uuid);
    }

    /// <summary>Keeps a cleaned <paramref name="name"/>; one with nothing left to show is refused.</summary>
    public bool SetPlayerName(string name)
    {
        string clean = PlayerProfile.CleanName(name);
        if (clean.Length == 0)
            return false;
        Prefs.SetString(PlayerNameKey, clean);
        Prefs.Save();
        return true;
    }

    /// <summary>The nation opponents see: the one picked in the settings, or the system's region.</summary>
    public string GetPlayerNation() =>
        PlayerProfile.CleanNation(Prefs.GetString(PlayerNationKey, "")) ?? PlayerProfile.SystemNation();

    /// <summary>Keeps a listed nation code; another is refused.</summary>
    public bool SetPlayerNation(string code)
    {
        if (PlayerProfile.CleanNation(code) is not { } nation)
            return false;
        Prefs.SetString(PlayerNationKey, nation);
        Prefs.Save();
        return true;
    }
}
