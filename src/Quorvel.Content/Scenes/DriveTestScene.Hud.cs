/*
 * Builds the test lot's on-screen controls under the UI root and hands them to a DriveTestHud.
 * That component is added first and its fields are filled as the widgets are made; its Start then
 * hooks up the buttons, and its Update switches the controls, cockpit and mirrors and writes the
 * status line. The UI root must exist before this runs, or the build stops with an exception.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class DriveTestScene
{
    public static readonly Vector2 MirrorSize = new(252, 116);

    /// <summary>The driving controls where the game view puts them (layout 0), the camera buttons, mirrors and a status line.</summary>
    private static void Hud()
    {
        UIManager.Instance.Cleanse();
        var root = UIManager.Instance.uiRootTransform ?? throw new InvalidOperationException("UI/UIRoot is not registered.");
        var hud = Ui.Fill("pnlDrive", root).GameObject.AddComponent<DriveTestHud>();
        // The controls get a page of their own below the object that holds DriveTestHud. The
        // component hides and shows this page from its Update, which would stop running if it sat
        // on the page it switches off.
        var page = Ui.Fill("pnlControls", hud.Transform);
        hud.Controls = page.GameObject;
        DrivingControls.CameraControl(page);
        hud.Cockpit = Ui.Image("imgFront", page, DrivingSprites.Folder + "cockpit", ReferenceCanvas.Size).GameObject;
        // The cockpit picture is as large as the reference canvas, so it must let taps through to
        // the controls.
        hud.Cockpit.GetComponent<Image>()!.RaycastTarget = false;
        var textures = PlayerCarTemplate.MirrorTextures;
        // The order left, right, back is a rule: DriveTestHud pairs each index with a car camera
        // and treats index 2 as the mirror that also shows in reverse. The textures must follow
        // the same order.
        hud.Mirrors = [Mirror("leftMirror", page, textures[0], new Vector2(-300, 262)),
            Mirror("rightMirror", page, textures[1], new Vector2(300, 262)), Mirror("backMirror", page, textures[2], new Vector2(0, 282))];
        var buttons = Ui.Node("pnlBtns", page, new Vector2(110, 230), new Vector2(-585, 212));
        hud.CameraButton = Ui.IconButton("btnCamera", buttons, "camera", new Vector2(0, 56));
        hud.FlyOverButton = Ui.IconButton("btnFlyOver", buttons, "play", new Vector2(0, -48));
        DrivingControls.Pedals(page, new Vector2(-467, -287));
        DrivingControls.Gear(page, new Vector2(557, 210));
        DrivingControls.Handle(page, new Vector2(452, -170));
        hud.Status = Ui.Label("lblStatus", page, "", 22, new Vector2(520, 34), new Vector2(0, -300), Color.White);
        hud.Status.OutlineColor = UiPalette.Ink;
        hud.Status.OutlineWidth = 2f;
        var keys = Ui.Label("lblKeys", page, "W/S pedals · A/D steer · Q/E or 1–4 gear · C camera · F fly-over", 16,
            new Vector2(640, 24), new Vector2(0, -336), Color.White.WithAlpha(0.8f));
        keys.OutlineColor = UiPalette.Ink;
        keys.OutlineWidth = 1.5f;
    }

    /// <summary>A mirror: the camera's picture with a rounded frame over its edge.</summary>
    private static GameObject Mirror(string name, Transform parent, RenderTexture texture, Vector2 position)
    {
        var mirror = Ui.Node(name, parent, MirrorSize + new Vector2(14, 14), position);
        var picture = Ui.Node("imgMirror", mirror, MirrorSize).GameObject.AddComponent<RawImage>();
        picture.Texture = texture;
        picture.RaycastTarget = false;
        // The frame is 14 larger than the picture both ways, 266 by 130, so it stands out 7 on
        // each side.
        Ui.Image("imgFrame", mirror, DrivingSprites.Folder + "mirror", MirrorSize + new Vector2(14, 14)).RaycastTarget = false;
        return mirror.GameObject;
    }
}
