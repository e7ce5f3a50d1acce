using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Builds car models: a "Body" child (one mesh, painted by its material), the wheels "Wheel_Front_L",
/// "Wheel_Front_R", "Wheel_Rear_L", "Wheel_Rear_R" (pivots on the axles) and a soft "Shadow" under it.
/// Templates are registered as "Prefabs/InGame/Object/" + model name.
/// </summary>
public static class CarBuilder
{
    public const string TemplateFolder = "Prefabs/InGame/Object/";

    public static readonly string[] WheelNames = ["Wheel_Front_L", "Wheel_Front_R", "Wheel_Rear_L", "Wheel_Rear_R"];

    private static readonly Dictionary<(string, bool), Mesh> _bodies = new();

    /// <summary>A car of <paramref name="spec"/>, in its own paint unless <paramref name="paint"/> is given.</summary>
    public static GameObject Build(CarDesign spec, Color? paint = null)
    {
        var root = new GameObject(spec.Name);
        var body = Part(root, "Body", BodyMesh(spec), ArtMaterials.CarPaint(paint ?? spec.Paint), BodyMesh(spec, far: true));
        body.Transform.LocalPosition = Vector3.Zero;
        float x = spec.HalfWidth - spec.WheelWidth / 2 + 0.03f;
        Vector3[] places =
        [
            new(-x, spec.WheelRadius, spec.FrontAxle), new(x, spec.WheelRadius, spec.FrontAxle),
            new(-x, spec.WheelRadius, spec.RearAxle), new(x, spec.WheelRadius, spec.RearAxle),
        ];
        for (int i = 0; i < 4; i++)
        {
            int outward = Math.Sign(places[i].X);
            var part = Part(root, WheelNames[i], WheelMesh.Get(spec.WheelRadius, spec.WheelWidth, outward), ArtMaterials.VertexLit,
                WheelMesh.Far(spec.WheelRadius, spec.WheelWidth, outward));
            part.Transform.LocalPosition = places[i];
            part.GetComponent<MeshRenderer>()!.CastShadows = false; // under the body the blob shadow covers them
        }
        var shadow = Part(root, "Shadow", ArtKit.ShadowBlob(spec.Width * 1.3f, spec.Length * 1.12f), ArtMaterials.BlobShadow,
            ArtKit.ShadowBlob(spec.Width * 1.3f, spec.Length * 1.12f, segments: 8));
        var renderer = shadow.GetComponent<MeshRenderer>()!;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return root;
    }

    /// <summary>Registers a template for every model of <see cref="CarCatalog"/>.</summary>
    public static void RegisterTemplates()
    {
        foreach (var spec in CarCatalog.All)
            Resources.RegisterTemplate(TemplateFolder + spec.Name, () => Build(spec));
    }

    /// <summary>The body mesh of a model; <paramref name="far"/> gives its stand-in for a distance (<see cref="MeshRenderer.FarMesh"/>).</summary>
    public static Mesh BodyMesh(CarDesign spec, bool far = false)
    {
        lock (_bodies)
        {
            if (!_bodies.TryGetValue((spec.Name, far), out var mesh))
                _bodies[(spec.Name, far)] = mesh = CarBody.Build(spec, far);
            return mesh;
        }
    }

    private static GameObject Part(GameObject root, string name, Mesh mesh, Material material, Mesh? far = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.FarMesh = far;
        return go;
    }
}
