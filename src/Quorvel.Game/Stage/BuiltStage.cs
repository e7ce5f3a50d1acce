using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A placed stage, as <see cref="StageBuilder"/> hands it out: its root and groups, the player car, the
/// bays in map order, its cameras and its ground tiles. A run reads the stage through these handles only.
/// </summary>
public sealed class BuiltStage(Transform? root, StageGroups? groups, PlayerController? player, Transform? missionObject,
    StageCameras cameras, IReadOnlyList<StageBuilder.Cell> grounds, IReadOnlyList<Transform> bays)
{
    /// <summary>No stage at all: a run on it has no car and no bays.</summary>
    public static readonly BuiltStage Empty = new(null, null, null, null, StageCameras.None, [], []);

    public Transform? Root { get; } = root;

    public StageGroups? Groups { get; } = groups;

    /// <summary>The player car: the first entry of the players group.</summary>
    public PlayerController? Player { get; } = player;

    /// <summary>The parent of the bays still to take ("MissionObject"); bays leave it as they are cleared.</summary>
    public Transform? MissionObject { get; } = missionObject;

    /// <summary>The bays (and goals) as placed, in map order.</summary>
    public IReadOnlyList<Transform> Bays { get; } = bays;

    public StageCameras Cameras { get; } = cameras;

    /// <summary>The ground tiles the border was laid around, as whole-unit positions.</summary>
    public IReadOnlyList<StageBuilder.Cell> Grounds { get; } = grounds;

    /// <summary>Hands every world object of the stage <paramref name="events"/> and the car, as the builder does.</summary>
    public void Wire(IStageEvents? events)
    {
        var car = Player?.GameObject;
        var parts = Root is not null ? [Root] : new[] { MissionObject, Player?.Transform.Parent }.OfType<Transform>();
        foreach (var part in parts)
            StageWiring.Wire(part.GameObject, events, car);
    }

    /// <summary>
    /// The stage standing in the loaded scenes, found by its group names: for a stage placed by other
    /// means than the builder (a refresh of the placed objects, a test world).
    /// </summary>
    public static BuiltStage FindInScene()
    {
        var root = GameObject.Find(GameScene.GameRootName)?.Transform;
        var groups = root is null ? null : StageGroups.Find(root);
        var missions = groups?.MissionObject ?? GameObject.Find(GameScene.MissionObjectGroup)?.Transform;
        var players = groups?.Player ?? GameObject.Find(GameScene.PlayerGroup)?.Transform;
        var player = players is { ChildCount: > 0 } ? players.GetChild(0).GameObject.GetComponent<PlayerController>() : null;
        var bays = missions?.Children.ToList() ?? [];
        return new BuiltStage(root, groups, player, missions, StageCameras.InScene(), [], bays);
    }
}
