using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class ParticleTemplates
{
    private static readonly Color[] _confetti =
        [Color.FromHex("#FF5D73"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"), Color.FromHex("#5E9BFF")];

    // a parked car: a green ring sweeping out over the bay, then confetti popping up and fluttering down;
    // about a hundred small quads for a second and a half, cheap enough for the software rasteriser
    private static GameObject Park()
    {
        var root = Effect("Particle_Park", 1.7f, Fade); // outlasts the confetti below it
        var ring = root.GetComponent<ParticleSystem>()!;
        ring.Bursts.Add(new ParticleBurst(0f, 36));
        ring.Shape = ParticleShape.Ring;
        ring.ShapeRadius = 1.2f;
        (ring.StartSpeed, ring.StartLifetime, ring.StartSize, ring.EndSize) = (new(4.5f, 5f), new(0.45f, 0.55f), new(0.35f), 0.1f);
        (ring.StartColor, ring.EndColor) = (Color.FromHex("#7CFF9B"), new Color(0.2f, 0.9f, 0.4f, 0f));
        foreach (var color in _confetti)
            Confetti(color).Transform.SetParent(root.Transform, false);
        return root;
    }

    private static GameObject Confetti(Color color)
    {
        var go = Effect("Confetti", 1.6f, Glow);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.Bursts.Add(new ParticleBurst(0.05f, 16));
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 35f;
        (ps.StartSpeed, ps.StartLifetime, ps.StartSize, ps.EndSize) = (new(5f, 8f), new(1.1f, 1.5f), new(0.12f, 0.2f), 0.12f);
        (ps.StartColor, ps.EndColor, ps.GravityModifier, ps.Drag) = (color, color.WithAlpha(0.3f), 0.9f, 1.6f);
        ps.StartSpin = new MinMax(180f, 540f);
        ps.StopAction = ParticleStopAction.None;
        return go;
    }
}
