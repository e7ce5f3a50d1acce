using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The themes of the game and which one a stage is built in. Stages 1–30 and test maps keep the sunny
/// suburb every player knows; from stage 31 on the themes take turns in runs of <see cref="RunLength"/>
/// stages. The challenge lot is downtown; the multi maps take the themes in turn by map number.
/// </summary>
public static partial class ThemeCatalog
{
    public const int FirstRotatedStage = 31;
    public const int RunLength = 5;

    /// <summary>Every theme, the suburb first.</summary>
    public static IReadOnlyList<Theme> All => [Suburb, Downtown, Garage, Harbour, Snow, Night];

    // after the suburb's first thirty stages the new places come first
    // (built on use: the themes are initialised in another file of this class)
    private static Theme[] Rotation => [Downtown, Garage, Harbour, Snow, Night, Suburb];

    /// <summary>The theme a run of <paramref name="mode"/> on stage or map <paramref name="number"/> is built in.</summary>
    public static Theme For(GameMode mode, int number) => mode switch
    {
        GameMode.GM_CHALLENGE => Downtown,
        GameMode.GM_MULTI => Rotation[Math.Max(0, number - 1) % Rotation.Length],
        _ => number < FirstRotatedStage ? Suburb : Rotation[(number - FirstRotatedStage) / RunLength % Rotation.Length],
    };

    /// <summary>The theme called <paramref name="id"/>, or null.</summary>
    public static Theme? Find(string id) => All.FirstOrDefault(t => string.Equals(t.Id, id, StringComparison.OrdinalIgnoreCase));

    private static Color C(string hex) => Color.FromHex(hex);
}
