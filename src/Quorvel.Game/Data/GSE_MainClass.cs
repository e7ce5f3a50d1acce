namespace Quorvel.Game;

/// <summary>A level map: the placed entries of a stage in four groups, each under its own parent object.</summary>
[Serializable]
public sealed class GSE_MainClass
{
    /// <summary>Ground tiles, walls and other static scenery.</summary>
    public List<GSE_SubClass> InGamePlane = new();

    /// <summary>Obstacles, carts, patrol cars, gates and collectibles.</summary>
    public List<GSE_SubClass> InGameObject = new();

    /// <summary>The player car's start.</summary>
    public List<GSE_SubClass> InGamePlayer = new();

    /// <summary>The parking bays, taken in list order.</summary>
    public List<GSE_SubClass> InGameMissionObject = new();

    /// <summary>
    /// The list of the group whose template folder and parent object are called <paramref name="folder"/>
    /// ("Plane", "Object", "Player" or "MissionObject").
    /// </summary>
    public List<GSE_SubClass> Group(string folder) => folder switch
    {
        LevelMap.PlaneFolder => InGamePlane,
        LevelMap.ObjectFolder => InGameObject,
        LevelMap.PlayerFolder => InGamePlayer,
        LevelMap.MissionObjectFolder => InGameMissionObject,
        _ => throw new ArgumentException(
            $"'{folder}' is not a level map group; use one of the LevelMap folder names.", nameof(folder)),
    };
}
