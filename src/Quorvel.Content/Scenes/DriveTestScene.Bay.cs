/*
 * Builds the free bay that the test drive aims for. The visible parts are children of the bay
 * object, while the trigger and DriveTestBay sit on the object itself, so the component receives
 * the trigger's events and recolours the children.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class DriveTestScene
{
    public static readonly Vector2 BaySize = new(2.8f, 5.4f);

    /// <summary>The free bay: a direction arrow, a yellow outline and a trigger that counts the car's corners.</summary>
    private static void Bay(Transform missions)
    {
        var bay = new GameObject("ParkingArea");
        bay.Transform.SetParent(missions, false);
        // This is a world position, set after parenting; the arrow, outline and trigger below are
        // all laid out around it.
        bay.Transform.Position = BayPosition;
        // DriveTestBay swaps the material on each direct child that has a MeshRenderer, so a mesh
        // added under the bay changes colour with the outline.
        var arrow = Props.Make("Direction", ArrowMesh(), false, ArtMaterials.LineYellow());
        arrow.Transform.SetParent(bay.Transform, false);
        float x = BaySize.X / 2, z = BaySize.Y / 2;
        Vector3[] outline = [new(-x, 0.02f, -z), new(-x, 0.02f, z), new(x, 0.02f, z), new(x, 0.02f, -z)];
        var line = Props.Make("Outline", ArtKit.LineStrip(outline, 0.16f, true, Color.White), false, ArtMaterials.LineYellow());
        line.Transform.SetParent(bay.Transform, false);
        var trigger = bay.AddComponent<BoxCollider>();
        // Centred at 1 with a height of 2, the trigger reaches from the ground up to 2; its floor
        // area is the same 2.8 by 5.4 as the outline.
        trigger.Center = new Vector3(0, 1f, 0);
        trigger.Size = new Vector3(BaySize.X, 2f, BaySize.Y);
        trigger.IsTrigger = true;
        bay.AddComponent<DriveTestBay>();
    }

    /// <summary>A flat chevron pointing the way the car must face.</summary>
    private static Mesh ArrowMesh()
    {
        Vector3[] chevron = [new(-0.7f, 0.02f, -0.4f), new(0f, 0.02f, 0.45f), new(0.7f, 0.02f, -0.4f)];
        return ArtKit.LineStrip(chevron, 0.22f, false, Color.White);
    }
}
