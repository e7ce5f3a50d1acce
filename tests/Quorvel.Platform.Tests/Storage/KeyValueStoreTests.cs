/*
 * Tests a store of typed values kept under string keys in one JSON file. Most tests change one
 * store, save it and open a second on the same path, so that what they check came from the disk
 * and not from memory. Others write the file by hand to see how loading treats damage, nulls and a
 * backup copy. The path lies in a fresh temp folder, so no file exists until a test makes one.
 */
namespace Quorvel.Platform.Tests;

public class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _path;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already exists here.
    /// </summary>
    public KeyValueStoreTests() => _path = _temp.File("prefs.json");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ValuesSurviveASaveAndReopenWithTheirTypes()
    {
        var store = new KeyValueStore(_path);
        store.SetInt("gold", int.MaxValue);
        store.SetInt("negative", -7);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("whole", 3f); // must come back a float, not an int
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Ünïcødé 駐車 \"quoted\"");
        store.SetString("empty", "");
        Assert.True(store.Save());

        var reopened = new KeyValueStore(_path);
        Assert.Equal(int.MaxValue, reopened.GetInt("gold"));
        Assert.Equal(-7, reopened.GetInt("negative"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(3f, reopened.GetFloat("whole"));
        // Reading a float as an int gives the default, which shows that 3 came back from the file
        // with its type.
        Assert.Equal(-1, reopened.GetInt("whole", -1));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal("Ünïcødé 駐車 \"quoted\"", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        // Loading does not count as a change.
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void AskingWithTheWrongTypeGivesTheDefault()
    {
        var store = new KeyValueStore(_path);
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "7");

        Assert.Equal((9f, "d"), (store.GetFloat("i", 9f), store.GetString("i", "d")));
        Assert.Equal((9, "d"), (store.GetInt("f", 9), store.GetString("f", "d")));
        // The string "7" is not parsed into a number: a type mismatch is treated like a missing
        // key.
        Assert.Equal((9, 9f), (store.GetInt("s", 9), store.GetFloat("s", 9f)));
        Assert.Equal((9, 9f, "d"), (store.GetInt("none", 9), store.GetFloat("none", 9f), store.GetString("none", "d")));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheKey()
    {
        var store = new KeyValueStore(_path);
        store.SetInt("k", 5);
        store.SetString("k", "five");
        store.Save();

        var reopened = new KeyValueStore(_path);
        // A key has one type at a time, so the string pushed the int out, and GetInt falls back to
        // 0 after reopening.
        Assert.Equal(0, reopened.GetInt("k"));
        Assert.Equal("five", reopened.GetString("k"));
    }

    [Fact]
    public void DeletesAreSavedToo()
    {
        var store = new KeyValueStore(_path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        // This save has to drop a key the previous one wrote, so the file must mirror memory and
        // not be merged with its old content.
        store.Save();
        Assert.Equal((false, true), (new KeyValueStore(_path).HasKey("a"), new KeyValueStore(_path).HasKey("b")));

        store.DeleteAll();
        store.Save();
        Assert.False(new KeyValueStore(_path).HasKey("b"));
    }

    [Fact]
    public void ChangesStayInMemoryUntilSave()
    {
        var store = new KeyValueStore(_path);
        Assert.True(store.Save());
        Assert.False(File.Exists(_path), "nothing changed, nothing written");

        store.SetInt("gold", 10);
        Assert.True(store.HasUnsavedChanges);
        Assert.False(new KeyValueStore(_path).HasKey("gold"));

        store.Save();
        // Setting compares with the current value first, which spares a disk write when nothing
        // differs.
        store.SetInt("gold", 10);
        Assert.False(store.HasUnsavedChanges, "the same value is no change");
    }

    /// <summary>
    /// One bad value condemns the whole file: 1.5 is no int and 99999999999 overflows one. Valid
    /// JSON that is not an object is treated the same way.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\":{\"gold\":\"lots\"}}")]
    [InlineData("{\"ints\":{\"gold\":1.5}}")]
    [InlineData("{\"ints\":{\"gold\":99999999999}}")]
    public void ACorruptFileIsSetAsideAndReadAsEmpty(string text)
    {
        File.WriteAllText(_path, text);

        var store = new KeyValueStore(_path);

        Assert.False(store.HasKey("gold"));
        // The damaged text is kept unchanged beside the original path, and the store stays usable:
        // the next save writes a good file.
        Assert.Equal(text, File.ReadAllText(_path + ".corrupt"));
        store.SetInt("gold", 3);
        store.Save();
        Assert.Equal(3, new KeyValueStore(_path).GetInt("gold"));
    }

    [Fact]
    public void NullTablesAndValuesReadAsAbsent()
    {
        // A null table or value is not damage. It reads as absent, the other tables still load,
        // and no corrupt copy is made.
        File.WriteAllText(_path, "{\"ints\":null,\"floats\":{\"v\":0.5},\"strings\":{\"s\":null}}");

        var store = new KeyValueStore(_path);

        Assert.Equal((false, 0.5f), (store.HasKey("s"), store.GetFloat("v")));
        Assert.False(File.Exists(_path + ".corrupt"));
    }

    [Fact]
    public void ACorruptFileFallsBackOnTheLastGoodCopy()
    {
        var store = new KeyValueStore(_path);
        store.SetInt("gold", 1);
        store.Save();
        store.SetInt("gold", 2);
        store.Save();
        File.WriteAllText(_path, "{\"ints\":{\"gol");

        // The second save kept the first one's file as the backup, so the result is 1 and not 2:
        // falling back costs the latest save.
        Assert.Equal(1, new KeyValueStore(_path).GetInt("gold"));
    }

    [Fact]
    public void AFailedSaveSaysSoAndKeepsTheChanges()
    {
        File.WriteAllText(_temp.File("blocker"), "a file where the folder should be");
        // The parent folder cannot be created where a file of that name stands, which fails
        // whatever rights the user has.
        var store = new KeyValueStore(Path.Join(_temp.Path, "blocker", "prefs.json"));
        store.SetInt("gold", 1);

        Assert.False(store.Save());
        // Staying marked as unsaved is what lets a later Save try again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("gold"));
    }
}
