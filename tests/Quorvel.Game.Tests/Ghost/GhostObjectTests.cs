/*
 * Checks the playback of a recorded drive by GhostObject. A RecordCar holds one pose per frame;
 * SetAnimation takes a frame number and a duration, starts the movement toward that pose and
 * returns a status. The movement itself happens while the engine runs its frames, so a test has to
 * advance the engine before it reads a position. SetCar loads the visible model separately, and
 * the model must exist before its wheels can turn.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GhostObjectTests : IDisposable
{
    private readonly Engine _engine = Helper.NewEngine();

    public void Dispose() => Resources.Clear();

    /// <summary>
    /// The record is handed over before any playback, since SetAnimation takes its poses and its
    /// end frames from it.
    /// </summary>
    private static GhostObject Ghost(RecordCar record)
    {
        var ghost = new GameObject("Ghost").AddComponent<GhostObject>();
        ghost.SetRecordCar(record);
        return ghost;
    }

    /// <summary>
    /// Sample i lies at z = i, so the ghost's z tells directly which sample it has reached. A clear
    /// or over frame of -1 means that the event did not happen.
    /// </summary>
    private static RecordCar Line(int samples, int clear = -1, int over = -1)
    {
        var record = new RecordCar { gameClearFrame = clear, gameOverFrame = over };
        for (int i = 0; i < samples; i++)
            record.SetData(new Vector3(0, 0, i), Vector3.Zero, i);
        return record;
    }

    [Fact]
    public void TheClearFrameStopsThePlaybackBeforeItMoves()
    {
        var ghost = Ghost(Line(50, clear: 40));
        Assert.Equal(GhostObject.StatusMoving, ghost.SetAnimation(39, 0.25f));
        _engine.Frames(30);
        Assert.Equal(39f, ghost.Transform.Position.Z, 3);
        // The record has a sample for frame 40, yet the ghost stays at z = 39: reaching the clear
        // frame returns the result without starting another move.
        Assert.Equal(GhostObject.StatusCleared, ghost.SetAnimation(40, 0.25f));
        _engine.Frames(30);
        Assert.Equal(39f, ghost.Transform.Position.Z, 3);
    }

    /// <summary>
    /// Clearing wins when both events fall on the same frame, and failing comes before running out
    /// of samples. With 20 samples, frame 19 is the last one that still moves; frame 25 is past the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, GhostObject.StatusCleared)]
    [InlineData(-1, 10, 10, GhostObject.StatusFailed)]
    [InlineData(-1, -1, 25, GhostObject.StatusEnded)]
    [InlineData(30, -1, 19, GhostObject.StatusMoving)]
    public void PlaybackResults(int clear, int over, int frame, int status) =>
        Assert.Equal(status, Ghost(Line(20, clear, over)).SetAnimation(frame, 0.25f));

    [Fact]
    public void PastTheEndTheGhostHoldsItsLastPose()
    {
        var ghost = Ghost(Line(3));
        // The samples end at index 2, so frame 7 uses that last pose and z stays at 2.
        ghost.SetAnimation(7, 0.25f);
        _engine.Frames(30);
        Assert.Equal(2f, ghost.Transform.Position.Z, 3);
    }

    [Fact]
    public void TheGhostCarIsPaintedAndPutOnTheGhostLayerWithItsCollidersOff()
    {
        // Material and model must be registered before SetCar, which looks both up by path.
        Resources.Register(GhostObject.MaterialPath, new Material("Cars_Ghost"));
        Resources.RegisterTemplate(PlayerController.ModelFolder + MetaInfo.playerCarList[2], () =>
        {
            var car = new GameObject("Car");
            car.AddComponent<BoxCollider>();
            foreach (var name in new[] { "Body", "Wheel_Front_L", "Shadow" })
                new GameObject(name).Transform.SetParent(car.Transform, false);
            car.Transform.Find("Body")!.GameObject.AddComponent<MeshRenderer>();
            // Shadow gets a renderer too, so the test can show that painting skips it while Body
            // receives the ghost material.
            car.Transform.Find("Shadow")!.GameObject.AddComponent<MeshRenderer>();
            return car;
        });
        var ghost = Ghost(new RecordCar());
        ghost.SetCar(2);
        var model = ghost.CarObject!.Transform;
        // The layer is checked on the root and on a child, because setting it on the root alone
        // would leave the visible parts on their old layer.
        Assert.Equal(StageLayers.Ghost, model.GameObject.Layer);
        Assert.Equal(StageLayers.Ghost, model.Find("Body")!.GameObject.Layer);
        Assert.Equal("Cars_Ghost", model.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Name);
        Assert.NotEqual("Cars_Ghost", model.Find("Shadow")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial?.Name);
        Assert.All(model.GameObject.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
    }

    [Fact]
    public void TheWheelsTurnWithTheForwardTravel()
    {
        Resources.RegisterTemplate(PlayerController.ModelFolder + MetaInfo.playerCarList[0], () =>
        {
            var car = new GameObject("Car");
            new GameObject("Wheel_Front_L").Transform.SetParent(car.Transform, false);
            new GameObject("Body").Transform.SetParent(car.Transform, false);
            return car;
        });
        var record = new RecordCar();
        // One sample half a unit ahead of the ghost's start, so the whole travel is 0.5 along z.
        record.SetData(new Vector3(0, 0, 0.5f), Vector3.Zero, 0);
        var ghost = Ghost(record);
        ghost.SetCar(0);
        ghost.SetAnimation(0, 0.25f);
        _engine.Frames(30);
        // The wheel turns about x by 57 degrees for 0.5 units, or 114 degrees per unit. Body is
        // moved along but must not turn, which shows that the part is chosen by its name.
        Assert.Equal(57f, ghost.CarObject!.Transform.Find("Wheel_Front_L")!.LocalEulerAngles.X, 1);
        Assert.Equal(Vector3.Zero, ghost.CarObject.Transform.Find("Body")!.LocalEulerAngles);
        Assert.Equal(0.5f, ghost.MoveDistance, 3);
    }
}
