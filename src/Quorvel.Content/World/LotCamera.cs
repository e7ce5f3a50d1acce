using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// A stand-in view of the stage: from behind the player car's start (or from the lot's south side), high
/// enough to see every ground tile. It switches itself off as soon as a camera tagged "MainCamera" runs.
/// </summary>
public sealed class LotCamera : Component
{
    public float Pitch = 52f;
    public float Margin = 0.62f;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is null)
            return;
        if (OtherMainCamera())
        {
            _camera.Enabled = false;
            return;
        }
        var grounds = Tiles();
        if (grounds.Count == 0)
            return;
        Frame(grounds, Heading());
    }

    private bool OtherMainCamera()
    {
        foreach (var camera in GameObject.FindObjectsOfType<Camera>())
            if (camera != _camera && camera.IsActiveAndEnabled && camera.GameObject.CompareTag("MainCamera") && camera.TargetTexture is null)
                return true;
        return false;
    }

    private static List<Vector3> Tiles()
    {
        var plane = GameObject.Find(GameScene.GameRootName + "/" + GameScene.PlaneGroup)?.Transform;
        var tiles = new List<Vector3>();
        if (plane is null)
            return tiles;
        foreach (var child in plane.Children)
            if (child.GameObject.Name.StartsWith(GameScene.GroundName, StringComparison.Ordinal))
                tiles.Add(child.Position);
        return tiles;
    }

    private static float Heading() => WorldLinks.PlayerRoot()?.Transform.EulerAngles.Y ?? 0f;

    private void Frame(List<Vector3> tiles, float yaw)
    {
        var min = tiles.Aggregate(Vector3.Min) - new Vector3(GameScene.TileSize / 2f, 0, GameScene.TileSize / 2f);
        var max = tiles.Aggregate(Vector3.Max) + new Vector3(GameScene.TileSize / 2f, 0, GameScene.TileSize / 2f);
        var centre = (min + max) / 2;
        float radius = (max - min).Length() / 2;
        float distance = radius * Margin / MathF.Tan(_camera!.FieldOfView * Angles.Deg2Rad / 2) + 6f;
        var look = Angles.ToQuaternion(Pitch, yaw, 0);
        Transform.Rotation = look;
        Transform.Position = centre - Vector3.Transform(Vector3.UnitZ, look) * distance;
    }
}
