namespace Quorvel.Game;

public partial class GameScene
{
    /// <summary>The map a run of <paramref name="gm"/> on <paramref name="stageNumber"/> places: the map under test, or the packaged one.</summary>
    public static GSE_MainClass ReadMap(GameMode gm, int stageNumber) =>
        MapTest.Plays(gm, stageNumber) && MapTest.Map is { } map
            ? LevelMap.Parse(LevelMap.ToJson(map)) // a copy: the run must not change the map it tests
            : LevelMap.Parse(LevelMap.ReadText(MapPath(gm, stageNumber)));
}
