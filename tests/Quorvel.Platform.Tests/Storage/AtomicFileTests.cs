/*
 * Checks that saves survive a crash or damage. A write goes through a temp file that replaces the
 * target, and the previous content stays as .bak; TryRead falls back to that backup and moves what
 * it cannot parse to a .corrupt name. Each test works in its own temp folder, and many plant files
 * with plain File calls to set up the state a failure would leave.
 */
using System.Text;

namespace Quorvel.Platform.Tests;

public class AtomicFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    // an engine of its own: the log tail read below is this test's, not a neighbour's running alongside
    public AtomicFileTests() => Helper.NewEngine();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void SaveReplacesTheFileAndKeepsThePreviousAsBackup()
    {
        string path = _temp.File("save.json");
        AtomicFile.WriteAllText(path, "one");
        AtomicFile.WriteAllText(path, "two");
        AtomicFile.WriteAllText(path, "three ✓");

        Assert.Equal("three ✓", AtomicFile.ReadAllText(path));
        // Only one earlier version is kept: the third save pushes "two" into the backup, and "one"
        // is gone.
        Assert.Equal("two", File.ReadAllText(path + ".bak"));
        Assert.Equal(["save.json", "save.json.bak"], _temp.Names());
        // Looks at the raw bytes because File.ReadAllText would silently skip a byte order mark.
        Assert.False(File.ReadAllBytes(path).AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte order mark");
    }

    [Fact]
    public void SaveCreatesMissingFolders()
    {
        string path = Path.Join(_temp.Path, "Json", "Ghost", "g.json");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    [Fact]
    public void CrashBeforeTheRenameLeavesTheLastGoodFile()
    {
        string path = _temp.File("userInfo.json");
        AtomicFile.WriteAllText(path, "{\"gold\":100}");

        // the process dies after the temp file is written, before it replaces the save
        AtomicFile.WriteTemp(path, "{\"gold\":999,\"tr"u8);

        // The half-written 999 sits in the temp file, which reading ignores; only the replacing
        // step would make it the save.
        Assert.Equal("{\"gold\":100}", AtomicFile.ReadAllText(path));
        Assert.Equal(100, AtomicFile.TryRead(path, Json.Parse)?["gold"]?.GetValue<int>());

        // the next run saves over the stale temp file
        AtomicFile.WriteAllText(path, "{\"gold\":200}");
        Assert.Equal("{\"gold\":200}", AtomicFile.ReadAllText(path));
        Assert.Equal("{\"gold\":100}", File.ReadAllText(path + ".bak"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("a", null)]
    [InlineData(null, "a")]
    public void ReadAllTextOfAMissingFileIsNull(string? folder, string? file)
    {
        string path = Path.Join(_temp.Path, folder ?? "missing-folder", file ?? "missing.json");
        Assert.Null(AtomicFile.ReadAllText(path));
    }

    [Theory]
    [InlineData("{\"gold\":")] // cut off mid-write
    [InlineData("")]
    [InlineData("null")] // parses, but to no value
    public void TryReadSetsADamagedFileAsideAndReadsTheBackup(string damaged)
    {
        string path = _temp.File("userInfo.json");
        File.WriteAllText(path, damaged);
        File.WriteAllText(path + ".bak", "{\"gold\":50}");

        // Damage is judged by the parser passed in: text it cannot turn into a value sends the
        // read on to the backup.
        var node = AtomicFile.TryRead(path, Json.Parse);

        Assert.Equal(50, Json.ReadInt(node?["gold"]));
        Assert.Equal(damaged, File.ReadAllText(path + ".corrupt"));
        Assert.Equal("{\"gold\":50}", File.ReadAllText(path + ".bak"));
        // The backup is read but not copied back, so the main path stays empty until the next
        // save.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void TryReadUsesTheBackupWhenTheFileIsMissing()
    {
        string path = _temp.File("userInfo.json");
        File.WriteAllText(path + ".bak", "{\"gold\":50}");
        // The damaged-file read above leaves this same state behind, so a later read must still
        // find the 50.
        Assert.Equal(50, Json.ReadInt(AtomicFile.TryRead(path, Json.Parse)?["gold"]));
    }

    [Fact]
    public void TryReadGivesNullWhenNeitherCopyParsesAndDeletesNothing()
    {
        string path = _temp.File("userInfo.json");
        File.WriteAllText(path, "{broken");
        File.WriteAllText(path + ".bak", "[also broken");

        Assert.Null(AtomicFile.TryRead(path, Json.Parse));
        // Both copies are moved, not removed, so a player's data could still be recovered by hand.
        Assert.Equal(["userInfo.json.bak.corrupt", "userInfo.json.corrupt"], _temp.Names());
    }

    [Fact]
    public void SetAsideNumbersRepeatedCopiesAndLogsOneLineEach()
    {
        string path = _temp.File("prefs.json");
        var moved = new List<string?>();
        for (int i = 1; i <= 3; i++)
        {
            // SetAside moves the file away, so every round has to write it again.
            File.WriteAllText(path, $"bad {i}");
            moved.Add(AtomicFile.SetAside(path, "test"));
            Assert.Matches(
                @"^warning: .*prefs\.json does not parse \(test\); kept aside as prefs\.json\.", Debug.Tail(1)[0]);
        }

        // The first copy gets the plain suffix and numbering starts at 2, so an earlier copy is
        // not overwritten.
        Assert.Equal([path + ".corrupt", path + ".2.corrupt", path + ".3.corrupt"], moved);
        Assert.Equal(["bad 1", "bad 2", "bad 3"], moved.Select(m => File.ReadAllText(m!)));
        // The third round moved the last file away, and with nothing left to move the result is
        // null.
        Assert.Null(AtomicFile.SetAside(path));
    }
}
