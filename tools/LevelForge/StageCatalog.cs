namespace Quorvel.LevelForge;

/// <summary>
/// Every map the game packages, by resource name under "Json/mapData/": the hand-made stages 1 to 30,
/// the generated stages 31 to 300 (<see cref="Ladder"/>), the garage, the challenge lot and the multi maps.
/// </summary>
public static class StageCatalog
{
    public const int StageCount = 300;

    /// <summary>Stages written by hand; the rest of the ladder is generated.</summary>
    public const int HandMadeCount = 30;

    public static IReadOnlyList<(string Name, Func<MapBuilder> Build)> All { get; } = Build();

    /// <summary>The builder of stage <paramref name="number"/> (1 to <see cref="StageCount"/>).</summary>
    public static Func<MapBuilder> Stage(int number) => All[number - 1].Build;

    private static List<(string, Func<MapBuilder>)> Build()
    {
        var list = new List<(string, Func<MapBuilder>)>();
        for (int n = 1; n <= StageCount; n++)
        {
            int stage = n;
            list.Add((stage.ToString(System.Globalization.CultureInfo.InvariantCulture),
                () => stage <= HandMadeCount ? Stages.Get(stage) : Ladder.Stage(stage)));
        }
        list.Add(("garage", Garage.Build));
        list.Add(("challenge", ChallengeLot.Build));
        for (int m = 1; m <= RaceLots.Count; m++)
        {
            int map = m;
            list.Add((Quorvel.Game.LevelMap.MultiPath(map)[Quorvel.Game.LevelMap.MapFolder.Length..], () => RaceLots.Map(map)));
        }
        return list;
    }
}
