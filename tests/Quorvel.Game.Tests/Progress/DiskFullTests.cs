/*
 * Runs the game on a small mounted disk, fills it and frees it again, to check that gold earned
 * meanwhile stays in memory and is written later by the SaveQueue. It sets up the folder, Prefs
 * and engine itself, since they must live on that disk.
 */
using System.Text.Json.Nodes;
using Quorvel.Platform;
using Xunit.Abstractions;

namespace Quorvel.Game.Tests;

/// <summary>Progress on a disk that fills up and then has room again.</summary>
public class DiskFullTests(ITestOutputHelper output)
{
    [Fact]
    public void AFullDiskKeepsProgressInMemoryTellsThePlayerOnceAndSavesWhenSpaceReturns()
    {
        using var disk = SmallDisk.TryMount(256, out string? why);
        // Where no such disk can be mounted the test ends early and passes, leaving the reason in
        // its output.
        if (disk is null)
        {
            output.WriteLine("skipped: " + why);
            return;
        }
        WritableFolder.Override = disk.Path;
        Prefs.Open(Path.Join(disk.Path, "prefs.json"));
        var engine = Helper.NewEngine();
        try
        {
            var main = MainManager.Instance;
            engine.Frames(1);
            // Filled only after the first frame, so the starting 10000 gold is already on disk.
            disk.Fill();

            main.AddRewardGold(500);
            main.AddRewardGold(700);
            engine.Frames(60);
            Assert.Equal(11200, main.GetUserGold());
            Assert.Equal(10000, SavedGold(disk));
            Assert.True(SaveQueue.Current.HasPending);
            Assert.True(main.ToldSaveFailure);
            Assert.NotNull(ScreenNote.Instance.Showing);
            // Two gains failed to save, but the log holds one line about it.
            Assert.Single(Debug.Tail(200), l => l.Contains("Saves could not be written", StringComparison.Ordinal));

            disk.Free();
            engine.Frames(150); // the next try comes within a few seconds
            Assert.False(SaveQueue.Current.HasPending);
            Assert.Equal(11200, SavedGold(disk));
        }
        finally
        {
            // Prefs has a file on this disk, so it is closed before the disk is released at the
            // end of the method.
            Prefs.Close();
            WritableFolder.Override = null;
        }
    }

    private static int SavedGold(SmallDisk disk) =>
        (int)JsonNode.Parse(File.ReadAllText(Path.Combine(disk.Path, "Json", "userInfo.json")))!["gold"]!;
}
