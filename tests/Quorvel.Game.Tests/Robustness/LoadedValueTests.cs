/*
 * Feeds out-of-range saves, malformed device ids and oversized maps to the loading code. Save and
 * id tests write the file first and then call Restart, because the values are checked on loading;
 * map tests call LevelMap.Parse directly. A save is repaired value by value, a bad id is replaced,
 * and a map loses either one entry or its whole content.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.Tests;

/// <summary>Saves, device ids and maps from outside are brought inside their ranges or refused where they enter.</summary>
public class LoadedValueTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StarsAboveTheIntRangeAreClampedSoTheLobbyStillAddsThemUp()
    {
        // The first two stars would overflow an int when added. Clamped to 0..3 the list becomes
        // 3, 3, 3, 0 and sums to 9; the negative gold becomes 0.
        _game.WriteFile(FileManager.UserInfoPath,
            "{\"saveCount\":3,\"gold\":-5,\"starList\":[2147483647,2147483647,3,-1],\"itemList\":[2147483647]," +
            "\"reviewCount\":-9,\"carList\":[true,false,false,false,false,false,false,false,false,false,false," +
            "false,false,false,false,false,false,false,true,true]}");
        _game.Restart();
        var main = _game.Main;

        Assert.Equal([3, 3, 3, 0], main.GetStarList());
        Assert.Equal(9, main.GetTotalStar());
        Assert.Equal(0, main.GetUserGold());
        Assert.Equal(UserInfo.MaxAmount, main.GetItem(0));
        var saved = JsonNode.Parse(File.ReadAllText(_game.PathOf(FileManager.UserInfoPath)))!;
        // The repaired save is already back on disk, with the car list cut to 18 entries, and the
        // text as it was found is kept beside it as .corrupt.
        Assert.Equal(18, saved["carList"]!.AsArray().Count);
        Assert.Contains("2147483647", File.ReadAllText(_game.PathOf(FileManager.UserInfoPath) + ".corrupt"));
    }

    /// <summary>
    /// The rows hold control characters, plain words, and valid hex digits of the wrong length (16
    /// where 12 are required).
    /// </summary>
    [Theory]
    [InlineData("ABC\u0007\u001b[31mDEF01")]
    [InlineData("not an id at all")]
    [InlineData("0123456789ABCDEF")]
    public void ADeviceIdFileHoldingAnythingElseGetsANewId(string text)
    {
        _game.WriteFile(FileManager.UUIDPath, text);
        _game.Restart();
        Assert.Matches("^[0-9A-F]{12}$", _game.Main.uuid);
        // The escape character from the first row must not reach the log, where a terminal would
        // act on it.
        Assert.DoesNotContain(Quorvel.Platform.Debug.Tail(50), l => l.Contains('\u001b'));
    }

    [Fact]
    public void AMapWithMoreEntriesThanALotCanHoldIsRefusedWhole()
    {
        var entries = string.Join(",", Enumerable.Repeat("{\"Name\":\"Object_Cone\",\"Transform\":[0,0,0,0,0,0,10,10,10]}", 100_000));
        var map = LevelMap.Parse("{\"InGameObject\":[" + entries + "]}");
        // The list is not cut down to an allowed size: too many entries leave it empty.
        Assert.Empty(map.InGameObject);
    }

    /// <summary>
    /// Each row puts one extreme number in a different place. The smallest int matters because it
    /// has no positive counterpart, so Math.Abs throws on it.
    /// </summary>
    [Theory]
    [InlineData("[2147483647,0,0,0,0,0,10,10,10]")]
    [InlineData("[0,-2147483648,0,0,0,0,10,10,10]")]
    [InlineData("[0,0,0,0,0,0,10,10,999999999]")]
    public void AnEntryFarOutsideTheLotIsLeftOut(string transform)
    {
        var map = LevelMap.Parse("{\"InGameObject\":[{\"Name\":\"Object_Cone\",\"Transform\":" + transform + "}," +
                                 "{\"Name\":\"Object_Cone\",\"Transform\":[10,0,10,0,0,0,10,10,10]}]}");
        // The ordinary second entry survives, so one bad entry does not cost the rest of the map.
        Assert.Single(map.InGameObject);
    }
}
