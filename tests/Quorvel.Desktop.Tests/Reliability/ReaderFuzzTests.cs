/*
 * Feeds damaged text to the readers of saves, maps, input scripts, service settings and remote
 * values, and checks that what comes back is in range. In each round InputMutator spoils a valid
 * sample, Bounded runs the reader under a time limit, and the assertions judge the result, many
 * with the input as their message. The save and map tests use an oversized list in one round out
 * of ten. xUnit creates a new instance for each test, so each starts from the same seed and its
 * inputs do not depend on which other tests run.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

/// <summary>
/// Thousands of damaged saves, maps, scripts and configurations (fixed seed): every reader gives a value
/// inside its range or refuses the input, and none throws or hangs.
/// </summary>
public class ReaderFuzzTests : IDisposable
{
    private const int InputsEach = 800;

    /// <summary>
    /// BigSave finds the starList part by its exact text; if the two drift apart, the replacement
    /// changes nothing and no big save is tested.
    /// </summary>
    private const string Save =
        "{\"saveCount\":4,\"gold\":12345,\"itemList\":[3],\"score\":[2,7],\"everydayEventIndex\":0,\"rewardScore\":40," +
        "\"reviewCount\":1,\"lastAccessTimeReward\":638000000000000000,\"carIndex\":1,\"carList\":[true,true,false," +
        "false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]," +
        "\"stageGoldList\":[5,0,3],\"starList\":[3,2,1]}";

    /// <summary>
    /// BigMap relies on the exact text that opens InGameObject, and on that list having an entry
    /// after it.
    /// </summary>
    private const string Map =
        "{\"InGamePlane\":[{\"Name\":\"Ground\",\"Transform\":[0,0,0,0,0,0,10,10,10],\"Option\":[]}]," +
        "\"InGameObject\":[{\"Name\":\"Object_Cart\",\"Transform\":[152,0,140,0,900,0,10,10,10],\"Option\":[1,20,30]}]," +
        "\"InGamePlayer\":[{\"Name\":\"PlayerCar\",\"Transform\":[0,0,-100,0,0,0,10,10,10],\"Option\":[]}]," +
        "\"InGameMissionObject\":[{\"Name\":\"ParkingArea\",\"Transform\":[0,0,100,0,1800,0,10,10,10],\"Option\":[]}]}";

    private const string Script =
        "60 key-down X\n150 key-up X\n200 pointer-down 1040 600 1\n210 pointer-move 1100 620\n220 pointer-up\n" +
        "230 gamepad-axis LeftX -0.5\n240 gamepad-button RightBumper down\n400 quit\n";

    private const string Services =
        "{\"adsEnabled\":true,\"adLoadSeconds\":2,\"rewardedSeconds\":15,\"interstitialSeconds\":5," +
        "\"remoteConfig\":\"\",\"remoteConfigTimeoutSeconds\":10}";

    /// <summary>
    /// Holds both a bare number and a number in quotes, so both forms get damaged.
    /// </summary>
    private const string Remote = "{\"ContinueGamePrice\":2000,\"NumLevelRate\":\"4\",\"AllowRate\":1}";

    private readonly string _dir = Directory.CreateTempSubdirectory("qv-fuzz-").FullName;
    /// <summary>
    /// The inputs depend on the seed and on the order of draws: one extra call on _mutate changes
    /// the inputs after it.
    /// </summary>
    private readonly InputMutator _mutate = new(20261225);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void DamagedSavesReadInsideTheirRanges()
    {
        // The scope points WritableFolder at _dir, so it must be open before the save's path is
        // asked for.
        using var engine = new EngineScope(_dir);
        string file = WritableFolder.GetFullPath(FileManager.UserInfoPath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        for (int i = 0; i < InputsEach; i++)
        {
            // Rounds 0, 10, 20 and so on up to 790 take the big list, 80 of the 800.
            string text = i % 10 == 0 ? BigSave() : _mutate.Mutate(Save);
            File.WriteAllText(file, text);
            // Removes any backup beside the save, so the reader has only this round's text to go
            // by.
            File.Delete(file + AtomicFile.BackupSuffix);
            var info = Bounded(() => FileManager.Instance.ReadUserInfo(out _), text);
            CheckRanges(info, text);
        }
    }

    [Fact]
    public void DamagedMapsPlaceOnlyEntriesInsideTheLot()
    {
        for (int i = 0; i < InputsEach; i++)
        {
            string text = i % 10 == 0 ? BigMap() : _mutate.Mutate(Map);
            var map = Bounded(() => LevelMap.Parse(text), text);
            var all = map.InGamePlane.Concat(map.InGameObject).Concat(map.InGamePlayer).Concat(map.InGameMissionObject).ToList();
            // The limit holds for the four lists together, not for each one.
            Assert.True(all.Count <= LevelMap.MaxEntries, text);
            // Widening to long first matters because the absolute value of int.MinValue does not
            // fit in an int and Math.Abs would throw.
            Assert.All(all, e => Assert.True(e.Name is not null && e.Transform.Take(9).All(v => Math.Abs((long)v) <= LevelMap.MaxCoordinate), text));
        }
    }

    [Fact]
    public void DamagedScriptsGiveOnlyEventsTheDevicesHave()
    {
        for (int i = 0; i < InputsEach; i++)
        {
            string text = _mutate.Mutate(Script);
            var script = Bounded(() => InputScript.Parse(text), text);
            // The first argument names the axis or button and must be one of the enum names, in
            // upper or lower case.
            foreach (var e in script.Events.Where(e => e.Verb.StartsWith("gamepad", StringComparison.Ordinal)))
                Assert.True(Enum.GetNames<GamepadAxis>().Concat(Enum.GetNames<GamepadButton>())
                    .Contains(e.Args[0], StringComparer.OrdinalIgnoreCase), text);
            // Parsing alone is not enough: a text such as "1e400" parses to infinity, which
            // IsFinite rejects.
            foreach (var e in script.Events.Where(e => e.Verb.StartsWith("pointer", StringComparison.Ordinal)))
                Assert.All(e.Args, a => Assert.True(float.IsFinite(float.Parse(a, System.Globalization.CultureInfo.InvariantCulture)), text));
        }
    }

    [Fact]
    public void DamagedConfigurationsReadAsValuesInRangeOrNothing()
    {
        string file = Path.Combine(_dir, DesktopServiceSettings.FileName);
        for (int i = 0; i < InputsEach; i++)
        {
            string text = _mutate.Mutate(Services);
            File.WriteAllText(file, text);
            var settings = Bounded(() => DesktopServiceSettings.Load(_dir, _ => null), text);
            // A damaged number has to be brought into range too: if 2 becomes 2147483647, the
            // setting must still come back between 0 and 600.
            Assert.InRange(settings.adLoadSeconds, 0f, 600f);
            Assert.InRange(settings.remoteConfigTimeoutSeconds, 1f, 120f);
            Assert.NotNull(settings.remoteConfig);

            string remote = _mutate.Mutate(Remote);
            Bounded(() => ParseOrNothing(remote), remote);
        }
    }

    /// <summary>
    /// Only JsonException counts as a refusal; another exception passes on through Bounded and
    /// fails the test.
    /// </summary>
    private static Dictionary<string, long>? ParseOrNothing(string text)
    {
        try
        {
            return RemoteValues.Parse(text, "fuzz");
        }
        catch (System.Text.Json.JsonException)
        {
            return null; // refused: the fetch fails and the values stay
        }
    }

    /// <summary>
    /// Makes 1 to 30,000 entries, about one in eight of them a random token in place of the 3.
    /// </summary>
    private string BigSave() =>
        Save.Replace("\"starList\":[3,2,1]", "\"starList\":[" + _mutate.Many("3", 1 + _mutate.Next(30_000)) + "]");

    /// <summary>
    /// The closing comma joins the new entries to the cart already in the list. The added entries
    /// have no Option, and a damaged one is replaced whole by a token.
    /// </summary>
    private string BigMap() => Map.Replace("\"InGameObject\":[", "\"InGameObject\":[" +
        _mutate.Many("{\"Name\":\"Object_Cone\",\"Transform\":[1,0,1,0,0,0,10,10,10]}", 1 + _mutate.Next(8_000)) + ",");

    /// <summary>
    /// Applies to whatever ReadUserInfo returns, so its answer to an unreadable text must keep the
    /// same rules.
    /// </summary>
    private static void CheckRanges(UserInfo info, string text)
    {
        Assert.True(info.gold is >= 0 and <= UserInfo.MaxAmount, text);
        Assert.True(info.starList.Count <= UserInfo.MaxStages && info.starList.All(s => s is >= 0 and <= 3), text);
        Assert.True(info.itemList.Count >= 1 && info.itemList.All(n => n is >= 0 and <= UserInfo.MaxAmount), text);
        Assert.True(info.score.Count >= 2 && info.score.All(n => n >= 0), text);
        Assert.Equal(MetaInfo.playerCarList.Count, info.carList.Count);
        // Checks two things: an index outside the list throws here, and the entry it points at
        // must be true.
        Assert.True(info.carList[info.carIndex], text);
        // LINQ's integer Sum throws on overflow, so computing it is the check and the result is
        // not needed.
        _ = info.starList.Sum(); // the lobby's total never overflows
    }

    // a reader that does not answer in a generous while is hung
    private static T Bounded<T>(Func<T> read, string input)
    {
        // The reader runs on another thread so that the test can give up on it. If the reader
        // throws, Wait rethrows that wrapped in an AggregateException and the test fails.
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "no answer for: " + input[..Math.Min(input.Length, 200)]);
        return task.Result;
    }

    /// <summary>An engine of its own on a folder of its own, with no output on the console.</summary>
    private sealed class EngineScope : IDisposable
    {
        private readonly IDisposable _scope;

        public EngineScope(string folder)
        {
            WritableFolder.Override = folder;
            Prefs.Open(Path.Combine(folder, "prefs.json"));
            Debug.WriteToConsole = false;
            var engine = new Engine();
            _scope = engine.Enter();
        }

        /// <summary>
        /// Undoes the constructor's steps in reverse. The test's using block ends before the
        /// class's own Dispose, so the preferences are closed while the folder still exists.
        /// </summary>
        public void Dispose()
        {
            _scope.Dispose();
            Prefs.Close();
            WritableFolder.Override = null;
        }
    }
}
