using Quorvel.Game;

namespace Quorvel.Content;

/// <summary>
/// Registers every template a level map can name, under "Prefabs/Ingame/" + group folder, with the
/// border pieces, the effects and the materials they use.
/// </summary>
public static class WorldTemplates
{
    public const string PlaneFolder = LevelMap.TemplateRoot + LevelMap.PlaneFolder + "/";
    public const string ObjectFolder = LevelMap.TemplateRoot + LevelMap.ObjectFolder + "/";
    public const string MissionFolder = LevelMap.TemplateRoot + LevelMap.MissionObjectFolder + "/";

    public static void Register()
    {
        ArtMaterials.Register();
        GroundTemplates.Register(PlaneFolder);
        BarrierTemplates.Register(PlaneFolder);
        SceneryTemplates.Register(PlaneFolder);
        ObstacleTemplates.Register(ObjectFolder);
        GateTemplate.Register(ObjectFolder);
        MovingTemplates.Register(ObjectFolder);
        ItemTemplates.Register(ObjectFolder);
        GuideTemplates.Register(ObjectFolder);
        CarTemplates.Register();
        BayTemplates.Register(MissionFolder, ObjectFolder);
        ThemeTemplates.Register();
        ParticleTemplates.Register();
        GhostTemplate.Register();
    }
}
