/*
 * Checks the text side of LevelMap: a map becomes JSON, the JSON becomes a map again, and resource
 * paths lead to the packaged text. Most tests feed Parse directly and then look at the four lists
 * of the GSE_MainClass it returns. Parse answers bad text with an empty map and bad entries by
 * dropping them, so callers need no null check or try block. Load joins the pieces: a path from
 * StagePath goes to the registered text, and that text goes through the same reading. The resource
 * registry is shared static state, so it is cleared after each test.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class LevelMapParseTests : IDisposable
{
    public LevelMapParseTests() => Helper.NewEngine();

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards; without this, a text
    /// registered by one test would still be found by the next.
    /// </summary>
    public void Dispose() => Resources.Clear();

    [Fact]
    public void WrittenMapHasTheFormatsKeysAndReadsBackTheSame()
    {
        var map = new GSE_MainClass();
        map.InGamePlane.Add(MapFixtures.Entry("Ground"));
        // Cart 2 carries negative, zero and option values, so the expected text below covers more
        // than the default pose.
        map.InGameObject.Add(MapFixtures.Entry("Cart 2", [15, -453, 0, 0, 900, 0, 10, 20, 5], [25, 10, 150]));
        map.InGamePlayer.Add(MapFixtures.Entry("PlayerCar"));
        map.InGameMissionObject.Add(MapFixtures.Entry("Bay 1"));
        map.InGameMissionObject.Add(MapFixtures.Entry("Bay 2"));

        string json = LevelMap.ToJson(map);
        // Pins the exact key names, their order and the compact spacing. An entry without options
        // still writes an empty Option array instead of leaving the key out.
        Assert.StartsWith(
            "{\"InGamePlane\":[{\"Name\":\"Ground\",\"Transform\":[0,0,0,0,0,0,10,10,10],\"Option\":[]}]," +
            "\"InGameObject\":[{\"Name\":\"Cart 2\",\"Transform\":[15,-453,0,0,900,0,10,20,5]," +
            "\"Option\":[25,10,150]}]," +
            "\"InGamePlayer\":", json);
        // Comparing text with text covers every field of all four lists, including the mission
        // objects that the prefix above does not reach. The next assertion shows that indentation
        // changes only the layout, not what is read.
        Assert.Equal(json, LevelMap.ToJson(LevelMap.Parse(json)));
        Assert.Equal(json, LevelMap.ToJson(LevelMap.Parse(LevelMap.ToJson(map, indented: true))));
    }

    [Fact]
    public void UnknownKeysAreIgnoredAndMissingOnesStayEmpty()
    {
        // Key matching is case-sensitive: "ingameplane" counts as unknown, so its entry does not
        // land in InGamePlane. Unknown keys are tolerated at the top level (Version) and inside an
        // entry (Colour).
        var map = LevelMap.Parse("""
            { "Version": 3, "ingameplane": [{ "Name": "Wrong case" }],
              "InGameObject": [{ "Name": "Cone", "Transform": [1,2,3,4,5,6,7,8,9], "Colour": "red" },
                               { "Name": "Cone 2" }] }
            """);
        Assert.Empty(map.InGamePlane);
        Assert.Empty(map.InGamePlayer);
        Assert.Empty(map.InGameMissionObject);
        Assert.Equal(["Cone", "Cone 2"], map.InGameObject.Select(e => e.Name));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], map.InGameObject[0].Transform);
        Assert.Empty(map.InGameObject[0].Option);
        // An entry with no Transform is still kept by the parser, with an empty list and not null.
        // Whether nine numbers are present is checked later, when the entry is placed.
        Assert.Empty(map.InGameObject[1].Transform);
    }

    /// <summary>
    /// The cases run from no content, through valid JSON of the wrong shape (null, an array, a
    /// string, groups that are not arrays), to text cut off in the middle and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"InGamePlane\"")]
    [InlineData("{ \"InGamePlane\": [ { \"Name\": \"Ground\"")]
    [InlineData("{ \"InGamePlane\": 5, \"InGameObject\": { \"Name\": \"Cone\" } }")]
    [InlineData("{ \"InGamePlane\": [], \"InGamePlane\": [] }")]
    [InlineData("not a map")]
    public void TextThatIsNoMapGivesAnEmptyMapWithoutThrowing(string text)
    {
        var map = LevelMap.Parse(text);
        Assert.Empty(map.InGamePlane.Concat(map.InGameObject).Concat(map.InGamePlayer).Concat(map.InGameMissionObject));
    }

    [Fact]
    public void BadEntriesAreLeftOutAndTheRestOfTheMapIsKept()
    {
        // Of the seven plane elements five are dropped: null, the number 7, a numeric name, the
        // fraction 1.5 and the text "x". Ground and the entry with null fields remain, in their
        // order.
        var map = LevelMap.Parse("""
            { "InGamePlane": [ null, 7, { "Name": 3 }, { "Name": "A", "Transform": [1.5] },
                               { "Name": "A", "Transform": ["x"] },
                               { "Name": "Ground", "Transform": [0,0,0,0,0,0,10,10,10] },
                               { "Name": null, "Transform": null, "Option": null } ],
              "InGamePlayer": [ { "Name": "PlayerCar", "Transform": ["15", "0", "0"] } ] }
            """);
        Assert.Equal(2, map.InGamePlane.Count);
        Assert.Equal("Ground", map.InGamePlane[0].Name);
        var blank = map.InGamePlane[1];
        // Explicit nulls are read like missing keys, as an empty name and empty lists, so code
        // that walks the map never meets a null field here.
        Assert.Equal("", blank.Name);
        Assert.Empty(blank.Transform);
        Assert.Empty(blank.Option);
        Assert.Equal([15, 0, 0], map.InGamePlayer.Single().Transform); // numbers written as text are read
    }

    [Theory]
    [InlineData(1, "Json/mapData/1")]
    [InlineData(300, "Json/mapData/300")]
    public void StagePathHasNoLeadingZeros(int stage, string path) => Assert.Equal(path, LevelMap.StagePath(stage));

    [Theory]
    [InlineData(7, "Json/mapData/M07")]
    [InlineData(12, "Json/mapData/M12")]
    [InlineData(123, "Json/mapData/M123")]
    public void MultiPathHasAtLeastTwoDigits(int map, string path) => Assert.Equal(path, LevelMap.MultiPath(map));

    [Fact]
    public void LoadReadsThePackagedTextAndAMissingMapIsEmpty()
    {
        // The path must be registered before Load is called. Stage 301 is left unregistered on
        // purpose: ReadText then gives an empty string, which Parse turns into an empty map.
        Resources.Register("Json/mapData/5", new TextAsset("5",
            "{\"InGameMissionObject\":[{\"Name\":\"Bay\",\"Transform\":[0,0,0,0,0,0,10,10,10]}]}"));
        Assert.Equal("Bay", LevelMap.Load(LevelMap.StagePath(5)).InGameMissionObject.Single().Name);
        Assert.Equal("", LevelMap.ReadText(LevelMap.StagePath(301)));
        Assert.Empty(LevelMap.Load(LevelMap.StagePath(301)).InGameMissionObject);
    }

    [Fact]
    public void GroupNamesTheListsByTheirFolder()
    {
        var map = new GSE_MainClass();
        // Group hands out the map's own list and not a copy, so an entry added through the result
        // becomes part of the map.
        Assert.Same(map.InGamePlane, map.Group(LevelMap.PlaneFolder));
        Assert.Same(map.InGameObject, map.Group("Object"));
        Assert.Same(map.InGamePlayer, map.Group("Player"));
        Assert.Same(map.InGameMissionObject, map.Group("MissionObject"));
        // An unknown folder name throws instead of giving an empty list, so a misspelt group
        // cannot pass for a group without entries.
        Assert.Throws<ArgumentException>(() => map.Group("Deco"));
    }
}
