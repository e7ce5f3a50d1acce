using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// What a built stage offers the planner: the solid colliders the car body must not touch (walls,
/// kerbs, parked cars, cones...), the ground tiles, the car's start, the goals in order and the
/// turntables. Moving things (patrol cars, carts) and gate arms, which open for the car, are left out.
/// </summary>
public sealed class LotScene
{
    public List<Rect2> Solids { get; } = new();
    public List<Vector2> Tiles { get; } = new();
    public List<Goal> Goals { get; } = new();
    public List<Rect2> Turntables { get; } = new();

    /// <summary>Stars and extra lives lying on the lot.</summary>
    public List<Item> Items { get; } = new();

    /// <summary>The solid boxes of things that move (patrol cars, carts), read afresh where they are now.</summary>
    public List<BoxCollider> Movers { get; } = new();
    public Vector2 Start { get; private set; }
    public float StartYaw { get; private set; }

    /// <summary>A goal: a bay (directional or not) or a checkpoint, with its trigger on the ground.</summary>
    public sealed record Goal(string Name, Rect2 Area, bool IsCheckpoint, bool IsDirection);

    /// <summary>A pick-up worth a detour: where it lies and what it gives.</summary>
    public sealed record Item(ItemType Type, Vector2 Position);

    public static LotScene Read(GameObject gameRoot)
    {
        var scene = new LotScene();
        var root = gameRoot.Transform;
        foreach (var tile in root.Find(GameScene.PlaneGroup)!.Children)
            if (tile.Name == GameScene.GroundName)
                scene.Tiles.Add(Flat(tile.Position));
        foreach (var box in gameRoot.GetComponentsInChildren<BoxCollider>(true))
            if (IsSolid(box))
                scene.Solids.Add(Footprint(box));
        foreach (var area in root.Find(GameScene.ObjectGroup)!.GameObject.GetComponentsInChildren<ParkingArea>(true))
            if (area.IsRotate)
                scene.Turntables.Add(Footprint(area.GameObject.GetComponent<BoxCollider>()!));
        foreach (var goal in root.Find(GameScene.MissionObjectGroup)!.Children)
            scene.Goals.Add(ReadGoal(goal));
        foreach (var item in gameRoot.GetComponentsInChildren<ItemObject>(true))
            if (item.type != ItemType.coin && !item.isDestroy)
                scene.Items.Add(new Item(item.type, Flat(item.Transform.Position)));
        foreach (var box in gameRoot.GetComponentsInChildren<BoxCollider>(true))
            if (!box.IsTrigger && (box.GameObject.GetComponentInParent<CartObject>() is not null || box.GameObject.GetComponentInParent<PatrolCarObject>() is not null))
                scene.Movers.Add(box);
        var player = root.Find(GameScene.PlayerGroup)!;
        if (player.ChildCount > 0)
            (scene.Start, scene.StartYaw) = (Flat(player.GetChild(0).Position), player.GetChild(0).EulerAngles.Y);
        return scene;
    }

    public bool OnGround(Vector2 p) =>
        Tiles.Any(t => MathF.Abs(p.X - t.X) <= GameScene.TileSize / 2f && MathF.Abs(p.Y - t.Y) <= GameScene.TileSize / 2f);

    /// <summary>A goal as placed: a bay or a checkpoint.</summary>
    public static Goal ReadGoal(Transform goal)
    {
        if (goal.GameObject.GetComponentInChildren<CrossObject>(true) is { } cross)
            return new Goal(goal.Name, Footprint(cross.GameObject.GetComponent<BoxCollider>()!), true, false);
        var bay = goal.GameObject.GetComponent<ParkingArea>()!;
        return new Goal(goal.Name, Footprint(goal.GameObject.GetComponent<BoxCollider>()!), false, bay.IsDirection);
    }

    private static bool IsSolid(BoxCollider box)
    {
        var go = box.GameObject;
        if (box.IsTrigger || go.Layer is StageLayers.Ground or StageLayers.HitEndObject or StageLayers.Player or StageLayers.Ghost || go.Name.Contains("Object_Bump", StringComparison.Ordinal))
            return false;
        return go.GetComponentInParent<CartObject>() is null && go.GetComponentInParent<PatrolCarObject>() is null
            && go.GetComponentInParent<GateObject>() is null;
    }

    /// <summary>Where a box stands on the ground now.</summary>
    public static Rect2 Footprint(BoxCollider box)
    {
        var t = box.Transform;
        var centre = t.TransformPoint(box.Center);
        var size = box.Size * t.LossyScale;
        return new Rect2(Flat(centre), new Vector2(size.X / 2, size.Z / 2), t.EulerAngles.Y);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
