using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>Two stage runs in one process, stepped in turn on one thread, each end as it does alone.</summary>
public class SideBySideStageRunsTests
{
    private const int Frames = 900;

    // the fly-over closed, then the car driven forward for a while
    private static readonly string _drive = string.Join('\n',
        "90 key-down Escape", "92 key-up Escape", "560 key-down W", "760 key-up W");

    [Fact]
    public void TwoStagesSteppedInTurnEachMatchARunAlone()
    {
        var alone = new[] { RunAlone(1), RunAlone(3) };
        Assert.All(alone, report => Assert.Equal("GP_PLAYING", (string?)report["stage"]?["phase"]));
        Assert.NotEqual(Figures(alone[0]), Figures(alone[1]));

        using var first = NewRun(1);
        using var second = NewRun(3);
        for (int frame = 0; frame < Frames; frame++)
        {
            first.Step();
            second.Step();
        }

        Assert.Equal(Figures(alone[0]), Figures(first.Report()));
        Assert.Equal(Figures(alone[1]), Figures(second.Report()));
    }

    private static HeadlessStageRun NewRun(int stage)
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        return new HeadlessStageRun(stage, InputScript.Parse(_drive));
    }

    private static JsonObject RunAlone(int stage)
    {
        using var run = NewRun(stage);
        for (int frame = 0; frame < Frames; frame++)
            run.Step();
        return run.Report();
    }

    // what a run is: its frames and clock, the stage's phase and counters, the car's pose and the views
    private static string[] Figures(JsonObject report) =>
        new[] { "frame", "time", "scene", "stage", "car", "views" }
            .Select(key => $"{key}={report[key]?.ToJsonString()}").ToArray();
}
