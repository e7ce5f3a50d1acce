/*
 * Tests the showroom camera that circles a car and is turned by dragging. A drag changes the
 * target phases, and the actual phases follow them over the next frames, so tests read the targets
 * at once but run many frames before comparing the settled camera. Showroom builds the scene and
 * Drag plays a pointer gesture frame by frame.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GarageCameraTests
{
    private static (Engine Engine, GarageCamera Garage) Showroom(float xShift = 0f)
    {
        var engine = Helper.NewEngine();
        var car = new GameObject("Car");
        // Away from the origin, so that a camera circling the origin instead of the car would be
        // noticed.
        car.Transform.Position = new Vector3(2, 0.5f, 3);
        var camera = new GameObject("GarageCamera").AddComponent<Camera>();
        // The height and its target are then set to the same value, so it starts settled and only
        // a drag moves it.
        var garage = camera.GameObject.AddComponent<GarageCamera>();
        (garage.target, garage.garageCamera, garage.xShift) = (car, camera, xShift);
        (garage.yPhase, garage.yPhaseTarget) = (1f, 1f);
        return (engine, garage);
    }

    private static void Drag(Engine engine, Vector2 from, Vector2 by, int steps = 10)
    {
        // The press gets a frame of its own before any movement, so the drag is measured from this
        // point.
        Input.SetPointer(0, from, true);
        engine.Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            // Placed from the start point each time, so rounding does not add up: 100 pixels in 10
            // steps are 10 a frame, ending exactly at the goal.
            Input.SetPointer(0, from + by * i / steps, true);
            engine.Frames(1);
        }
        Input.SetPointer(0, from + by, false);
        engine.Frames(1);
    }

    [Fact]
    public void TheCameraOrbitsTheCarAndLooksAtIt()
    {
        var (engine, garage) = Showroom();
        engine.Frames(1);
        var camera = garage.garageCamera!.Transform;
        var car = garage.target!.Transform.Position;
        var offset = camera.Position - car;

        // The radius holds in the ground plane only; the height is added on top of it.
        Assert.Equal(garage.radius, new Vector2(offset.X, offset.Z).Length(), 0.001f);
        Assert.Equal(garage.yPhase, offset.Y, 0.001f);
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(-offset)) > 0.9999f);
    }

    [Fact]
    public void ADragTurnsTheOrbitWithASoftLag()
    {
        var (engine, garage) = Showroom();
        Drag(engine, new Vector2(400, 300), new Vector2(100, 0));
        Assert.Equal(100f * garage.xSensitivity, garage.xPhaseTarget, 1e-4f);
        // Twelve frames have passed, press and release included, and the turn has covered less
        // than 30 percent of its way.
        Assert.True(garage.xPhase > 0f && garage.xPhase < garage.xPhaseTarget * 0.3f, $"lags at {garage.xPhase}");

        // Long enough for the lag to die away.
        engine.Frames(600);
        Assert.Equal(garage.xPhaseTarget, garage.xPhase, 1e-3f);
    }

    /// <summary>
    /// A positive Y drag lowers the camera and a negative one raises it; both distances run far
    /// past the limits.
    /// </summary>
    [Theory]
    [InlineData(-2000f, 2f)]
    [InlineData(2000f, 0.2f)]
    public void TheHeightStaysBetweenItsLimitsWhateverTheDrag(float dragUp, float height)
    {
        var (engine, garage) = Showroom();
        Drag(engine, new Vector2(400, 300), new Vector2(0, dragUp), steps: 40);
        engine.Frames(600);

        // The limit applies to the target itself, hence the exact value, while the phase only
        // approaches it.
        Assert.Equal(height, garage.yPhaseTarget);
        Assert.Equal(height, garage.yPhase, 1e-3f);
        Assert.Equal(height, garage.garageCamera!.Transform.Position.Y - garage.target!.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void TheShiftMovesTheViewSidewaysAlongTheCamerasLeft()
    {
        var (engine, garage) = Showroom(xShift: 1.5f);
        engine.Frames(1);
        var camera = garage.garageCamera!.Transform;
        // targetPosition is the place without the shift; a positive xShift moves the camera left
        // from there.
        Assert.True(Vector3.Distance(garage.targetPosition - camera.Right * 1.5f, camera.Position) < 1e-4f);
    }
}
