/*
 * Builds a playable lot from code instead of a level map. Build sets up the UI root, the stage
 * groups, the meadow and the sun, then Lay fills the groups through Put, which places each piece
 * by way of LevelMap. The GameController is added last, when the pieces it works from are already
 * in their groups.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Dev/HandLaid": a small lot placed by hand, not from a level map (a ground tile, a wall, a cone, a cart,
/// the car and two bays). Its <see cref="GameController"/> re-creates the objects from their templates and
/// plays it as a stage run.
/// </summary>
internal static class HandLaidScene
{
    public const string Path = "Dev/HandLaid";

    public static void Register(SceneManager scenes) => scenes.Register(Path, _ => Build());

    private static void Build()
    {
        ArtMaterials.Register();
        RenderSettings.Reset();
        // Without a registered UI template an empty object takes its place, and either one ends up
        // named UIRoot.
        var ui = Resources.Load<GameObject>("UI/UIRoot") is { } template ? GameObject.Instantiate(template) : new GameObject();
        ui.Name = "UIRoot";
        var root = new GameObject(GameScene.GameRootName);
        var groups = StageGroups.Reset(root.Transform);
        GameSceneContent.Meadow();
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, 28f, 0f);
        sun.AddComponent<Light>();
        Lay(groups);
        root.AddComponent<GameController>();
    }

    private static void Lay(StageGroups groups)
    {
        Put(groups.Plane, LevelMap.PlaneFolder, "Ground", Vector3.Zero);
        Put(groups.Plane, LevelMap.PlaneFolder, "Wall_10", new Vector3(0f, 0f, 14f));
        Put(groups.Object, LevelMap.ObjectFolder, "Object_Cone", new Vector3(-3f, 0f, 4f));
        var cart = Put(groups.Object, LevelMap.ObjectFolder, "Object_Cart", new Vector3(6f, 0f, -2f));
        // Gives each movement component on the cart the same speed, wait and distance. If the cart
        // could not be placed, the loop runs over an empty list.
        foreach (var moving in cart?.GetComponents<IMapOptions>() ?? [])
            (moving.MoveVelo, moving.WaitTime, moving.Distance) = (2.5f, 1f, 8f);
        var car = Put(groups.Player, LevelMap.PlayerFolder, LevelMap.PlayerCarName, new Vector3(0f, 0f, -10f));
        // The new name differs from LevelMap.PlayerCarName, so a lookup by that name will not find
        // this car; it has to be recognised some other way.
        if (car is not null)
            car.Name = "MyHandPlacedCar";
        Put(groups.MissionObject, LevelMap.MissionObjectFolder, "ParkingArea", new Vector3(-4f, 0f, 8f));
        Put(groups.MissionObject, LevelMap.MissionObjectFolder, "ParkingArea_Free", new Vector3(5f, 0f, 8f));
    }

    /// <summary>
    /// Places one template in a group and returns it, or null when LevelMap gives nothing back, so
    /// callers must check before using the result. Every entry carries the same Transform values;
    /// the wanted position is set afterwards, relative to the group.
    /// </summary>
    private static GameObject? Put(Transform group, string folder, string template, Vector3 position)
    {
        var entry = new GSE_SubClass { Name = template, Transform = [0, 0, 0, 0, 0, 0, 10, 10, 10], Option = [0, 0, 0] };
        var placed = LevelMap.Place(entry, folder, group);
        if (placed is not null)
            placed.Transform.LocalPosition = position;
        return placed;
    }
}
