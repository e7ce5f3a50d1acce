using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Keeps one effect alive under itself while its view is on top: whenever the last effect has removed
/// itself, a new one is made (inside <see cref="viewRect"/> when one is set).
/// </summary>
public sealed class ParticleGenerator : Component
{
    public const string TemplatePath = "Prefabs/Particle/ParticleGenerator";
    public const string ParticleFolder = "Prefabs/Particle/";

    public GameObject? particle;
    public ViewBase? viewBase;
    public Rect viewRect;

    /// <summary>
    /// Instantiates the generator template under <paramref name="parent"/> at local (0, 0, −50), spawning
    /// the effect "Prefabs/Particle/" + <paramref name="particleName"/> for <paramref name="view"/>.
    /// Null, with a log line, when the generator template is missing.
    /// </summary>
    public static ParticleGenerator? Create(Transform parent, string particleName, ViewBase view, Rect rect = default)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        var generator = template is null ? null : GameObject.Instantiate(template, parent).GetComponent<ParticleGenerator>();
        if (generator is null)
        {
            Debug.Log($"ParticleGenerator: no template \"{TemplatePath}\"");
            return null;
        }
        generator.Transform.LocalPosition = new Vector3(0, 0, -50);
        generator.particle = Resources.Load<GameObject>(ParticleFolder + particleName);
        generator.viewBase = view;
        generator.viewRect = rect;
        return generator;
    }

    protected override void Update()
    {
        if (particle is null || viewBase is null || viewBase.IsDestroyed || !IsTopView() || Transform.ChildCount > 0)
            return;
        var p = Transform.Position;
        if (viewRect == Rect.Zero || viewRect.Contains(new Vector2(p.X, p.Y)))
            GameObject.Instantiate(particle, Transform);
    }

    private bool IsTopView()
    {
        var stack = UIManager.Instance.ViewStack;
        return stack.Count > 0 && ReferenceEquals(stack[0], viewBase);
    }
}
