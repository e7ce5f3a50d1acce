/*
 * Covers the edges of stage progress: a stage without bays, the last packaged stage, and stage
 * numbers beyond the ladder. RunFixture checks the rules alone, through the phases and ends it
 * records. StageFixture builds the stage with its popups, to show what the player sees and where
 * the OK button leads.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>A stage with nothing to park in is never a clear: it says so and goes back to the lobby.</summary>
public class EmptyStageTests
{
    [Theory]
    [InlineData(GameMode.GM_STAGE, 31)]
    [InlineData(GameMode.GM_CHALLENGE, 0)]
    [InlineData(GameMode.GM_MULTI, 7)]
    public void ARunWithNoBayEndsAtOnceWithAMessageAndRecordsNothing(GameMode mode, int stage)
    {
        using var f = new RunFixture(mode, stage, bays: 0);
        int gold = f.Main.GetUserGold();
        f.Play();
        Assert.True(f.Run.IsUnplayable);
        Assert.Equal(GamePhase.GP_GAMEEND, f.Run.Phase);
        // Phases keeps the phases passed through, so this shows the run skipped playing instead of
        // leaving it quickly.
        Assert.DoesNotContain(GamePhase.GP_PLAYING, f.Phases);
        var end = Assert.Single(f.Ends);
        Assert.Equal(MessagePopup.GetViewName(), end.Screen);
        Assert.Equal(MessagePopupType.MP_TYPE_OK, end.Options["type"]);
        Assert.Equal(TextManager.Instance.GetLabel(StageRun.NoBayLabel), end.Options["msg"]);
        Assert.Equal(gold, f.Main.GetUserGold());
        Assert.Empty(f.Main.GetStarList());
        // Time stands still while the message is open.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void ThePlayerSeesTheMessageInPlaceOfTheStartPopupAndItsOkGoesToTheLobby()
    {
        using var stage = new StageFixture();
        stage.Main.SetReview(true);
        stage.Build(31, bays: 0);
        var popup = stage.Top<MessagePopup>();
        Assert.NotNull(popup);
        Assert.Equal(TextManager.Instance.GetLabel(StageRun.NoBayLabel), popup.Message);
        Assert.Null(UIManager.Instance.GetView(CameraMovePopup.GetViewName()));
        popup.OnClickYes2();
        // The scene change needs some frames after the click before the active scene can be read.
        stage.Wait(0.5f);
        Assert.Equal("Main", stage.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(stage.Main.GetStarList());
    }

    [Fact]
    public void TheClearOfTheLastPackagedStageOffersNoNextStage()
    {
        using var f = new RunFixture(stage: 2);
        f.Play();
        f.Park();
        // No map is registered for stage 3 here, so the result carries no "next" key.
        Assert.False(Assert.Single(f.Ends).Options.ContainsKey("next"));

        using var g = new RunFixture(stage: 2);
        // An empty JSON object is enough: the offer depends on the map being there, not on its
        // having bays.
        Resources.Register(LevelMap.StagePath(3), new TextAsset("3", "{}"));
        g.Play();
        g.Park();
        Assert.True(Assert.Single(g.Ends).Options.ContainsKey("next"));
    }

    [Theory]
    [InlineData(301)]
    [InlineData(99999)]
    public void AClearPastTheLadderIsNotRecorded(int stage)
    {
        using var f = new RunFixture();
        int gold = f.Main.GetUserGold();
        // Even with three stars the call returns 0, and neither the star list nor the gold
        // changes.
        Assert.Equal(0, f.Main.ClearStage(stage, 3));
        Assert.Empty(f.Main.GetStarList());
        Assert.Equal(gold, f.Main.GetUserGold());
    }
}
