/*
 * Checks the stage section that a running game view adds to the state report: its keys, their
 * order and the values after one crash.
 */
using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GameViewReportTests
{
    [Fact]
    public void TheStageSectionCarriesTheRunStateUnderItsAgreedKeys()
    {
        using var stage = new StageFixture();
        var view = stage.Play(4, bays: 2);
        stage.World.Crash();
        stage.Wait(0.5f);
        var section = StateReport.Build()["stage"]!.AsObject();
        // Compared as a sequence, so a moved key fails as well as a missing or new one.
        Assert.Equal(["mode", "stageNumber", "phase", "crashCount", "remainMissionCount", "remainMissionCountMax", "isGetStar",
            "itemTime", "playTime", "timePlaying"], section.Select(p => p.Key));
        Assert.Equal(("GM_STAGE", 4, "GP_PLAYING", 1, 2, false), ((string)section["mode"]!, (int)section["stageNumber"]!,
            (string)section["phase"]!, (int)section["crashCount"]!, (int)section["remainMissionCountMax"]!,
            (bool)section["isGetStar"]!));
        Assert.InRange((float)section["timePlaying"]!, 0.45f, 0.55f);
        // Destroyed at once, without waiting for a frame, so the very next report must lack the
        // section.
        GameObject.DestroyImmediate(view.GameObject);
        Assert.Null(StateReport.Build()["stage"]);
    }
}
