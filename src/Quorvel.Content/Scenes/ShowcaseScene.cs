using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"Dev/Showcase": a sunny lot with every car model, props, a bay outline, a burst and three mirror views.</summary>
internal static class ShowcaseScene
{
    public static void Build(Scene scene)
    {
        ArtMaterials.Register();
        RenderSettings.Reset();
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>();
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().FieldOfView = 45f;
        camera.Transform.Position = new Vector3(0, 14, -26);
        camera.Transform.LookAt(new Vector3(0, 0, 2));
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().Mesh = ArtKit.GroundTile(new Vector2(60, 40), Palette.Asphalt);
        ground.AddComponent<MeshRenderer>().Material = ArtMaterials.Asphalt;
        for (int i = 0; i < 5; i++)
        {
            var box = new GameObject("Box" + i);
            box.AddComponent<MeshFilter>().Mesh = ArtKit.RoundedBox(new Vector3(2, 1.5f, 4), 0.2f, Palette.Paints[i]);
            box.AddComponent<MeshRenderer>().Material = ArtMaterials.VertexLit;
            box.Transform.Position = new Vector3(-8 + i * 4, 0.75f, 0);
        }
    }
}
