using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageBuilder
{
    // merged meshes live with the border pieces, so the map's groups keep only what the map placed;
    // objects that can never move (parked cars and the like) are merged with the scenery
    private static void CombineScenery(StageGroups groups)
    {
        foreach (var placed in groups.Object.Children)
            if (IsStill(placed.GameObject))
                foreach (var renderer in placed.GameObject.GetComponentsInChildren<MeshRenderer>())
                    renderer.IsStatic = true;
        CombineInto(groups.Plane, groups.Deco);
        CombineInto(groups.Object, groups.Deco);
        StaticBatching.Combine(groups.Deco.GameObject);
    }

    private static void CombineInto(Transform group, Transform batches)
    {
        int placed = group.ChildCount;
        StaticBatching.Combine(group.GameObject);
        foreach (var batch in group.Children.Skip(placed).ToArray())
            batch.SetParent(batches, true);
    }

    /// <summary>True when nothing in the object's tree can move it or change how it looks: only meshes and solid colliders.</summary>
    private static bool IsStill(GameObject placed) =>
        placed.GetComponentsInChildren<Component>(true).All(c => c is Platform.Transform or MeshFilter or MeshRenderer or Collider { IsTrigger: false });
}
