/*
 * Checks the popup that flies the camera over the parking bays before a stage starts. Stage builds
 * the rig, the template and optional bays, then stops time. Open shows the popup through UIManager
 * with an exit callback, and the tests count frames at 60 a second to know where the flight should
 * be. The flight's points come from a handed stage, from the bays in the scene or from given
 * targets, and closing the popup runs the callback.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class CameraMovePopupTests
{
    /// <summary>
    /// The bays lie 0.4 above the ground, but the camera target is expected at height 0, hence the
    /// "with { Y = 0 }" in the checks.
    /// </summary>
    private static readonly Vector3 BayA = new(10, 0.4f, 10), BayB = new(-10, 0.4f, 30);

    /// <summary>
    /// A screen point. The template takes off half the screen, 640 by 360, to get the button's
    /// offset from the centre, 460, -260.
    /// </summary>
    private static readonly Vector2 Close = new(1100, 100);

    private static VehicleRig Stage(bool bays = true)
    {
        var rig = new VehicleRig();
        Resources.RegisterTemplate("UI/Popup/CameraMovePopup", Template);
        // Without bays no MissionObject is made at all, which leaves the popup to its other
        // sources.
        if (bays)
        {
            var missions = new GameObject("MissionObject").Transform;
            foreach (var (name, at) in new[] { ("BayA", BayA), ("BayB", BayB) })
            {
                var bay = new GameObject(name).Transform;
                bay.SetParent(missions, false);
                bay.Position = at;
            }
        }
        Time.TimeScale = 0f; // the game view pauses the stage while the popup is up
        return rig;
    }

    private static GameObject Template()
    {
        var root = new GameObject("CameraMovePopup", new RectTransform());
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<CameraMovePopup>();
        var bg = Ui(root.Transform, "imgBg", new Vector2(1280, 720), Vector2.Zero);
        Ui(bg, "lblComment", new Vector2(400, 50), new Vector2(0, -300)).GameObject.AddComponent<Text>();
        Ui(bg, "btnClose", new Vector2(100, 100), Close - new Vector2(640, 360)).GameObject.AddComponent<Button>();
        // A plain transform without a picture, which the flight moves and the camera looks at.
        new GameObject("CameraTarget").Transform.SetParent(root.Transform, false);
        return root;
    }

    private static RectTransform Ui(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt);
        rt.SetParent(parent, false);
        (rt.Size, rt.AnchoredPosition) = (size, position);
        go.AddComponent<Image>();
        return rt;
    }

    private static CameraMovePopup Open(Action onExit, Dictionary<string, object>? extra = null)
    {
        var options = new Dictionary<string, object> { ["exit"] = new LambdaFunc(onExit) };
        // Extra options are written after "exit", so an equal key would replace the callback. A
        // null extra adds nothing.
        foreach (var (key, value) in extra ?? new())
            options[key] = value;
        return (CameraMovePopup)UIManager.Instance.Show(CameraMovePopup.GetViewName(), options)!;
    }

    [Fact]
    public void TheViewGlidesFromTheCarOverTheBaysAndBackOnRealTime()
    {
        using var rig = Stage();
        var popup = Open(() => { });
        var target = popup._cameraTarget!.Transform;
        rig.Engine.Frames(1);
        // After a single frame the target must still be near the car, which shows where the flight
        // begins.
        Assert.True(Vector3.Distance(rig.Car.Transform.Position with { Y = 0 }, target.Position) < 0.2f);

        rig.Engine.Frames(599); // 10 s: two bays of 5 s (a frame of gliding is 7 cm)
        Assert.True(Vector3.Distance(BayB with { Y = 0 }, target.Position) < 0.15f, $"at {target.Position}");
        rig.Engine.Frames(600); // and back again
        Assert.True(Vector3.Distance(rig.Car.Transform.Position with { Y = 0 }, target.Position) < 0.15f);

        var camera = GameObject.Find("MainCamera")!.Transform;
        // The camera keeps 30 from the target and faces it, while the target itself moves over the
        // ground.
        Assert.Equal(30f, Vector3.Distance(camera.Position, target.Position), 0.01f);
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(target.Position - camera.Position)) > 0.9999f);
        // 1 + 599 + 600 frames are 20 s, so the view has turned by 20 times the rate from its
        // default angle.
        Assert.Equal(CameraControlButton.DefaultXRot + 20f * CameraMovePopup.TurnRate, popup.xRot, 0.01f);
    }

    [Fact]
    public void TheBackKeyClosesItAndStartsTheStageOnce()
    {
        using var rig = Stage();
        int started = 0;
        var popup = Open(() => started++);
        rig.Engine.Frames(30);
        rig.Tap(Key.Escape);
        // The second press meets a popup that is already closed and must not run the callback
        // again.
        rig.Tap(Key.Escape);

        Assert.Equal(1, started);
        Assert.Null(UIManager.Instance.GetView(CameraMovePopup.GetViewName()));
        Assert.Null(popup.Flight);
        var camera = GameObject.Find("MainCamera")!.Transform.Position;
        rig.Engine.Frames(30);
        // Thirty more frames leave the camera in place, so the ended flight no longer drives it.
        Assert.Equal(camera, GameObject.Find("MainCamera")!.Transform.Position);
    }

    [Fact]
    public void TheCloseButtonClosesItWithAClick()
    {
        using var rig = Stage();
        int started = 0;
        Open(() => started++);
        // A drag that ends where it began is a press and a release on the button, which makes a
        // click.
        rig.Drag(0, Close, Close);

        Assert.Equal(1, started);
        Assert.Equal(1, rig.Played("Sounds/SFX/menu_click"));
        Assert.False(UIManager.Instance.IsTopView(CameraMovePopup.GetViewName()));
    }

    [Fact]
    public void AHandedStageIsFlownOverInsteadOfWhatTheSceneHolds()
    {
        using var rig = Stage();
        var bays = new GameObject("Bays").Transform;
        var bay = new GameObject("Bay").Transform;
        bay.SetParent(bays, false);
        bay.Position = new Vector3(0, 0, 25);
        // The scene still holds BayA and BayB, so reaching 0, 0, 25 after 5 s proves that the
        // handed bay was used. From the scene, the first stop would have been 10, 0, 10.
        var stage = new BuiltStage(null, null, null, bays, StageCameras.None, [], [bay]);
        var popup = Open(() => { }, new() { ["stage"] = stage });
        rig.Engine.Frames(300);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 25), popup._cameraTarget!.Transform.Position) < 0.15f);
    }

    [Fact]
    public void WithoutBaysItFliesOverTheGivenTargetsOrCirclesTheCar()
    {
        using var rig = Stage(bays: false);
        var popup = Open(() => { }, new() { ["targets"] = new List<Vector3> { new(0, 3, 20) } });
        rig.Engine.Frames(300);
        // The given target has height 3, yet the flight passes below it at 0, as it does with
        // bays.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 20), popup._cameraTarget!.Transform.Position) < 0.15f);
        // The first popup has to be closed before the next Open, since showing the view that is
        // already on top returns null.
        rig.Tap(Key.Escape);

        popup = Open(() => { });
        rig.Engine.Frames(120);
        // With neither bays nor targets there is still a flight, and the camera keeps its distance
        // of 30.
        Assert.NotNull(popup.Flight);
        Assert.Equal(30f, Vector3.Distance(GameObject.Find("MainCamera")!.Transform.Position,
            popup._cameraTarget!.Transform.Position), 0.01f);
    }
}
