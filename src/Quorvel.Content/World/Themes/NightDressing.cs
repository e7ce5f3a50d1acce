using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The suburb after dark: the same greenery in night colours, and a pool of light under every lamp.</summary>
internal sealed class NightDressing(Theme theme) : ThemeDressing(theme)
{
    public override void DressLamp(GameObject lamp) => AddPool(lamp);

    public override void RegisterPlaneVariants(string folder)
    {
        base.RegisterPlaneVariants(folder);
        Resources.RegisterTemplate(folder + "Lamp", () =>
        {
            var lamp = BarrierTemplates.Lamp();
            AddPool(lamp);
            return lamp;
        });
    }

    // under the lamp's head, which reaches out along the lamp's +z
    private static void AddPool(GameObject lamp)
    {
        var pool = Add(lamp, "LightPool", ThemeProps.LightPool, new Vector3(0, 0, 0.8f), 0f, ThemeProps.PoolMaterial);
        var renderer = pool.GetComponent<MeshRenderer>()!;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }
}
