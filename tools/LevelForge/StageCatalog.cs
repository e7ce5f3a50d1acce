namespace Quorvel.LevelForge;

/// <summary>Every map the game packages, by resource name under "Json/mapData/".</summary>
public static class StageCatalog
{
    public const int StageCount = 30;

    public static IReadOnlyList<(string Name, Func<MapBuilder> Build)> All { get; } = Build();

    /// <summary>The builder of stage <paramref name="number"/> (1 to <see cref="StageCount"/>).</summary>
    public static Func<MapBuilder> Stage(int number) => All[number - 1].Build;

    private static List<(string, Func<MapBuilder>)> Build()
    {
        var list = new List<(string, Func<MapBuilder>)>();
        for (int n = 1; n <= StageCount; n++)
        {
            int stage = n;
            list.Add((stage.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Stages.Get(stage)));
        }
        list.Add(("garage", Garage.Build));
        return list;
    }
}
