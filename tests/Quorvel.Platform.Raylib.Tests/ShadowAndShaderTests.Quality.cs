using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

// the vertex-lit qualities: every variant builds, still shadows are baked, movers read the map only at Medium
public partial class ShadowAndShaderTests
{
    [Fact]
    public void EveryVariantOfTheVertexLitShaderCompiles()
    {
        if (!window.HasDisplay)
            return;
        var uses = ShaderFeatures.Instanced | ShaderFeatures.Textured | ShaderFeatures.Gloss | ShaderFeatures.Shadowed
            | ShaderFeatures.Unlit | ShaderFeatures.Lightmap;
        var baked = new ShaderSet(ShaderSource.BakedVertex, ShaderSource.BakedFragment,
            GlDirect.HasCompareSampler ? "#define COMPARE_SAMPLER\n" : "", uses);
        baked.Warm();
        Assert.All(baked.Compiled, shader => Assert.True(shader.Compiled));
        // what the draws of a stage ask for is built already
        int warmed = baked.Compiled.Count;
        foreach (var asked in (ShaderFeatures[])[ShaderFeatures.Textured | ShaderFeatures.Lightmap, ShaderFeatures.Gloss | ShaderFeatures.Shadowed,
            ShaderFeatures.Instanced | ShaderFeatures.Gloss | ShaderFeatures.Shadowed, ShaderFeatures.Instanced | ShaderFeatures.Unlit, ShaderFeatures.None])
            baked.Get(asked);
        Assert.Equal(warmed, baked.Compiled.Count);
    }

    [Theory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    [InlineData(RenderQuality.High)]
    public void AStillRoofShadowsStillGroundAtEveryQuality(RenderQuality quality)
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera) = SunlitGround();
        Graphics.Quality = quality;
        Quad("StillRoof", new Vector3(-5.2f, 3f, 0), 10f, isStatic: true);
        for (int i = 0; i < 3; i++) // the still light is baked once the scenery has stood a frame
            TextureReadback.DrawFrame(engine, window.Renderer);
        window.Renderer.FinishBake();
        var (left, right) = Halves(engine, camera);
        Assert.True(left < right * 0.75f, $"no shadow from the still roof at {quality}: left {left:0.00}, right {right:0.00}");
    }

    [Theory]
    [InlineData(RenderQuality.Low, false)]
    [InlineData(RenderQuality.Medium, true)]
    [InlineData(RenderQuality.High, true)]
    public void MoversReadTheShadowMapAboveTheLowestQuality(RenderQuality quality, bool shadowed)
    {
        if (!window.HasDisplay)
            return;
        var (engine, camera) = SunlitGround();
        Graphics.Quality = quality;
        // a little tilted: a mover, not level ground, which below High takes no mover's shadow
        Quad("MovingBoard", new Vector3(0, 0.5f, 0), 20f, isStatic: false).Transform.EulerAngles = new Vector3(3, 0, 0);
        Quad("MovingRoof", new Vector3(5.2f, 3f, 0), 10f, isStatic: false);
        TextureReadback.DrawFrame(engine, window.Renderer);
        var (left, right) = Halves(engine, camera);
        Assert.Equal(shadowed, right < left * 0.75f);
    }
}
