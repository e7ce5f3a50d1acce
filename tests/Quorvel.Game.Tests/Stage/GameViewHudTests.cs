/*
 * Checks the parts of the game view that follow the settings and the run: the mirrored layout, the
 * bay counter and the direction arrow. StageFixture plays a real stage. The tests change a setting
 * or the world, then refresh the view or let time pass, and read the transforms. Positions, scales
 * and angles stand in for what the player would see.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GameViewHudTests
{
    [Fact]
    public void ControlTypeOneMirrorsTheLayoutAndAnUnknownTypeKeepsTheLast()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        Vector3 At(string path) => view.Transform.Find(path)!.LocalPosition;
        view.Refresh();
        Assert.Equal((new Vector3(-585, 212, 0), new Vector3(452, -170, 0)), (At("pnlBtns"), At("btnHand")));
        stage.Main.SetControlType(1);
        view.Refresh();
        // Mirroring flips the sign of x and keeps y, so -585 becomes 585 and 452 becomes -452.
        Assert.Equal((new Vector3(585, 212, 0), new Vector3(-452, -170, 0), new Vector3(-557, 210, 0)),
            (At("pnlBtns"), At("btnHand"), At("btnGear")));
        var grid = view.Transform.Find("pnlBtns/pnlItemTimer")!.GameObject.GetComponent<GridLayoutGroup>()!;
        Assert.Equal((1, TextAnchor.MiddleRight), (grid.StartCorner, grid.ChildAlignment));
        stage.Main.SetControlType(7);
        view.Refresh();
        // Type 7 leaves the mirrored layout of type 1 in place and does not go back to the
        // default.
        Assert.Equal(new Vector3(585, 212, 0), At("pnlBtns"));
    }

    [Fact]
    public void TheBayCounterPulsesWhenItChangesButNotWhenItIsFirstSet()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2, bays: 2);
        var label = view.Transform.Find("pnlParkingInfo/lblMission")!.GameObject.GetComponent<Text>()!;
        var icon = view.Transform.Find("pnlParkingInfo/imgMission")!;
        view.Refresh();
        Assert.Equal("0 / 2", label.Value);
        // A pulse begun by the first refresh would still show after this short wait.
        stage.Wait(0.2f);
        Assert.Equal(Vector3.One, icon.LocalScale);
        stage.World.Park();
        Assert.Equal("1 / 2", label.Value);
        // The pulse is read near its height here, and after one more second the icon is back at
        // its normal size.
        stage.Wait(0.25f);
        Assert.True(icon.LocalScale.X > 1.05f);
        stage.Wait(1f);
        Assert.Equal(1f, icon.LocalScale.X, 3);
    }

    [Fact]
    public void TheArrowPointsAtTheNextBayAsSeenFromTheCameraAndHidesInsideIt()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        // The arrow takes the view direction from the object of this name, which starts unturned.
        var target = new GameObject("MainCameraTarget");
        stage.World.Bays.Transform.GetChild(0).Position = stage.World.Car.Transform.Position + new Vector3(10, 0, 0);
        stage.Engine.Frames(1);
        var arrow = view.Transform.Find("objDirection")!;
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(270f, Angles.ToEuler(arrow.Rotation).Z, 1); // the bay lies to the right: the arrow turns clockwise
        // Turned to face along x, the view has the bay straight ahead, so the arrow must point up.
        target.Transform.EulerAngles = new Vector3(0, 90, 0);
        stage.Engine.Frames(1);
        // Half a degree is added before wrapping and taken off after it, so an angle of 359.9
        // reads as -0.1 and not as a full turn.
        Assert.Equal(0f, Angles.Wrap360(Angles.ToEuler(arrow.Rotation).Z + 0.5f) - 0.5f, 1);
        // Sets the field by name instead of driving the car into the bay; renaming the field
        // breaks this only at run time.
        stage.World.Set("_isOnParkingArea", true);
        stage.Engine.Frames(1);
        Assert.False(arrow.GameObject.ActiveSelf);
    }
}
