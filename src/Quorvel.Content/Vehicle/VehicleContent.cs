using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Registers the player car, its car models, the driving-control sprites and the fly-over popup.</summary>
public static class VehicleContent
{
    public static void Register()
    {
        ArtMaterials.Register();
        CarBuilder.RegisterTemplates();
        DrivingSprites.Register();
        PlayerCarTemplate.Register();
        Resources.RegisterTemplate(CameraMovePopupTemplate.Path, CameraMovePopupTemplate.Build);
    }
}
