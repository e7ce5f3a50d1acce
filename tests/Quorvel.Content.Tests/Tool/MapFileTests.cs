/*
 * Checks how LevelMapFile reads and names map files: text that cannot be played gives null and an
 * error with the reason, an oversized file is refused, and a typed save name becomes a file name
 * in the levels folder. The last test stands apart and checks that the intro's three scene paths
 * are registered. xUnit builds a new instance, and so a new fixture folder, for each case.
 */
using Quorvel.Game;

namespace Quorvel.Content.Tests;

public class MapFileTests : IDisposable
{
    private readonly ToolFixture _game = new();

    public void Dispose() => _game.Dispose();

    private const string Car = """{ "Name": "PlayerCar", "Transform": [0,0,0,0,0,0,10,10,10], "Option": [] }""";
    private const string Bay = """{ "Name": "ParkingArea", "Transform": [0,0,100,0,0,0,10,10,10], "Option": [] }""";

    [Theory]
    [InlineData(null, "no such file")]
    [InlineData("{ not json", "not JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("""{ "InGameMissionObject": [BAY] }""", "no player start")]
    [InlineData("""{ "InGamePlayer": [CAR] }""", "no parking bay")]
    [InlineData("""{ "InGamePlayer": [CAR], "InGameMissionObject": [BAY], "InGameObject": [{ "Name": "Rocket 3", "Transform": [0,0,0,0,0,0,10,10,10] }] }""", "\"Rocket 3\" names no template")]
    [InlineData("""{ "InGamePlayer": [CAR], "InGameMissionObject": [{ "Name": "ParkingArea", "Transform": [1, 2] }] }""", "2 transform values")]
    public void AMapFileThatCannotBePlayedSaysWhy(string? text, string reason)
    {
        string path = Path.Combine(_game.Folder, "map.json");
        // Null text writes no file, which is the missing file case. Replace is case-sensitive, so
        // the "PlayerCar" inside the inserted JSON is left alone.
        if (text is not null)
            File.WriteAllText(path, text.Replace("CAR", Car).Replace("BAY", Bay));
        Assert.Null(LevelMapFile.Read(path, out var error));
        Assert.Contains(reason, error?.ToString());
    }

    [Fact]
    public void AFileLargerThanTheLimitIsRefusedUnread()
    {
        string path = Path.Combine(_game.Folder, "big.json");
        using (var file = File.Create(path))
            file.SetLength(LevelMapFile.MaxBytes + 1);
        Assert.Null(LevelMapFile.Read(path, out var error));
        Assert.Contains("larger than", error?.ToString());
    }

    /// <summary>
    /// Each dot, slash and space within a name becomes one underscore: the six characters of
    /// "../../" give six. A name of spaces alone falls back to "untitled".
    /// </summary>
    [Theory]
    [InlineData("my lot", "my_lot")]
    [InlineData("../../etc/passwd", "______etc_passwd")]
    [InlineData("   ", "untitled")]
    public void ASaveNameStaysInsideTheLevelsFolder(string name, string file)
    {
        Assert.Equal(Path.Combine(LevelMapFile.Folder, file + ".json"), LevelMapFile.PathOf(name));
    }

    [Fact]
    public void TheIntrosThreeChoicesAreScenesOfTheGame()
    {
        foreach (var path in new[] { IntroView.AgreeScenePath, IntroView.GdprScenePath, IntroView.MoreScenePath })
            Assert.True(_game.Engine.Scenes.IsRegistered(path), path);
    }
}
