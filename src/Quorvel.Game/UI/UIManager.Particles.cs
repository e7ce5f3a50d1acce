using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class UIManager
{
    /// <summary>
    /// A particle generator under <paramref name="parent"/> at local (0, 0, −50) spawning "Prefabs/Particle/" +
    /// <paramref name="particleName"/> for <paramref name="viewBase"/>; null, with a log line, without its template.
    /// </summary>
    public ParticleGenerator? SetParticleGenerator(Transform parent, string particleName, ViewBase viewBase) =>
        ParticleGenerator.Create(parent, particleName, viewBase);
}
