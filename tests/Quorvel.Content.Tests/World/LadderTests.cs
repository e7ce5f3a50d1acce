/*
 * Checks the packaged stages, the challenge lot and the multi maps as a whole: all that is offered
 * can be built, has the right number of bays and stars, and differs from the rest. Some tests
 * build lots through Bays, others only read map entries or the ladder's drafts. The difficulty
 * tests check the order of the generated stages, and the last one measures planned drives again to
 * confirm the stored figures behind that order. Each test runs on a host that has already built
 * stage 1.
 */
using Quorvel.Game;
using Quorvel.LevelForge;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>The packaged ladder as a player meets it: what the lists offer can be played, and each lot is its own.</summary>
public class LadderTests : IDisposable
{
    private readonly StageHost _host = new();

    public LadderTests() => _host.Build(GameMode.GM_STAGE, 1); // the game's templates, on a fresh engine

    public void Dispose()
    {
        _host.Dispose();
        Resources.Clear();
    }

    [Fact]
    public void EveryStageTheListsOfferBuildsWithABay()
    {
        // Only the length of this list matters here: it stands for a player who has cleared every
        // stage.
        var cleared = Enumerable.Repeat(3, MetaInfo.stageCount).ToList();
        // StateOf takes an index from 0 while stages count from 1, hence the + 1. Five indexes
        // past the end are tried too, and they must come out hidden.
        var offered = Enumerable.Range(0, MetaInfo.stageCount + 5)
            .Where(s => StageLaunch.StateOf(s, cleared.Count) != StageState.Hidden).Select(s => s + 1).ToList();
        Assert.Equal(Enumerable.Range(1, MetaInfo.stageCount), offered);
        Assert.Equal(MetaInfo.stageCount, StageLadder.Count);
        foreach (int stage in offered)
            Assert.True(Bays(LevelMap.StagePath(stage)) >= 1, $"stage {stage} builds without a bay");
    }

    [Fact]
    public void TheChallengeLotHasMoreBaysThanARunFillsAndEveryMultiMapOneBay()
    {
        Assert.True(Bays(LevelMap.ChallengePath) > MetaInfo.challengeCarCount, "challenge");
        for (int map = 1; map <= MetaInfo.multiStageCount; map++)
        {
            Assert.True(StageLadder.HasMap(GameMode.GM_MULTI, map));
            Assert.Equal(1, Bays(LevelMap.MultiPath(map)));
        }
    }

    [Fact]
    public void NoTwoLotsAreTheSameAndEveryGeneratedStageOffersAStar()
    {
        // The raw map texts are compared, so this finds exact copies; two lots that differ in a
        // single character count as different.
        var texts = Enumerable.Range(1, MetaInfo.stageCount).Select(n => LevelMap.StagePath(n))
            .Concat(Enumerable.Range(1, MetaInfo.multiStageCount).Select(LevelMap.MultiPath))
            .Select(path => Resources.Load<TextAsset>(path)!.Text).ToList();
        Assert.Equal(texts.Count, texts.Distinct().Count());
        for (int stage = Ladder.First; stage <= Ladder.Last; stage++)
            Assert.Contains(LevelMap.Load(LevelMap.StagePath(stage)).InGameObject, e => e.Name == "Item_Star");
    }

    // stars are the lives left plus the pick-up: a stage without one could never give three
    [Fact]
    public void EveryStageHasExactlyOneStarToPickUp()
    {
        var starless = Enumerable.Range(1, MetaInfo.stageCount)
            .Where(n => LevelMap.Load(LevelMap.StagePath(n)).InGameObject.Count(e => e.Name == "Item_Star") != 1);
        Assert.Empty(starless);
    }

    [Fact]
    public void TheLadderRisesToEachShowpieceAndDipsAtItsBreathers()
    {
        foreach (var block in Enumerable.Range(Ladder.First, Ladder.Last - Ladder.First + 1).GroupBy(Ladder.BlockOf))
        {
            // Within a block only the Step stages have to rise. Equal neighbours pass, since
            // sorting leaves them where they are: 2, 3, 3 is accepted and 3, 2 is not.
            var steps = block.Where(n => Ladder.RoleOf(n) == StageRole.Step).Select(n => Ladder.Draft(n).Difficulty).ToList();
            Assert.Equal(steps.Order(), steps);
        }
        // Every 25th stage from 50 must be strictly harder than each of the four before it; for 50
        // these are 46 to 49.
        for (int n = 50; n <= Ladder.Last; n += 25)
            Assert.True(Enumerable.Range(n - 4, 4).All(k => Ladder.Draft(n).Difficulty > Ladder.Draft(k).Difficulty), $"showpiece {n}");
        // Starts one after the first generated stage because each breather is compared with the
        // stage before it.
        for (int n = Ladder.First + 1; n <= Ladder.Last; n++)
            if (Ladder.RoleOf(n) == StageRole.Breather)
                Assert.True(Ladder.Draft(n).Difficulty < Ladder.Draft(n - 1).Difficulty, $"breather {n}");
    }

    [Theory]
    [InlineData(31)]
    [InlineData(69)]
    [InlineData(151)]
    [InlineData(299)]
    public void TheDrivesTheLadderIsSortedByAreWhatTheAutopilotDrivesToday(int candidate)
    {
        var draft = Ladder.StepCandidates().Single(s => s.Number == candidate).Draft;
        // The drive is computed afresh and compared with the stored one. Distance, seconds and
        // clearance may differ by the small tolerances below, while the number of reversals must
        // match exactly. A change to the autopilot or to a draft that alters a drive fails here
        // until the stored figures agree again.
        var drive = PlannedDrives.Drive(candidate, draft.Map);
        var measured = PlannedDrives.For(candidate);
        Assert.NotNull(drive);
        Assert.NotNull(measured);
        Assert.Equal(measured.Distance, drive.Distance, 0.06f);
        Assert.Equal(measured.Reversals, drive.Reversals);
        Assert.Equal(measured.Seconds, drive.Seconds, 0.06f);
        Assert.Equal(measured.Clearance!.Value, drive.Clearance!.Value, 0.006f);
    }

    // the bays of the map at path, as the stage builder places them
    private static int Bays(string path)
    {
        var root = new GameObject(GameScene.GameRootName).Transform;
        var built = new StageBuilder(new StageBuildOptions { CombinesScenery = false }).Build(LevelMap.Load(path), root);
        // Bays whose ParkingArea has IsRotate set are left out of the count.
        int bays = built.Bays.Count(b => b.GameObject.GetComponent<ParkingArea>() is { IsRotate: false });
        // The tree is destroyed at once because callers build many lots in a row on the same
        // engine.
        GameObject.DestroyImmediate(root.GameObject);
        return bays;
    }
}
