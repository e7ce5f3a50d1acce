namespace Quorvel.LevelForge;

/// <summary>The 50 multi maps: a race to one bay on lots of one or two tiles, from easy to busy.</summary>
public static class RaceLots
{
    public const int Count = 50;

    public static MapBuilder Map(int number) =>
        LotComposer.Compose(104729 + 31 * number, 0.15f + 0.7f * (number - 1) / (Count - 1f), StageRole.Race).Map;
}
