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
    public float Pitch = 50f;

    /// <summary>Metres of the border around the lot kept in view.</summary>
    public float Border = 1.5f;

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

    // the enabled cameras only: walking the whole scene for them every frame cost more than the physics
    private bool OtherMainCamera()
    {
        foreach (var camera in RenderWorld.Current.Cameras)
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

    // the nearest distance from which every corner of the lot, with a strip of its border, is in view
    private void Frame(List<Vector3> tiles, float yaw)
    {
        var half = new Vector3(GameScene.TileSize / 2f + Border, 0, GameScene.TileSize / 2f + Border);
        var min = tiles.Aggregate(Vector3.Min) - half;
        var max = tiles.Aggregate(Vector3.Max) + half;
        var centre = (min + max) / 2;
        var look = Angles.ToQuaternion(Pitch, yaw, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, look);
        var inverse = Quaternion.Inverse(look);
        float tanY = MathF.Tan(_camera!.FieldOfView * Angles.Deg2Rad / 2), tanX = tanY * _camera.Aspect;
        Vector3[] corners =
        [
            new(min.X, 0, min.Z), new(max.X, 0, min.Z), new(min.X, 0, max.Z), new(max.X, 0, max.Z),
            new(min.X, 2, min.Z), new(max.X, 2, min.Z), new(min.X, 2, max.Z), new(max.X, 2, max.Z),
        ];
        bool Fits(float distance) => corners.All(p =>
        {
            var local = Vector3.Transform(p - (centre - forward * distance), inverse);
            return local.Z > 1f && MathF.Abs(local.X) <= local.Z * tanX && MathF.Abs(local.Y) <= local.Z * tanY;
        });
        float near = 5f, far = 400f;
        for (int i = 0; i < 30; i++)
        {
            float mid = (near + far) / 2;
            (near, far) = Fits(mid) ? (near, mid) : (mid, far);
        }
        Transform.Rotation = look;
        Transform.Position = centre - forward * far;
    }
}
