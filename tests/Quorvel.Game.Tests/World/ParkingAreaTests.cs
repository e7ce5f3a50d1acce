using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class ParkingAreaTests : IDisposable
{
    private readonly WorldFixture _world = new();
    private readonly GameView _view;

    public ParkingAreaTests() => _view = _world.ShowView();

    public void Dispose() => _world.Dispose();

    private ParkingArea Bay(bool isDirection = true, bool isRotate = false, float width = 3f, float length = 6f, Transform? parent = null) =>
        _world.Bay(isDirection, isRotate, width, length, parent);

    /// <summary>
    /// Gathers the distinct material names of the renderers at any depth, so a single name in the
    /// result proves that the whole outline has one colour.
    /// </summary>
    private static string[] Outline(ParkingArea bay) =>
        bay.GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.SharedMaterial?.Name ?? "none").Distinct().ToArray();

    [Fact]
    public void ThreeCornersInsideInParkDoNothing()
    {
        var bay = Bay();
        // The shift of 0.55 and the turn of 10 degrees push one corner past the bay's half width
        // of 1.5 and leave the other three inside.
        _world.Car(new Vector3(0.55f, 0, 0), yaw: 10f);
        _world.SetGear(DriveGear.Park);
        _world.Run(0.2f);
        Assert.Equal(3, bay.triggerEnterCount);
        Assert.Equal(["Line_Y"], Outline(bay));
        Assert.False(bay.IsDestroyed);
        Assert.False(_view.IsOnParkingArea);
    }

    /// <summary>
    /// The limit is strict: 60 degrees passes, 90 already fails. Without IsDirection even 120 is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(true, 120f, false)]
    [InlineData(false, 120f, true)]
    [InlineData(true, 60f, true)]
    [InlineData(true, 90f, false)]
    public void ADirectionalBayWantsTheCarFacingLessThanARightAngleOffItsWay(bool isDirection, float yaw, bool counts)
    {
        // At 6 by 6 the bay holds the four corners at these yaws, so the count is 4 in each row
        // and direction alone decides.
        var bay = Bay(isDirection, width: 6f, length: 6f);
        _world.Car(Vector3.Zero, yaw);
        _world.Run(0.1f);
        Assert.Equal(4, bay.triggerEnterCount);
        Assert.Equal(counts, bay.targetInCollider());
        Assert.Equal([counts ? "Line_G" : "Line_Y"], Outline(bay));
        _world.SetGear(DriveGear.Park);
        _world.Run(0.1f);
        Assert.Equal(counts, bay.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheBayTurnsGreenInDriveAndClearsOnlyOnceInPark()
    {
        var bay = Bay();
        Bay().Transform.Position = new Vector3(20, 0, 0); // the next bay keeps the count above zero
        // Called once both bays are in place, so that the maximum reads 2 and drops to 1 remaining
        // when the first clears.
        _view.RefreshMission(false, false);
        _world.Car(Vector3.Zero);
        _world.Run(0.2f);
        Assert.Equal(["Line_G"], Outline(bay));
        Assert.True(_view.IsOnParkingArea);
        Assert.False(bay.IsDestroyed);
        _world.SetGear(DriveGear.Park);
        // One frame in Park is enough, since the corners were counted while still in Drive.
        _world.Engine.Frame(WorldFixture.Step);
        Assert.True(bay.GameObject.IsDestroyed);
        Assert.Equal(1, _view.RemainMissionCount);
        Assert.Equal(2, _view.RemainMissionCountMax);
        Assert.True(_world.Missions.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void ACornerLeavingAndComingBackCountsFourThreeFour()
    {
        var bay = Bay();
        var car = _world.Car(Vector3.Zero);
        _world.Run(0.1f);
        var counts = new List<int> { bay.triggerEnterCount };
        _world.Move(car, new Vector3(0.55f, 0, 0), 10f);
        counts.Add(bay.triggerEnterCount);
        // Read before the car moves back, because the return turns the outline green again.
        var afterLeaving = Outline(bay);
        _world.Move(car, Vector3.Zero);
        counts.Add(bay.triggerEnterCount);
        Assert.Equal([4, 3, 4], counts);
        Assert.Equal(["Line_Y"], afterLeaving);
        Assert.Equal(["Line_G"], Outline(bay));
    }

    [Fact]
    public void TheCarBodyAloneChangesNothing()
    {
        var bay = Bay();
        // The body spans z 1.075 to 5.525 and the bay ends at 3, so they do overlap; with the
        // markers removed, nothing is left that the bay counts.
        var car = _world.Car(new Vector3(0, 0, 3.3f));
        GameObject.DestroyImmediate(car.Transform.Find(WorldLinks.CarColliderName)!.GameObject);
        _world.Run(0.2f);
        Assert.Equal(0, bay.triggerEnterCount);
    }

    [Fact]
    public void ATurntableTurnsItselfAndTheCarAtTenDegreesASecondInParkAndNeverClears()
    {
        var table = Bay(isDirection: false, isRotate: true, width: 6f, length: 6f, parent: _world.Objects);
        Bay().Transform.Position = new Vector3(20, 0, 0);
        _view.RefreshMission(false, false);
        var car = _world.Car(new Vector3(0.5f, 0, 0));
        _world.Run(0.1f);
        _world.SetGear(DriveGear.Park);
        // 3 s at 10 degrees a second is 30 degrees. The car is carried round the table's centre,
        // so its X falls from 0.5 to 0.5 * cos 30, about 0.433.
        _world.Run(3f);
        Assert.Equal(30f, table.Transform.EulerAngles.Y, 0.5f);
        Assert.Equal(30f, car.Transform.EulerAngles.Y, 0.5f);
        Assert.Equal(0.5f * MathF.Cos(30f * Angles.Deg2Rad), car.Transform.Position.X, 0.02f);
        Assert.Equal(1, _view.RemainMissionCount);
        _world.SetGear(DriveGear.Drive);
        // Out of Park the table must stop where it is, so the angle stays at 30.
        _world.Run(1f);
        Assert.Equal(30f, table.Transform.EulerAngles.Y, 0.5f);
        Assert.False(table.IsDestroyed);
    }

    [Fact]
    public void OutsideTheGameSceneABaySkipsItsSetUpAndNeverClears()
    {
        // A second fixture under another scene name and without a game view; the bay finds neither
        // target nor car, even with a car parked on it.
        using var garage = new WorldFixture("Scene/Main");
        var bay = garage.Bay();
        garage.Car(Vector3.Zero);
        garage.SetGear(DriveGear.Park);
        garage.Run(0.3f);
        Assert.Null(bay.targetobject);
        Assert.Null(bay.Car);
        Assert.False(bay.GameObject.IsDestroyed);
    }
}
