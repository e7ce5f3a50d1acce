using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Which layers of a stage touch. The car body meets walls, parked cars and obstacles (each a crash)
/// but never the ground it rolls on, the ghost car (which touches nothing) or knocked obstacles; the wheels still stand on the
/// ground. Standing obstacles float without gravity until hit, so they touch only the player car;
/// knocked ones fall onto the ground and scenery.
/// </summary>
public static class StageLayers
{
    /// <summary>The player's car, body and wheels.</summary>
    public const int Player = 8;

    /// <summary>The ghost car of a recording or a rival: seen, never touched.</summary>
    public const int Ghost = 9;

    /// <summary>Obstacles still standing: touching one is a crash.</summary>
    public const int HitObject = 10;

    /// <summary>Obstacles already knocked over: they fall but count no more.</summary>
    public const int HitEndObject = 11;

    /// <summary>The zone in front of a patrol car that makes it wait.</summary>
    public const int PatrolStop = 12;

    /// <summary>Ground tiles and the grass around them: what the wheels stand on and the body never meets.</summary>
    public const int Ground = 13;

    private static readonly int[] _all = Enumerable.Range(0, 32).ToArray();

    /// <summary>Names the game's layers as soon as the game's code is loaded, before anything looks one up.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "every host (desktop, tools, tests) needs the names before any game code runs")]
    internal static void Register()
    {
        Layers.Register(Player, "Player");
        Layers.Register(Ghost, "Ghost");
        Layers.Register(HitObject, "HitObject");
        Layers.Register(HitEndObject, "HitEndObject");
        Layers.Register(PatrolStop, "PatrolStop");
    }

    /// <summary>Sets the rules on the running engine's physics; call once per stage build.</summary>
    public static void Apply()
    {
        Ignore(Ground, Player, HitObject, PatrolStop);
        foreach (int layer in _all)
            if (layer != Player && layer != PatrolStop)
                Physics.IgnoreLayerCollision(HitObject, layer);
        Ignore(HitEndObject, Player, HitObject, Ghost, PatrolStop);
        foreach (int layer in _all)
            Physics.IgnoreLayerCollision(Ghost, layer);
        Ignore(PatrolStop, Layers.Default, Ground, PatrolStop);
    }

    private static void Ignore(int layer, params int[] others)
    {
        foreach (int other in others)
            Physics.IgnoreLayerCollision(layer, other);
    }
}
