/*
 * Tests the static Prefs facade, which passes calls to one open KeyValueStore and saves it when it
 * is closed or replaced. Prefs and WritableFolder.Override are static and outlive a test, so
 * Dispose has to reset both.
 */
namespace Quorvel.Platform.Tests;

public class PrefsTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        // Closing may write to the temp folder, so it comes before the folder is deleted.
        Prefs.Close();
        WritableFolder.Override = null;
        _temp.Dispose();
    }

    [Fact]
    public void TheFacadeWorksOnTheOpenStoreAndSavesOnClose()
    {
        string path = _temp.File("prefs.json");
        Prefs.Open(path);
        Prefs.SetInt("carIndex", 4);
        Prefs.SetString("lang", "th");
        Prefs.Close();

        Assert.False(Prefs.IsOpen);
        Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("carIndex"));
        Prefs.Open(path);
        Assert.Equal((4, "th"), (Prefs.GetInt("carIndex"), Prefs.GetString("lang")));
    }

    [Fact]
    public void OpeningAnotherStoreSavesTheFirst()
    {
        Prefs.Open(_temp.File("first.json"));
        Prefs.SetFloat("volume", 0.25f);
        Prefs.Open(_temp.File("second.json"));

        Assert.False(Prefs.HasKey("volume"));
        // Read through a separate store, so the value must have reached the first file.
        Assert.Equal(0.25f, new KeyValueStore(_temp.File("first.json")).GetFloat("volume"));
    }

    [Fact]
    public void TheDefaultStoreLivesInTheWritableFolder()
    {
        WritableFolder.Override = _temp.Path;
        Assert.Equal(_temp.File("prefs.json"), Prefs.Open().FilePath);
    }
}
