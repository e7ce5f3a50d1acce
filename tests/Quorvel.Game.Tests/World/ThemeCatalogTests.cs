/*
 * Pins which visual theme a stage gets and how template paths map to a theme's own folder. The
 * first test fixes chosen stage numbers per game mode, the second walks the whole rotated range to
 * prove its regularity, and the last checks the path mapping. No scene is needed, as the catalog
 * is asked directly.
 */
using Quorvel.Game;

namespace Quorvel.Game.Tests;

public class ThemeCatalogTests
{
    /// <summary>
    /// The stage rows fit a cycle of six runs of five from stage 31: stage 51 is (51 - 31) / 5 =
    /// slot 4, night. Stage 300 gives 269 / 5 = 53, and 53 mod 6 = 5, the same slot as stage 56,
    /// suburb.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GM_STAGE, 0, "suburb")] // a test map
    [InlineData(GameMode.GM_STAGE, 1, "suburb")]
    [InlineData(GameMode.GM_STAGE, 30, "suburb")]
    [InlineData(GameMode.GM_STAGE, 31, "downtown")]
    [InlineData(GameMode.GM_STAGE, 35, "downtown")]
    [InlineData(GameMode.GM_STAGE, 36, "garage")]
    [InlineData(GameMode.GM_STAGE, 51, "night")]
    [InlineData(GameMode.GM_STAGE, 56, "suburb")]
    [InlineData(GameMode.GM_STAGE, 61, "downtown")]
    [InlineData(GameMode.GM_STAGE, 300, "suburb")]
    [InlineData(GameMode.GM_CHALLENGE, 0, "downtown")]
    [InlineData(GameMode.GM_MULTI, 1, "downtown")]
    [InlineData(GameMode.GM_MULTI, 6, "suburb")]
    [InlineData(GameMode.GM_MULTI, 0, "downtown")]
    public void AStageIsBuiltInTheThemeOfItsPlaceOnTheLadder(GameMode mode, int number, string theme) =>
        Assert.Equal(theme, ThemeCatalog.For(mode, number).Id);

    [Fact]
    public void FromStage31TheThemesTakeTurnsInRunsAndEachComesBack()
    {
        var runs = new List<(string Id, int Length)>();
        for (int stage = ThemeCatalog.FirstRotatedStage; stage <= MetaInfo.stageCount; stage++)
        {
            var id = ThemeCatalog.For(GameMode.GM_STAGE, stage).Id;
            if (runs.Count > 0 && runs[^1].Id == id)
                runs[^1] = (id, runs[^1].Length + 1);
            else
                runs.Add((id, 1));
        }
        // Neighbouring runs of one theme would merge into a longer one and fail here, and so would
        // a last run cut short by the stage count.
        Assert.All(runs, r => Assert.Equal(ThemeCatalog.RunLength, r.Length));
        Assert.All(ThemeCatalog.All, t => Assert.True(runs.Count(r => r.Id == t.Id) >= 5, t.Id));
        Assert.Equal(ThemeCatalog.All.Count, ThemeCatalog.All.Select(t => t.Id).Distinct().Count());
    }

    /// <summary>
    /// The stage prefix is matched without regard to case and replaced by the theme's folder; the
    /// rest of the path is kept.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Ingame/Deco/deco_1", "Prefabs/Themes/snow/Deco/deco_1")]
    [InlineData("Prefabs/Ingame/Plane/Ground", "Prefabs/Themes/snow/Plane/Ground")]
    [InlineData("prefabs/ingame/Plane/Tree", "Prefabs/Themes/snow/Plane/Tree")]
    [InlineData("UI/View/GameView", "UI/View/GameView")] // not a stage template: no version of its own
    public void AThemesTemplatesMirrorTheStageTemplateFolders(string plain, string themed) =>
        Assert.Equal(themed, ThemeCatalog.Snow.ThemedPath(plain));
}
