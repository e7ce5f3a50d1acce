using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The car models as templates "Prefabs/InGame/Object/" + model name: the art kit's car with a box
/// collider around its body. Placed by a map it is a parked car (static, touching it is a crash); the
/// player's car drops that box and fits its own body collider.
/// </summary>
internal static class CarTemplates
{
    public static void Register()
    {
        foreach (var spec in CarCatalog.All)
            Resources.RegisterTemplate(CarBuilder.TemplateFolder + spec.Name, () => Build(spec));
    }

    public static GameObject Build(CarDesign spec)
    {
        var car = CarBuilder.Build(spec);
        float bottom = spec.Clearance;
        WorldParts.Box(car, new Vector3(0, bottom + (spec.Height - bottom) / 2, 0), new Vector3(spec.Width, spec.Height - bottom, spec.Length));
        return car;
    }
}
