/*
 * Reads the packaged recordings straight from the output folder and checks them as data, without
 * running a race. File names have the form map_variant, and the tests take the map number and the
 * variant from them. The set as a whole is checked for complete and well-ordered variants, and
 * each file for its format, its result and the map it belongs to.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>The packaged ghost recordings of the multi maps, as the fake opponent reads them.</summary>
public class GhostRecordingsTests : IDisposable
{
    /// <summary>
    /// Static, because the static Files property needs it before any test instance exists. The base
    /// directory keeps the path independent of the working directory.
    /// </summary>
    private static readonly string _folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Json", "recordData");

    public GhostRecordingsTests()
    {
        Helper.NewEngine();
        Resources.Clear();
    }

    public void Dispose() => Resources.Clear();

    public static TheoryData<string> Files => new(Directory.GetFiles(_folder, "*.json").Select(Path.GetFileName)!);

    [Fact]
    public void EveryMapWithARecordingHasAllThreeVariants()
    {
        var names = Directory.GetFiles(_folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        // The lower bound of 90 files keeps the loop below from passing on a nearly empty folder.
        Assert.True(names.Count >= 3 * 30, $"only {names.Count} recordings are packaged");
        // The part before the underscore is the map: 12_0, 12_1 and 12_2 all give 12, and Distinct
        // leaves it to be checked once.
        foreach (var map in names.Select(n => n!.Split('_')[0]).Distinct())
            Assert.All(new[] { 0, 1, 2 }, v => Assert.Contains($"{map}_{v}", names));
    }

    // variants 0, 1 and 2 are careful, normal and fast drives of the starting car
    [Fact]
    public void TheVariantsDifferInSkillNotInCar()
    {
        RecordCar Read(string name) => Json.FromJson<RecordCar>(File.ReadAllText(Path.Combine(_folder, name + ".json")));
        foreach (var map in Directory.GetFiles(_folder, "*_0.json").Select(f => Path.GetFileName(f).Split('_')[0]))
        {
            var variants = Enumerable.Range(0, 3).Select(v => Read($"{map}_{v}")).ToList();
            Assert.All(variants, r => Assert.Equal(0, r.carIndex));
            // Only the careful drive is held to an order: it must take more frames than both
            // others. Normal and fast may finish either way round.
            Assert.True(variants[0].gameClearFrame > Math.Max(variants[1].gameClearFrame, variants[2].gameClearFrame),
                $"map {map}: the careful drive is not the slowest ({string.Join(", ", variants.Select(r => r.gameClearFrame))})");
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EachRecordingIsAWonRaceInTheFileFormat(string file)
    {
        var record = Json.FromJson<RecordCar>(File.ReadAllText(Path.Combine(_folder, file)));
        // Positions and angles are parallel lists with one entry per recorded sample, and the
        // stored length must agree with both.
        Assert.Equal(record.listPosition.Count, record.length);
        Assert.Equal(record.listPosition.Count, record.listEulerAngles.Count);
        Assert.InRange(record.gameClearFrame, 1, RecordCar.MaxGap);
        Assert.Equal(-1, record.gameOverFrame);
        Assert.InRange(record.carIndex, 0, MetaInfo.playerCarList.Count - 1);
        // tenths, truncated: whole numbers only
        Assert.All(record.listPosition, p => Assert.True(p.X == MathF.Truncate(p.X) && p.Z == MathF.Truncate(p.Z)));
        // Recording names carry the plain number while map files pad it to two digits, so 7_2.json
        // belongs to M07.json.
        int map = int.Parse(file.Split('_')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Resources", "Json", "mapData", $"M{map:00}.json")));
    }
}
