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
    /// <summary>Ground tiles and the grass around them: what the wheels stand on and the body never meets.</summary>
    public const int Ground = 13;

    private static readonly int[] _all = Enumerable.Range(0, 32).ToArray();

    /// <summary>Sets the rules on the running engine's physics; call once per stage build.</summary>
    public static void Apply()
    {
        Ignore(Ground, Layers.Player, Layers.HitObject, Layers.PatrolStop);
        foreach (int layer in _all)
            if (layer != Layers.Player && layer != Layers.PatrolStop)
                Physics.IgnoreLayerCollision(Layers.HitObject, layer);
        Ignore(Layers.HitEndObject, Layers.Player, Layers.HitObject, Layers.Ghost, Layers.PatrolStop);
        foreach (int layer in _all)
            Physics.IgnoreLayerCollision(Layers.Ghost, layer);
        Ignore(Layers.PatrolStop, Layers.Default, Ground, Layers.PatrolStop);
    }

    private static void Ignore(int layer, params int[] others)
    {
        foreach (int other in others)
            Physics.IgnoreLayerCollision(layer, other);
    }
}
