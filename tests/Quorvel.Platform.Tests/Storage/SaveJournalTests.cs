/*
 * Covers two layers of saving. AtomicFile.WriteTogether and Recover are driven directly, with
 * journals written by hand to imitate a crash. SaveQueue is driven through the engine, with writes
 * that fail and later succeed: a file named "blocker" stands where a folder is needed, and
 * deleting it clears the way. The queue tests also set the static WritableFolder.Override, so they
 * restore it in a finally block.
 */
namespace Quorvel.Platform.Tests;

/// <summary>Files saved together: all of them reach the disk or, after a crash, a journal finishes them at start.</summary>
public class SaveJournalTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Paths inside the journal are relative to the folder this file lies in.
    /// </summary>
    private string Journal => _temp.File("saves.journal");

    [Fact]
    public void FilesSavedTogetherAreAllWrittenAndTheJournalIsGone()
    {
        File.WriteAllText(_temp.File("a.json"), "old a");
        // The folder "sub" does not exist yet, so the write has to create it.
        AtomicFile.WriteTogether(Journal, [new(_temp.File("a.json"), "new a"u8.ToArray()), new(_temp.File("sub/b.json"), "new b"u8.ToArray())]);

        Assert.Equal("new a", File.ReadAllText(_temp.File("a.json")));
        Assert.Equal("new b", File.ReadAllText(_temp.File("sub/b.json")));
        Assert.False(File.Exists(Journal));
        // Without a journal there is nothing to finish, and the answer is 0, not an exception.
        Assert.Equal(0, AtomicFile.Recover(Journal));
    }

    [Fact]
    public void AJournalLeftByACrashIsFinishedAtStart()
    {
        File.WriteAllText(_temp.File("a.json"), "old a");
        File.WriteAllText(_temp.File("b.json"), "old b");
        // a crash after the journal and the first file: the second still holds its old text
        File.WriteAllText(Journal, """{"files":[{"path":"a.json","text":"new a"},{"path":"b.json","text":"new b"}]}""");
        File.WriteAllText(_temp.File("a.json"), "new a");

        // Replaying writes a.json again although it is already new, and counts it: recovery starts
        // from the top, so repeating a write must do no harm.
        Assert.Equal(2, AtomicFile.Recover(Journal));
        Assert.Equal("new a", File.ReadAllText(_temp.File("a.json")));
        Assert.Equal("new b", File.ReadAllText(_temp.File("b.json")));
        Assert.False(File.Exists(Journal));
    }

    /// <summary>
    /// The second path enters a folder first: "sub/.." cancels out and the next ".." climbs above
    /// the journal's folder.
    /// </summary>
    [Theory]
    [InlineData("""{"files":[{"path":"../x","text":"x"}]}""")]
    [InlineData("""{"files":[{"path":"sub/../../x","text":"x"}]}""")]
    public void AJournalNeverWritesOutsideItsFolder(string journal)
    {
        File.WriteAllText(Journal, journal);
        Assert.Equal(0, AtomicFile.Recover(Journal));
        Assert.False(File.Exists(Path.Join(Path.GetDirectoryName(_temp.Path), "x")));
        // A refused journal is removed too, so it does not come up again at the next start.
        Assert.False(File.Exists(Journal));
    }

    /// <summary>
    /// A journal counts only when it is whole. If it was cut off, the old files are still a
    /// consistent set, so they stay and the journal is dropped.
    /// </summary>
    [Theory]
    [InlineData("{\"files\":[{\"path\":\"a.json\",\"te")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void AJournalThatNeverCompletedChangesNothing(string journal)
    {
        File.WriteAllText(_temp.File("a.json"), "old a");
        File.WriteAllText(Journal, journal);

        Assert.Equal(0, AtomicFile.Recover(Journal));
        Assert.Equal("old a", File.ReadAllText(_temp.File("a.json")));
        Assert.False(File.Exists(Journal));
    }

    [Fact]
    public void SavesThatFailWaitAndEverySaveAfterJoinsThem()
    {
        var engine = Helper.NewEngine();
        var queue = SaveQueue.Current;
        string blocked = Path.Join(_temp.Path, "blocker", "one.json");
        File.WriteAllText(_temp.File("blocker"), "a file where the folder should be");
        int told = 0;
        queue.Failed += _ => told++;
        WritableFolder.Override = _temp.Path;
        try
        {
            Assert.False(queue.Write(blocked, "1"));
            Assert.False(queue.Write(_temp.File("two.json"), "2")); // waits with the first: the disk holds neither
            Assert.False(File.Exists(_temp.File("two.json")));
            // Failed was raised for the first write only, not for the one that joined the wait.
            Assert.Equal(1, told);

            File.Delete(_temp.File("blocker"));
            Assert.True(queue.Flush());
            Assert.Equal("1", File.ReadAllText(blocked));
            Assert.Equal("2", File.ReadAllText(_temp.File("two.json")));
            Assert.False(queue.HasPending);
        }
        finally
        {
            WritableFolder.Override = null;
            // Nothing else reads the local after its creation, so without this the garbage
            // collector could take the engine while the queue is still in use.
            GC.KeepAlive(engine);
        }
    }

    [Fact]
    public void WhatWaitsForTheDiskRunsOnlyOnceTheSaveIsThere()
    {
        var engine = Helper.NewEngine();
        var queue = SaveQueue.Current;
        var seen = new List<string>();
        WritableFolder.Override = _temp.Path;
        try
        {
            // Writes made inside this scope are held until it is disposed, and the callbacks run
            // after them.
            using (queue.Together())
            {
                queue.Write(_temp.File("a.json"), "a");
                // Reading the file in the callback proves it is on disk by then, as a missing file
                // would throw.
                queue.WhenWritten(() => seen.Add(File.ReadAllText(_temp.File("a.json"))));
                Assert.Empty(seen);
            }
            Assert.Equal(["a"], seen);

            File.WriteAllText(_temp.File("blocker"), "");
            queue.Write(Path.Join(_temp.Path, "blocker", "b.json"), "b");
            // No scope is open here: the callback waits because the write before it failed, and
            // Flush releases both.
            queue.WhenWritten(() => seen.Add("b written"));
            Assert.Single(seen);
            File.Delete(_temp.File("blocker"));
            queue.Flush();
            Assert.Equal(["a", "b written"], seen);
        }
        finally
        {
            WritableFolder.Override = null;
            GC.KeepAlive(engine);
        }
    }
}
