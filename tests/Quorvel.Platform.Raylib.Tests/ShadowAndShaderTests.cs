/*
 * Compiles the lit and depth shader variants, then checks sun shadows by drawing small scenes and
 * comparing how bright two bands of the picture are. SunlitGround builds the scene with a 64-texel
 * camera target, Quad adds the ground and the roofs, and Halves draws a frame and reads the target
 * back through Brightness. A half counts as shadowed when its mean is under three quarters of the
 * other's, and the halves count as alike within 0.05. The engine must exist before any Quad is
 * added, and a change to the scene shows only after the next Halves call.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

/// <summary>
/// The world shader in every variant a draw can ask for, and the sun's shadows from the two layers
/// (what stands still, cached; what moves, drawn each frame over it, and wiped again where it was) reaching the screen.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class ShadowAndShaderTests(WindowFixture window)
{
    [Fact]
    public void EveryShaderVariantCompiles()
    {
        if (!window.HasDisplay)
            return;
        // The define depends on what the GL context supports, so one run compiles the lit shader
        // either with COMPARE_SAMPLER or without it, not both.
        var lit = new ShaderSet(ShaderSource.LitVertex, ShaderSource.LitFragment, GlDirect.HasCompareSampler ? "#define COMPARE_SAMPLER\n" : "");
        var depth = new ShaderSet(ShaderSource.DepthVertex, ShaderSource.DepthFragment);
        // Counting from 0 to 63 walks through all combinations of six flag bits; a feature on a
        // seventh bit (value 64) would need the bound doubled to 128 to be covered.
        for (int features = 0; features < 64; features++)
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
        // A roof 10 wide centred at x = -5.2 spans -10.2 to -0.2, so under a vertical sun it
        // shades the left half and stops just short of the middle.
        var (engine, camera) = SunlitGround();
        // above the camera, out of its sight: only their shadows show
        Quad("StillRoof", new Vector3(-5.2f, 3f, 0), 10f, isStatic: true);
        if (withMovingCaster)
            Quad("MovingRoof", new Vector3(5.2f, 3f, 0), 10f, isStatic: false);
        // Nothing is read from this frame: it makes the measured frame the second one, which is
        // when a still layer kept from the first can be used.
        TextureReadback.DrawFrame(engine, window.Renderer);
        var (left, right) = Halves(engine, camera); // the cached layer, reused
        // With right at 0.60, left must be under 0.45. When the moving roof shades the right half
        // too, this ratio no longer applies and the comparison below takes over.
        Assert.True(left < right * 0.75f || withMovingCaster, $"no shadow from the still roof: left {left:0.00}, right {right:0.00}");
        if (withMovingCaster)
            Assert.True(Math.Abs(left - right) < 0.05f, $"both halves should be shaded alike: left {left:0.00}, right {right:0.00}");
    }

    [Fact]
    public void AMovingCasterTakesItsShadowAlongAndLeavesNoneBehind()
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera) = SunlitGround();
        var roof = Quad("MovingRoof", new Vector3(5.2f, 3f, 0), 10f, isStatic: false);
        var (left, right) = Halves(engine, camera);
        Assert.True(right < left * 0.75f, $"the roof's shadow is missing: left {left:0.00}, right {right:0.00}");

        // The same engine and renderer go on, so a shadow left over on the right would darken that
        // half too and spoil the ratio checked below.
        roof.Transform.Position = new Vector3(-5.2f, 3f, 0);
        (left, right) = Halves(engine, camera);
        Assert.True(left < right * 0.75f, $"the shadow did not follow: left {left:0.00}, right {right:0.00}");

        // With the only roof inactive, neither half should be shaded, and a leftover on the left
        // would pull the two means apart.
        roof.SetActive(false);
        (left, right) = Halves(engine, camera);
        Assert.True(Math.Abs(left - right) < 0.05f, $"a shadow stayed behind: left {left:0.00}, right {right:0.00}");
    }

    // straight-down sun over a static square of ground, filmed from just above into a 64-texel picture
    private static (Engine Engine, Camera Camera) SunlitGround()
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        var engine = new Engine();
        RenderSettings.Reset();
        var sun = new GameObject("Sun");
        // A pitch of 90 degrees points the light straight down, so each shadow lies directly
        // beneath its caster and the x positions of the roofs decide which half darkens.
        sun.Transform.EulerAngles = new Vector3(90, 0, 0);
        sun.AddComponent<Light>().ShadowStrength = 1f;
        Quad("Ground", new Vector3(0, 0, 0), 20f, isStatic: true);
        var go = new GameObject("Camera") { Tag = "MainCamera" };
        // At a height of 1.5, looking down, the camera has the roofs at height 3 behind it and the
        // ground in front.
        go.Transform.Position = new Vector3(0, 1.5f, 0);
        go.Transform.EulerAngles = new Vector3(90, 0, 0);
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(64, 64);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        return (engine, camera);
    }

    // draws a frame and measures the picture's left and right thirds
    private (float Left, float Right) Halves(Engine engine, Camera camera)
    {
        TextureReadback.DrawFrame(engine, window.Renderer);
        var pixels = TextureReadback.Read(camera.TargetTexture!);
        // The bands, columns 4 to 19 and 44 to 59, mirror each other about the centre, so an
        // evenly lit picture gives equal means. The columns between them are left out because the
        // roof's shadow edge falls near the middle.
        return (Brightness(pixels, 4, 20), Brightness(pixels, 44, 60));
    }

    private static GameObject Quad(string name, Vector3 centre, float size, bool isStatic)
    {
        var b = new MeshBuilder();
        float h = size / 2;
        // The corners run clockwise seen from above, which makes the upper side the front: the
        // ground faces the camera and the roofs face the sun.
        b.AddQuad(new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h), Color.White);
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = b.Build(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material(name);
        renderer.IsStatic = isStatic;
        go.Transform.Position = centre;
        return go;
    }

    // mean brightness of a band of columns
    private static float Brightness(Color[] pixels, int fromColumn, int toColumn)
    {
        // The column is the index modulo 64, so this fits only a picture 64 wide. The upper bound
        // is exclusive: 4 to 20 takes 16 columns of 64 rows, 1024 pixels, and the sum is divided
        // by 3 × 1024 for the three channels.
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
