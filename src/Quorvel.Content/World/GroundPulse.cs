using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Sweeps a flat ring (its first child) out over the ground while it fades: the parked bay's green pulse.
/// The effect's object goes after <see cref="Lifetime"/>, with whatever else it carries. Looks only: no
/// collider, real time.
/// </summary>
public sealed class GroundPulse : Component
{
    public float Seconds = 0.7f;
    public float Lifetime = 1.8f;
    public float FromScale = 0.6f, ToScale = 1.9f;

    private float _elapsed;
    private Color? _color;

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (Transform.ChildCount > 0)
            Sweep(Transform.GetChild(0), Math.Clamp(_elapsed / Seconds, 0f, 1f));
        if (_elapsed >= Lifetime)
            GameObject.Destroy(GameObject);
    }

    private void Sweep(Transform ring, float t)
    {
        float s = float.Lerp(FromScale, ToScale, 1f - (1f - t) * (1f - t));
        ring.LocalScale = new Vector3(s, 1f, s);
        if (ring.GameObject.GetComponent<MeshRenderer>()?.Material is not { } material)
            return;
        _color ??= material.Color;
        material.Color = _color.Value.WithAlpha(_color.Value.A * (1f - t));
    }
}
