using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Registers the border, the backdrop and the lot surface of every theme. The suburb's are the plain
/// templates under "Prefabs/Ingame/"; every other theme registers its own under its folder
/// (<see cref="Theme.ThemedPath"/>), built from the plain one where only the look changes, so its
/// colliders are the plain template's.
/// </summary>
internal static class ThemeTemplates
{
    public static void Register()
    {
        DecoTemplates.Register(GameScene.DecoFolder, Dressing(ThemeCatalog.Suburb));
        foreach (var theme in ThemeCatalog.All.Where(t => t != ThemeCatalog.Suburb))
        {
            var dressing = Dressing(theme);
            DecoTemplates.Register(theme.ThemedPath(GameScene.DecoFolder), dressing);
            Resources.RegisterTemplate(theme.ThemedPath(WorldTemplates.PlaneFolder + GameScene.GroundName), () => GroundTemplates.Ground(theme));
            dressing.RegisterPlaneVariants(theme.ThemedPath(WorldTemplates.PlaneFolder));
        }
    }

    /// <summary>The dressing that builds the scenery of <paramref name="theme"/>.</summary>
    public static ThemeDressing Dressing(Theme theme) => theme.Id switch
    {
        "downtown" => new DowntownDressing(theme),
        "garage" => new GarageDressing(theme),
        "harbour" => new HarbourDressing(theme),
        "snow" => new SnowDressing(theme),
        "night" => new NightDressing(theme),
        _ => new ThemeDressing(theme),
    };
}
