using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

/// <summary>
/// The world shader in every variant a draw can ask for, and the sun's shadows from the two layers
/// (what stands still, cached; what moves, drawn each frame over a copy of it) reaching the screen.
/// </summary>
[Collection(WindowCollection.Name)]
public class ShadowAndShaderTests(WindowFixture window)
{
    [Fact]
    public void EveryShaderVariantCompiles()
    {
        if (!window.HasDisplay)
            return;
        var lit = new ShaderSet(ShaderSource.LitVertex, ShaderSource.LitFragment, GlDirect.HasCompareSampler ? "#define COMPARE_SAMPLER\n" : "");
        var depth = new ShaderSet(ShaderSource.DepthVertex, ShaderSource.DepthFragment);
        for (int features = 0; features < 32; features++)
            Assert.True(lit.Get((ShaderFeatures)features).Compiled, $"variant {(ShaderFeatures)features} failed to build");
        Assert.True(depth.Get(ShaderFeatures.None).Compiled);
        Assert.True(depth.Get(ShaderFeatures.Instanced).Compiled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StillAndMovingCastersBothShadowTheGround(bool withMovingCaster)
    {
        if (!window.HasDisplay)
            return;
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        var engine = new Engine();
        RenderSettings.Reset();
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(90, 0, 0); // straight down
        sun.AddComponent<Light>().ShadowStrength = 1f;
        Quad("Ground", new Vector3(0, 0, 0), 20f, isStatic: true);
        // above the camera, out of its sight: only their shadows show
        Quad("StillRoof", new Vector3(-5.2f, 3f, 0), 10f, isStatic: true);
        if (withMovingCaster)
            Quad("MovingRoof", new Vector3(5.2f, 3f, 0), 10f, isStatic: false);
        var go = new GameObject("Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 1.5f, 0);
        go.Transform.EulerAngles = new Vector3(90, 0, 0);
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(64, 64);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        TextureReadback.DrawFrame(engine, window.Renderer);
        TextureReadback.DrawFrame(engine, window.Renderer); // the cached layer, reused
        var pixels = TextureReadback.Read(camera.TargetTexture);
        float left = Brightness(pixels, 4, 20), right = Brightness(pixels, 44, 60);
        Assert.True(left < right * 0.75f || withMovingCaster, $"no shadow from the still roof: left {left:0.00}, right {right:0.00}");
        if (withMovingCaster)
            Assert.True(Math.Abs(left - right) < 0.05f, $"both halves should be shaded alike: left {left:0.00}, right {right:0.00}");
    }

    private static void Quad(string name, Vector3 centre, float size, bool isStatic)
    {
        var b = new MeshBuilder();
        float h = size / 2;
        b.AddQuad(new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h), Color.White);
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = b.Build(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material(name);
        renderer.IsStatic = isStatic;
        go.Transform.Position = centre;
    }

    // mean brightness of a band of columns
    private static float Brightness(Color[] pixels, int fromColumn, int toColumn)
    {
        float sum = 0;
        int n = 0;
        for (int i = 0; i < pixels.Length; i++)
            if (i % 64 >= fromColumn && i % 64 < toColumn)
            {
                sum += pixels[i].R + pixels[i].G + pixels[i].B;
                n++;
            }
        return sum / (3 * n);
    }
}
