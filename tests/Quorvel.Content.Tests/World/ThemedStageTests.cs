/*
 * Builds one stage per theme through the StageHost and checks the light, the backdrop and the
 * solids. The theme's light values are expected in the static RenderSettings and on the sun
 * object. The same map is then built directly with StageBuilder, and both roots must give equal
 * Solids.
 */
using Quorvel.Game;
using Quorvel.LevelForge;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>A stage as the game builds it, in its theme, against the same map built plainly.</summary>
public class ThemedStageTests : IDisposable
{
    private readonly StageHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        Resources.Clear();
    }

    [Theory]
    [InlineData(10, "suburb")]
    [InlineData(31, "downtown")]
    [InlineData(36, "garage")]
    [InlineData(41, "harbour")]
    [InlineData(46, "snow")]
    [InlineData(51, "night")]
    public void AStageIsLitByItsThemeAndHasExactlyThePlainBuildsSolids(int stage, string id)
    {
        var theme = ThemeCatalog.Find(id)!;
        var themed = _host.Build(GameMode.GM_STAGE, stage);

        Assert.Equal(theme.Light.Zenith, RenderSettings.SkyZenith);
        Assert.Equal(theme.Light.AmbientGround, RenderSettings.AmbientGround);
        var sun = GameObject.Find(GameScene.SunName)!.GetComponent<Light>()!;
        Assert.Equal(theme.Light.SunIntensity, sun.Intensity);
        Assert.NotNull(themed.Transform.Find(GameScene.DecoGroup + "/" + StageBuilder.BackdropName));
        // Gets a root object of its own, so that Solids.Of sees this build apart from the themed
        // one.
        var plain = new StageBuilder().Build(LevelMap.Load(LevelMap.StagePath(stage)), new GameObject("Plain").Transform);
        Assert.Equal(Solids.Of(plain.Root!.GameObject), Solids.Of(themed));
    }
}
