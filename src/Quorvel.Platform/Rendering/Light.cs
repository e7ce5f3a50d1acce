using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A directional light (the sun): it shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.93f, 0.8f);

    public float Intensity { get; set; } = 0.85f;

    /// <summary>Whether the light casts shadows from renderers with <see cref="Renderer.CastShadows"/>.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>How dark a shadow is: 0 none, 1 only ambient light left.</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderWorld.Current.LightList.Add(this);

    protected override void OnDisable() => RenderWorld.Current.LightList.Remove(this);
}
