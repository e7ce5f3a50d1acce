using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The five group parents of a stage under its root, in the order they are made.</summary>
public sealed record StageGroups(Transform Object, Transform Plane, Transform Player, Transform MissionObject, Transform Deco)
{
    /// <summary>The group names, in the order they are made under the root.</summary>
    public static readonly IReadOnlyList<string> Names =
        [GameScene.ObjectGroup, GameScene.PlaneGroup, GameScene.PlayerGroup, GameScene.MissionObjectGroup, GameScene.DecoGroup];

    /// <summary>Empties the groups under <paramref name="root"/>, making those that are missing.</summary>
    public static StageGroups Reset(Transform root)
    {
        var groups = Names.Select(name => Reset(root, name)).ToArray();
        return new StageGroups(groups[0], groups[1], groups[2], groups[3], groups[4]);
    }

    /// <summary>The groups under <paramref name="root"/> as they stand, or null when one is missing.</summary>
    public static StageGroups? Find(Transform root)
    {
        var groups = Names.Select(root.Find).ToArray();
        return groups.Any(g => g is null) ? null : new StageGroups(groups[0]!, groups[1]!, groups[2]!, groups[3]!, groups[4]!);
    }

    private static Transform Reset(Transform root, string name)
    {
        var group = root.Find(name);
        if (group is null)
        {
            group = new GameObject(name).Transform;
            group.SetParent(root, false);
            return group;
        }
        foreach (var child in group.Children.ToArray())
            GameObject.DestroyImmediate(child.GameObject);
        return group;
    }
}
