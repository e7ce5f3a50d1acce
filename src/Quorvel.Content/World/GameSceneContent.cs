using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// What "Scene/Game" starts with before a stage is built: the UI root carrying <see cref="GameScene"/>,
/// the empty "GameRoot", the sun and a camera that frames the lot until the car's own camera takes over.
/// The stage's theme sets the sky and the sun and brings the ground beyond the lot (its backdrop).
/// </summary>
public static class GameSceneContent
{
    public static void Build(Scene scene)
    {
        RenderSettings.Reset();
        UIRoot().AddComponent<GameScene>();
        _ = new GameObject(GameScene.GameRootName);
        var sun = new GameObject(GameScene.SunName);
        sun.Transform.EulerAngles = new Vector3(48f, 28f, 0f);
        sun.AddComponent<Light>();
        var camera = new GameObject("LotCamera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.GetComponent<Camera>()!.FarClipPlane = 500f;
        camera.AddComponent<LotCamera>();
    }

    // grass to the horizon under the stage's own border
    internal static void Meadow()
    {
        var meadow = Props.Make("Meadow", ArtKit.GroundTile(new Vector2(900, 900), Color.Lerp(Palette.Grass, Palette.GrassDark, 0.35f), 0.5f),
            false, ArtMaterials.Grass);
        meadow.Transform.Position = new Vector3(0, -0.06f, 0);
        meadow.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    private static GameObject UIRoot()
    {
        var template = Resources.Load<GameObject>("UI/UIRoot");
        var root = template is null ? new GameObject("UIRoot") : GameObject.Instantiate(template);
        root.Name = "UIRoot";
        return root;
    }
}
