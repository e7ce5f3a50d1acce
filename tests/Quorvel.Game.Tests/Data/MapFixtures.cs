/*
 * Supplies what the map tests share: two behaviours that accept options, a set of registered
 * templates, and a short way to build entries. NewEngineWithTemplates must run before anything is
 * placed, because Place finds objects only through the registered paths. Cart and Patrol differ
 * only in OptionOrder, which lets the tests tell the order of writing from the order in which
 * components were added.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>Stand-ins for the moving cart and patrol car, and the templates the map tests place.</summary>
internal static class MapFixtures
{
    public sealed class Cart : Component, IMapOptions
    {
        /// <summary>
        /// The three defaults are 1, which the tests use to recognise a behaviour whose options
        /// were not applied. They are written as 10 in tenths.
        /// </summary>
        private float _moveVelo = 1f;
        private float _waitTime = 1f;
        private float _distance = 1f;

        public int OptionOrder => 0;
        public float MoveVelo { get => _moveVelo; set => _moveVelo = value; }
        public float WaitTime { get => _waitTime; set => _waitTime = value; }
        public float Distance { get => _distance; set => _distance = value; }
    }

    public sealed class Patrol : Component, IMapOptions
    {
        private float _moveVelo = 1f;
        private float _waitTime = 1f;
        private float _distance = 1f;

        /// <summary>
        /// Higher than the cart's 0, so on an object with both behaviours these three values follow
        /// the cart's.
        /// </summary>
        public int OptionOrder => 1;
        public float MoveVelo { get => _moveVelo; set => _moveVelo = value; }
        public float WaitTime { get => _waitTime; set => _waitTime = value; }
        public float Distance { get => _distance; set => _distance = value; }
    }

    /// <summary>
    /// Position and angles zero, scale 10 tenths, that is 1. The list itself can be changed and is
    /// shared by all tests, so give out copies as Entry does.
    /// </summary>
    public static readonly List<int> Unit = [0, 0, 0, 0, 0, 0, 10, 10, 10];

    /// <summary>A fresh engine with the templates the map tests place (Both carries a cart and a patrol car).</summary>
    public static Engine NewEngineWithTemplates()
    {
        var engine = Helper.NewEngine();
        // Removes whatever was registered before, so only the templates below can be found.
        Resources.Clear();
        Resources.RegisterTemplate("Prefabs/Ingame/Plane/Ground", () => new GameObject("Ground"));
        Resources.RegisterTemplate("Prefabs/Ingame/Object/Cone", () => new GameObject("Cone"));
        Resources.RegisterTemplate("Prefabs/Ingame/Object/Cart", () => With<Cart>(new GameObject("Cart")));
        Resources.RegisterTemplate("Prefabs/Ingame/Object/PatrolCar", () => With<Patrol>(new GameObject("PatrolCar")));
        Resources.RegisterTemplate("Prefabs/Ingame/Object/Both", () =>
        {
            var both = new GameObject("Both");
            both.AddComponent<Patrol>(); // added first: the writer still puts the cart's values first
            both.AddComponent<Cart>();
            return both;
        });
        Resources.RegisterTemplate("Prefabs/Ingame/Player/PlayerCar", () => new GameObject("PlayerCar"));
        return engine;
    }

    /// <summary>
    /// A missing transform becomes a new copy of Unit, so a test may change its entry without
    /// affecting others. Lists that are passed in are used as they are, not copied.
    /// </summary>
    public static GSE_SubClass Entry(string name, List<int>? transform = null, List<int>? option = null) =>
        new() { Name = name, Transform = transform ?? [.. Unit], Option = option ?? [] };

    /// <summary>
    /// Returns the object it was given, so that a template can be written as a single expression.
    /// </summary>
    private static GameObject With<T>(GameObject gameObject) where T : Component, new()
    {
        gameObject.AddComponent<T>();
        return gameObject;
    }
}
