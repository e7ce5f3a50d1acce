using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/View/GameView": the stage HUD, laid out for control type 0 (pedals left, wheel right); the game view
/// mirrors it for type 1. Back to front: the camera drag surface, the cockpit frame and mirrors, the arrow,
/// the info panel and buttons, the driving controls, the tutorial pointer.
/// </summary>
internal static partial class GameViewTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<GameView>("GameView");
        CameraSurface(root);
        Cockpit(root);
        Mirrors(root);
        Ui.Node("objItemEff", root, new Vector2(200, 200));
        Direction(root);
        InfoPanel(root);
        Buttons(root);
        Timer(root);
        Controls(root);
        CrashFlash(root);
        TutorialPointer(root);
        return root.GameObject;
    }

    // drags anywhere on the stage turn the camera, so the surface covers the screen behind every widget
    private static void CameraSurface(RectTransform root) => DrivingControls.CameraControl(root);

    private static void Cockpit(RectTransform root)
    {
        var front = Ui.Image(Ui.Fill("imgFront", root), StageSprites.Hud + "cockpit_frame");
        front.RaycastTarget = false;
        front.GameObject.SetActive(false);
    }

    private static void Mirrors(RectTransform root)
    {
        var pictures = PlayerCarTemplate.MirrorTextures;
        Mirror(root, "leftMirror", pictures[0], new Vector2(220, 96), new Vector2(-420, 12));
        Mirror(root, "rightMirror", pictures[1], new Vector2(220, 96), new Vector2(420, 12));
        Mirror(root, "backMirror", pictures[2], new Vector2(340, 100), new Vector2(0, 292));
    }

    private static void Mirror(RectTransform root, string name, RenderTexture picture, Vector2 size, Vector2 position)
    {
        var rt = Ui.Node(name, root, size, position);
        var glass = rt.GameObject.AddComponent<RawImage>();
        glass.Texture = picture;
        glass.UvRect = Crop(size, picture);
        glass.RaycastTarget = false;
        var frame = Ui.Image(Ui.Fill("imgFrame", rt), StageSprites.Hud + "mirror_frame");
        frame.RaycastTarget = false;
        var rim = (RectTransform)frame.Transform;
        rim.OffsetMin = new Vector2(-6, -6);
        rim.OffsetMax = new Vector2(6, 6);
        rt.GameObject.SetActive(false);
    }

    // the middle band of the camera's picture, so a frame wider than the picture shows it unsquashed
    private static Rect Crop(Vector2 frame, RenderTexture picture)
    {
        float height = Math.Min(1f, picture.Width / (float)picture.Height * frame.Y / frame.X);
        return new Rect(0f, (1f - height) / 2f, 1f, height);
    }

    private static void Direction(RectTransform root)
    {
        var arrow = Ui.Node("objDirection", root, new Vector2(96, 96), new Vector2(0, 190));
        StageUi.Picture("imgArrow", arrow, StageSprites.Hud + "direction_arrow", new Vector2(96, 96));
    }

    private static void Timer(RectTransform root)
    {
        var pill = Ui.Node("lblTimer", root, new Vector2(130, 58), new Vector2(250, 310));
        var label = pill.GameObject.AddComponent<Text>();
        label.Value = "60";
        label.FontSize = 40;
        label.Style = FontStyle.Bold;
        label.Color = Color.White;
        label.OutlineColor = UiPalette.NavyEdge;
        label.OutlineWidth = 4f;
        pill.GameObject.SetActive(false);
    }
}
