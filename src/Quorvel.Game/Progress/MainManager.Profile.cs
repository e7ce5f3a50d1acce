namespace Quorvel.Game;

public sealed partial class MainManager
{
    /// <summary>The name opponents see: the one picked in the settings, or a default for this device.</summary>
    public string GetPlayerName()
    {
        string name = PlayerProfile.CleanName(_hardInfo.playerName);
        return name.Length > 0 ? name : PlayerProfile.DefaultName(uuid ?? "");
    }

    /// <summary>Keeps a cleaned <paramref name="name"/>; one with nothing left to show is refused.</summary>
    public bool SetPlayerName(string name)
    {
        string clean = PlayerProfile.CleanName(name);
        if (clean.Length == 0)
            return false;
        _hardInfo.playerName = clean;
        WriteHardInfo();
        return true;
    }

    /// <summary>The nation opponents see: the one picked in the settings, or the system's region.</summary>
    public string GetPlayerNation() => PlayerProfile.CleanNation(_hardInfo.playerNation) ?? PlayerProfile.SystemNation();

    /// <summary>Keeps a listed nation code; another is refused.</summary>
    public bool SetPlayerNation(string code)
    {
        if (PlayerProfile.CleanNation(code) is not { } nation)
            return false;
        _hardInfo.playerNation = nation;
        WriteHardInfo();
        return true;
    }
}
