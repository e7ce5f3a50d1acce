using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>
/// The cockpit view of every car, worked out from its body mesh and the seat pose of the car table: the
/// eye is inside the cabin, the horizon a little above the middle of the frame and the bonnet low in it.
/// </summary>
public class CockpitViewTests
{
    private const float HalfFieldOfView = 25f, Aspect = 16f / 9f;

    // the dashboard drawn over the view covers the bottom fifth; a bonnet ending below ~a third leaves the road
    private const float HighestBonnet = 0.37f;

    public static TheoryData<int> EveryCar() => new(Enumerable.Range(0, MetaInfo.playerCarList.Count));

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void TheRoadAheadFillsTheViewAboveALowBonnet(int car)
    {
        var design = CarCatalog.Find(MetaInfo.playerCarList[car])!;
        var eye = MetaInfo.playerCarCameraList[car, 6] + new Vector3(0, PlayerCarTemplate.PivotHeight, 0);
        float pitch = MetaInfo.playerCarCameraList[car, 7].X;

        Assert.InRange(eye.Y, design.BeltHeight, design.Height - 0.1f);
        Assert.InRange(eye.Z, design.At(design.RoofRear), design.At(design.CabinFront));
        var bonnet = BonnetLine(CarBuilder.BodyMesh(design), eye, pitch);
        Assert.InRange(bonnet, 0f, HighestBonnet);
        Assert.InRange(HeightInFrame(new Vector3(0, 0, 1), pitch), 0.55f, 0.7f);
    }

    // the highest point of the body below the eye, near the middle of the frame, as a share of the frame from its bottom
    private static float BonnetLine(Mesh body, Vector3 eye, float pitch)
    {
        float top = 0f;
        foreach (var p in body.Vertices)
        {
            var d = p - eye;
            var view = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch * MathF.PI / 180f));
            if (d.Y < 0 && view.Z > 0.1f && MathF.Abs(view.X / view.Z) < 0.6f * Tan(HalfFieldOfView) * Aspect)
                top = MathF.Max(top, HeightInFrame(d, pitch));
        }
        return top;
    }

    // where a direction from the eye lands on a camera pitched down by `pitch` degrees (0 bottom, 1 top)
    private static float HeightInFrame(Vector3 direction, float pitch)
    {
        var view = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch * MathF.PI / 180f));
        return 0.5f + 0.5f * view.Y / view.Z / Tan(HalfFieldOfView);
    }

    private static float Tan(float degrees) => MathF.Tan(degrees * MathF.PI / 180f);
}
