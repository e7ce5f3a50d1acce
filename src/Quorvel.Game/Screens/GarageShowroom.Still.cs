using Quorvel.Platform;

namespace Quorvel.Game;

// The showroom is redrawn only when something in it moves; spinning scenery would keep it redrawing a
// corner of the screen every frame while the player only looks at the car.
public static partial class GarageShowroom
{
    /// <summary>Switches off every decorative motion under <paramref name="root"/> (before it first runs).</summary>
    public static void HoldScenery(GameObject root)
    {
        foreach (var motion in root.GetComponentsInChildren<IDecorativeMotion>(includeInactive: true))
            if (motion is Component component)
                component.Enabled = false;
    }
}
