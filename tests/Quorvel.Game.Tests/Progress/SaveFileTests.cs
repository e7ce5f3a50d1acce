/*
 * Checks the files that hold progress, settings and the device id: their exact text, the defaults
 * for missing or damaged parts, and recovery from a bad save. Tests write a file as an earlier run
 * might have left it, restart the game so that it is read, then look at MainManager or at the
 * file. Saves go through a temp file and keep the previous version as a backup, which the last
 * tests rely on.
 */
using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SaveFileTests : IDisposable
{
    /// <summary>
    /// The exact text of a new player's file, including key order. saveCount is 1 because creating
    /// the file is itself a write.
    /// </summary>
    private const string NewRecord =
        "{\"saveCount\":1,\"gold\":10000,\"itemList\":[3],\"score\":[0,0],\"everydayEventIndex\":0," +
        "\"rewardScore\":0,\"reviewCount\":0,\"lastAccessTimeReward\":0,\"carIndex\":0,\"carList\":[true," +
        "false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]," +
        "\"stageGoldList\":[],\"starList\":[]}";

    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    private string UserInfoFile => _game.PathOf(FileManager.UserInfoPath);

    private JsonNode Saved() => JsonNode.Parse(File.ReadAllText(UserInfoFile))!;

    [Fact]
    public void TheFirstStartMakesTheJsonFolderADeviceIdAndAFreshPlayer()
    {
        var main = _game.Main;
        Assert.True(Directory.Exists(Path.Join(_game.Folder, "Json")));
        Assert.True(main.isFirstTime);
        Assert.Equal(main.uuid, File.ReadAllText(_game.PathOf(FileManager.UUIDPath)));
        // Twelve upper-case hex digits, of which the second is odd.
        Assert.Matches("^[0-9A-F][13579BDF][0-9A-F]{10}$", main.uuid);
        Assert.Equal(NewRecord, File.ReadAllText(UserInfoFile));

        _game.Restart();
        Assert.False(_game.Main.isFirstTime);
        Assert.Equal(main.uuid, _game.Main.uuid);
        // Still 1, so starting on an existing file reads it without saving again.
        Assert.Equal(1, _game.Main.SaveCount);
    }

    [Fact]
    public void EveryWriteAddsOneToTheSaveCount()
    {
        var main = _game.Main;
        main.BuyItem(0);
        main.UseItem(0);
        main.WriteUserInfo(false);
        // The first start wrote once; buying, using and the direct write add three.
        Assert.Equal(4, (int)Saved()["saveCount"]!);
        Assert.Equal(4, main.SaveCount);
    }

    [Fact]
    public void AFileWithoutScoreReadsWithTwoZeroScoresAndTheOtherDefaults()
    {
        // Leaves out score and itemList and adds an unknown key, which the next save drops.
        _game.WriteFile(FileManager.UserInfoPath,
            "{\"saveCount\":9,\"gold\":77,\"starList\":[2,3],\"unknownKey\":[1]}");
        _game.Restart();
        // Forces a save, which takes the count from 9 to 10 and fills in the missing lists.
        _game.Main.SetAddScore(1, 5);
        var saved = Saved();
        Assert.Equal([0, 5], saved["score"]!.AsArray().Select(n => (int)n!));
        Assert.Equal(10, (int)saved["saveCount"]!);
        Assert.Equal(77, (int)saved["gold"]!);
        Assert.Equal([3], saved["itemList"]!.AsArray().Select(n => (int)n!));
        Assert.Null(saved["unknownKey"]);
    }

    [Fact]
    public void ListsWrittenAsNullOrTooShortAreMended()
    {
        // A null list gets its default, and the short car list is filled up with cars not owned
        // while its two entries are kept. Car 5 is then not owned, so the index reads as 0.
        _game.WriteFile(FileManager.UserInfoPath,
            "{\"itemList\":null,\"carList\":[true,true],\"carIndex\":5,\"starList\":null}");
        _game.Restart();
        var main = _game.Main;
        Assert.Equal(3, main.GetItem(0));
        Assert.True(main.GetHaveACar(1));
        Assert.False(main.GetHaveACar(17));
        Assert.Equal(0, main.GetCarIndex());
        Assert.Equal(0, main.GetTotalStar());
        Assert.True(main.BuyCar(2) is false); // not enough gold, but no crash on a mended list
    }

    [Fact]
    public void TheTimeStampIsWrittenAsAPlainInteger()
    {
        // Larger than 2^53, so a detour through a double would change the last digits.
        const long stamp = 638765000012345678;
        _game.WriteFile(FileManager.UserInfoPath, $"{{\"lastAccessTimeReward\":{stamp}}}");
        _game.Restart();
        _game.Main.WriteUserInfo(false);
        Assert.Contains($"\"lastAccessTimeReward\":{stamp},", File.ReadAllText(UserInfoFile));
    }

    [Fact]
    public void SettingsAreWrittenAtOnceAndReadOnTheNextStart()
    {
        var audio = new RecordingAudio();
        // Set before the restart, so the next start reports its volumes to this recorder.
        GameServices.Audio = audio;
        _game.Main.SetAudioBgm(false);
        _game.Main.SetControlType(1);
        // The file holds every setting, not just the two changed ones, so a new setting or default
        // changes this text.
        Assert.Equal(
            "{\"isAgreeKr\":false,\"controlType\":1,\"sound_bgm\":false,\"sound_eff\":true,\"push\":true," +
            "\"cameraType\":1,\"cameraYRot\":0.90757126,\"cameraXRot\":-1.5707964," +
            "\"windowMode\":0,\"windowWidth\":1280,\"windowHeight\":720,\"vsync\":true,\"frameCap\":60," +
            "\"masterVolume\":1,\"musicVolume\":1,\"effectsVolume\":1,\"languageCode\":-1}",
            File.ReadAllText(_game.PathOf(FileManager.HardInfoPath)));

        // Drops the calls made by the setters, so what remains comes from the next start alone.
        audio.Calls.Clear();
        _game.Restart();
        Assert.False(_game.Main.GetAudioBgm());
        Assert.True(_game.Main.GetAudioEff());
        Assert.Equal(1, _game.Main.GetControlType());
        Assert.Equal(["bgm 0", "sfx 1"], audio.Calls);
    }

    [Fact]
    public void PackagedDefaultSettingsApplyUntilTheFirstSave()
    {
        // Names one setting; the rest, such as music being on, come from the code's defaults.
        Resources.Register(FileManager.HardInfoResource, new TextAsset("hardwareInfo", "{\"cameraType\":2}"));
        try
        {
            _game.Restart();
            Assert.Equal(2, _game.Main.GetHardInfo().cameraType);
            Assert.True(_game.Main.GetAudioBgm());
        }
        finally
        {
            // Registrations are static and outlive the fixture, so they would reach later tests.
            Resources.Clear();
        }
    }

    [Fact]
    public void ADamagedProgressFileIsSetAsideAndTheLastGoodCopyIsRead()
    {
        _game.Main.ClearStage(1, 3); // the first start's file becomes the backup
        _game.Main.ClearStage(2, 3);
        // Cuts the file off in the middle of a key. By now the backup is the save made after stage
        // 1, so the restart finds one entry of 3 stars and stage 2 is lost.
        _game.WriteFile(FileManager.UserInfoPath, "{\"gold\":12,\"starL");

        _game.Restart();
        Assert.False(_game.Main.isFirstTime);
        Assert.Equal("{\"gold\":12,\"starL", File.ReadAllText(UserInfoFile + ".corrupt"));
        Assert.Equal([3], _game.Main.GetStarList()); // the copy from before the last save
    }

    [Fact]
    public void ADamagedFileWithoutABackupReadsAsMissingAndIsKept()
    {
        // Only one save has been made so far, so there is no earlier version to fall back on.
        _game.WriteFile(FileManager.UserInfoPath, "not json");
        _game.Restart();
        Assert.True(_game.Main.isFirstTime);
        Assert.Equal(10000, _game.Main.GetUserGold());
        Assert.Equal("not json", File.ReadAllText(UserInfoFile + ".corrupt"));
    }

    [Fact]
    public void ASaveInterruptedBeforeItsRenameLeavesTheLastGoodFile()
    {
        _game.Main.ClearStage(1, 3);
        string good = File.ReadAllText(UserInfoFile);
        // the process died after writing the temp file, before it replaced the save
        _game.WriteFile(FileManager.UserInfoPath + ".tmp", "{\"saveCount\":3,\"gold\":99999,\"item");

        _game.Restart();
        Assert.Equal(good, File.ReadAllText(UserInfoFile));
        // The starting 10000 plus 400 for the first stage with three stars.
        Assert.Equal(10400, _game.Main.GetUserGold());
        _game.Main.ClearStage(2, 1);
        Assert.False(File.Exists(UserInfoFile + ".tmp"));
        // Start, stage 1 and stage 2 make three saves, and the one for stage 2 also cleared the
        // stale temp file away.
        Assert.Equal(3, (int)Saved()["saveCount"]!);
    }

    private sealed class RecordingAudio : IAudioService
    {
        /// <summary>
        /// Keeps the calls in order, so a test can compare the whole sequence.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void SetVolumeBGM(float bgm) => Calls.Add($"bgm {bgm}");

        public void SetVolumeSFX(float sfx) => Calls.Add($"sfx {sfx}");

        public void PlaySFX(string clipPath) => Calls.Add(clipPath);
    }
}
