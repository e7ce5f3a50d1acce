/*
 * Runs text scripts through InputScript and checks their effect on the engine. One test applies
 * the script by hand before each frame and logs what a component sees; the other lets the headless
 * host play a script until it quits and then reads the report.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class InputScriptTests
{
    [Fact]
    public void ScriptDrivesKeysPointersAndCommandsOnTheirFrames()
    {
        var engine = Helper.NewEngine();
        var script = InputScript.Parse("""
            # a comment line
            1 key-down X   # accelerate
            2 pointer-down 1040 600
            3 pointer-move 1100 620 
            4 pointer-up
            4 key-up X
            5 screenshot shot.png
            6 bogus
            x key-down A
            """);
        // The unknown verb on frame 6 and the frame number "x" are the two errors; comments and
        // trailing spaces are accepted.
        Assert.Equal(2, script.Errors.Count);
        var seen = new List<string>();
        var reader = new GameObject("reader").AddComponent<Recorder>();
        reader.OnUpdate = _ =>
        {
            int frame = Time.FrameCount;
            if (Input.GetKeyDown(Key.X)) seen.Add($"{frame}:X down");
            if (Input.GetKeyUp(Key.X)) seen.Add($"{frame}:X up");
            foreach (var p in Input.Pointers) seen.Add($"{frame}:{p.Phase} {p.Position.X} {p.Position.Y}");
        };
        for (int frame = 0; frame < 7; frame++)
        {
            // Applied before the frame so that its Update sees the input; ToList finishes the
            // enumeration first.
            var commands = script.Apply(frame, new Vector2(1280, 720)).ToList();
            engine.Frame(Helper.Frame);
            foreach (var c in commands) seen.Add($"{frame}:{c.Verb}");
        }
        // Script y is flipped against the height of 720, so 600 becomes 120 and 620 becomes 100.
        // The pointer-up line gives no position and ends at the last one.
        Assert.Equal([
            "1:X down", "2:Began 1040 120", "3:Moved 1100 100", "4:X up", "4:Ended 1100 100", "5:screenshot",
        ], seen);
    }

    [Fact]
    public void HeadlessRunWritesReportAndQuitsOnScript()
    {
        var engine = Helper.NewEngine();
        var report = Path.Combine(Path.GetTempPath(), $"qv-report-{Guid.NewGuid():N}.json");
        new HeadlessHost().Run(engine, new HostOptions
        {
            Frames = 500, ReportPath = report, Script = InputScript.Parse("30 quit"),
        });
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(report))!;
        // Frames count from 0, so quitting on frame 30 leaves the count at 31.
        Assert.Equal(31, (int)json["frame"]!);
        Assert.Equal(1, (double)json["timeScale"]!);
        File.Delete(report);
    }
}
