using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A level map played from outside the package (a saved editor map or <c>--map FILE</c>): the stage run
/// plays it as stage <see cref="StageNumber"/>, records nothing, and its exit goes to <see cref="ReturnScene"/>.
/// </summary>
public static class MapTest
{
    /// <summary>The stage number a test run plays under; no packaged stage has it.</summary>
    public const int StageNumber = 0;

    /// <summary>The map under test, or null when stage runs play packaged maps.</summary>
    public static GSE_MainClass? Map
    {
        get => State.Map;
        set => State.Map = value;
    }

    /// <summary>Where the test run's exit goes: the editor for a play-test, the lobby when null.</summary>
    public static string? ReturnScene
    {
        get => State.ReturnScene;
        set => State.ReturnScene = value;
    }

    /// <summary>A name for the map in log lines and on the editor's title.</summary>
    public static string Name
    {
        get => State.Name;
        set => State.Name = value;
    }

    public static bool IsActive => Map is not null;

    private static Slot State => Engine.Current.Services.GetOrCreate<Slot>();

    /// <summary>True when a run of <paramref name="mode"/> on <paramref name="stageNumber"/> plays the map under test.</summary>
    public static bool Plays(GameMode mode, int stageNumber) =>
        IsActive && mode == GameMode.GM_STAGE && stageNumber == StageNumber;

    /// <summary>Starts testing <paramref name="map"/>, coming back to <paramref name="returnScene"/> (null: the lobby).</summary>
    public static void Begin(GSE_MainClass map, string name, string? returnScene)
    {
        ArgumentNullException.ThrowIfNull(map);
        Map = map;
        Name = name ?? "";
        ReturnScene = returnScene;
    }

    /// <summary>
    /// Why <paramref name="map"/> cannot be played, or null when it can: a run needs one player car and at
    /// least one bay whose templates exist. The reason is a label, put into words where it is shown.
    /// </summary>
    public static LabelText? Unplayable(GSE_MainClass map)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (map.InGamePlayer.Count == 0)
            return new("MAPCHECK_NO_PLAYER_START");
        if (map.InGameMissionObject.Count == 0)
            return new("MAPCHECK_NO_BAY");
        foreach (var (folder, list) in Groups(map))
            foreach (var entry in list)
                if (!Resources.Exists(LevelMap.TemplatePath(folder, entry)))
                    return new("MAPCHECK_NO_TEMPLATE", entry.Name, LevelMap.TemplateRoot + folder + "/");
                else if (entry.Transform.Count < GSE_SubClass.TransformLength)
                    return new("MAPCHECK_SHORT_TRANSFORM", entry.Name, entry.Transform.Count, GSE_SubClass.TransformLength);
        return null;
    }

    private static IEnumerable<(string, List<GSE_SubClass>)> Groups(GSE_MainClass map) =>
    [
        (LevelMap.PlaneFolder, map.InGamePlane), (LevelMap.ObjectFolder, map.InGameObject),
        (LevelMap.PlayerFolder, map.InGamePlayer), (LevelMap.MissionObjectFolder, map.InGameMissionObject),
    ];

    private sealed class Slot : IInheritedState
    {
        public GSE_MainClass? Map { get; set; }

        public string? ReturnScene { get; set; }

        public string Name { get; set; } = "";

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
