/*
 * Builds the four driving controls in code and plays the user's fingers and keys on them.
 * BuildControls lays out the nodes by offsets from the canvas centre, and the public points give
 * the same places in screen coordinates from the bottom left, so a moved node needs its point
 * changed too. Pointer and key helpers first set the state in Input and then run frames, since the
 * controls see input only when a frame runs.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

internal sealed partial class VehicleRig
{
    /// <summary>Canvas centres of the controls in layout 0 (one canvas unit per pixel on this screen).</summary>
    public static readonly Vector2 WheelCentre = new(1092, 190), LeverCentre = new(1197, 570);

    /// <summary>
    /// Centre (640, 360) plus the group's offset (-467, -287) plus the image's own: the brake adds
    /// (-72, 0) to give (101, 73), the accelerator (78, 24) to give (251, 97).
    /// </summary>
    public static readonly Vector2 BrakeCentre = new(101, 73), AccelCentre = new(251, 97);

    /// <summary>The knob's canvas point at gear <paramref name="gear"/>.</summary>
    public static Vector2 Detent(int gear) => LeverCentre + new Vector2(GearButton.KnobX, -96 + 64 * gear);

    private void BuildControls()
    {
        var root = new GameObject("UIRoot", new RectTransform()) { Layer = Layers.UI };
        root.AddComponent<Canvas>();
        // Equal to the Screen.Size set in the constructor, which keeps the scale at one; with
        // another size the public points would miss the controls.
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);
        var hud = Node("pnlHud", root.Transform, new Vector2(1280, 720), Vector2.Zero);
        // Covers the whole canvas, so the pedals, lever and wheel all lie within its area.
        CameraControl = Node("btnCameraControl", hud, new Vector2(1280, 720), Vector2.Zero, image: true)
            .GameObject.AddComponent<CameraControlButton>();
        Pedals = BuildPedals(hud);
        Lever = BuildLever(hud);
        // (640, 360) + (452, -170) is WheelCentre, (1092, 190).
        Wheel = Node("btnHand", hud, new Vector2(250, 250), new Vector2(452, -170), image: true).GameObject.AddComponent<HandleButton>();
    }

    private static BreakAccelButton BuildPedals(Transform hud)
    {
        var group = Node("btnBreakAccel", hud, new Vector2(300, 200), new Vector2(-467, -287));
        var pedals = group.GameObject.AddComponent<BreakAccelButton>();
        pedals._imgBreak = Node("imgBreak", group, new Vector2(140, 144), new Vector2(-72, 0), image: true).GameObject.GetComponent<Image>();
        pedals._imgAccel = Node("imgAccel", group, new Vector2(104, 188), new Vector2(78, 24), image: true).GameObject.GetComponent<Image>();
        pedals._imgBreaking = Node("imgBreaking", group, new Vector2(140, 144), new Vector2(-72, 0), image: true).GameObject.GetComponent<Image>();
        pedals._imgAcceling = Node("imgAcceling", group, new Vector2(104, 188), new Vector2(78, 24), image: true).GameObject.GetComponent<Image>();
        // The pressed images lie exactly over the plain ones, so they must not catch the pointer
        // in their place.
        pedals._imgBreaking!.RaycastTarget = pedals._imgAcceling!.RaycastTarget = false;
        return pedals;
    }

    private static GearButton BuildLever(Transform hud)
    {
        var rt = Node("btnGear", hud, new Vector2(130, 278), new Vector2(557, 210), image: true);
        var lever = rt.GameObject.AddComponent<GearButton>();
        for (int i = 0; i < 4; i++)
            lever._imgGear.Add(Node("imgGear" + i, rt, new Vector2(50, 50), new Vector2(-30, lever._listGear[i])).GameObject);
        // Starts at -96, where Detent puts gear 0; steps of 64 bring gear 3 to 96.
        lever._objCursor = Node("objCursor", rt, new Vector2(84, 58), new Vector2(GearButton.KnobX, -96), image: true).GameObject;
        return lever;
    }

    private static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position, bool image = false)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt) { Layer = Layers.UI };
        // Parented first and without keeping the world pose, so the size and position set next are
        // read relative to this parent.
        rt.SetParent(parent, false);
        rt.Size = size;
        rt.AnchoredPosition = position;
        if (image)
            go.AddComponent<Image>();
        return rt;
    }

    /// <summary>
    /// Press and Move send the same state, pointer down; it counts as a press only because that
    /// pointer was up before.
    /// </summary>
    public void Press(Vector2 at, int pointer = 0) => Pointer(pointer, at, true);

    public void Move(Vector2 to, int pointer = 0) => Pointer(pointer, to, true);

    public void Release(Vector2 at, int pointer = 0) => Pointer(pointer, at, false);

    /// <summary>Presses at the first point, moves through the others and lifts at the last, a frame each.</summary>
    public void Drag(int pointer, params Vector2[] path)
    {
        // Three points take four frames: a press, two moves, and a release at the last point. An
        // empty path throws here.
        Press(path[0], pointer);
        foreach (var point in path.Skip(1))
            Move(point, pointer);
        Release(path[^1], pointer);
    }

    // a frame of one physics step, so the car has taken what the finger did
    private void Pointer(int id, Vector2 at, bool down)
    {
        Input.SetPointer(id, at, down);
        Step();
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/>, then lets go (one more frame).</summary>
    public void Hold(Key key, float seconds)
    {
        // Half a second is 30 frames down and one up. A time under half a frame rounds to none,
        // and the key would never be seen down.
        Input.SetKey(key, true);
        Run(seconds);
        Input.SetKey(key, false);
        Engine.Frames(1);
    }

    /// <summary>Taps <paramref name="key"/>: down for a frame, up for a frame.</summary>
    public void Tap(Key key) => Hold(key, 1f / 60f);
}
