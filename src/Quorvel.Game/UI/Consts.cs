namespace Quorvel.Game;

/// <summary>
/// Shared constant types of the game. Partial so that other subsystems can add their own members
/// (in files of their own) under the same name.
/// </summary>
public static partial class Consts
{
    /// <summary>The game's languages; the value indexes the text table and the per-language tables.</summary>
    public enum LANGUAGE
    {
        KO = 0,
        EN = 1,
        JA = 2,
        ZH_CH = 3,
        ZH_TW = 4,
        DE = 5,
        IT = 6,
        ES = 7,
        FR = 8,
        IN = 9,
        PT = 10,
        VI = 11,
        TR = 12,
        TH = 13,
        RU = 14,
        HI = 15,
    }
}
