using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>What the car can touch in an object tree, as comparable text: each collider's layer, trigger flag, place and size.</summary>
internal static class Solids
{
    public static List<string> Of(GameObject root) =>
        root.GetComponentsInChildren<Collider>(true).Where(c => c.GameObject.GetComponentInParent<PlayerController>() is null)
            .Select(c => c is BoxCollider box
                ? $"{c.GameObject.Layer} {c.IsTrigger} box {Round(c.Transform.TransformPoint(box.Center))} {Round(box.Size * c.Transform.LossyScale)}"
                : $"{c.GameObject.Layer} {c.IsTrigger} {c.GetType().Name} {Round(c.Transform.Position)}")
            .Order().ToList();

    private static string Round(Vector3 v) => $"{v.X:0.00} {v.Y:0.00} {v.Z:0.00}";
}
