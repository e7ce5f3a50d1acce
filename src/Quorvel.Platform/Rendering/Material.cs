using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// How a mesh looks: a base colour (multiplied with the vertex colours, see <see cref="Surface"/>),
/// an optional texture with offset and scale, and the blending mode. Renderers share materials;
/// <see cref="Renderer.Material"/> hands out a renderer's own copy the first time it is asked for.
/// </summary>
public sealed class Material
{
    private static int _nextId;

    public Material(string name = "Material")
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A copy with every setting of <paramref name="source"/>.</summary>
    public Material(Material source) : this(source.Name)
    {
        Color = source.Color;
        MainTexture = source.MainTexture;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        RenderMode = source.RenderMode;
        TintAll = source.TintAll;
        Desaturate = source.Desaturate;
        Emission = source.Emission;
        Lit = source.Lit;
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }

    /// <summary>A number unique to this material (draw sorting).</summary>
    public int Id { get; }

    /// <summary>Base colour; alpha is the opacity of transparent materials.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Added to the texture coordinates after scaling.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public RenderMode RenderMode { get; set; } = RenderMode.Opaque;

    /// <summary>Tint every vertex by <see cref="Color"/>, not only the paint (ghost cars).</summary>
    public bool TintAll { get; set; }

    /// <summary>0 keeps the colours, 1 draws in grey.</summary>
    public float Desaturate { get; set; }

    /// <summary>0 lit normally, 1 full brightness whatever the light (outlines, markers).</summary>
    public float Emission { get; set; }

    /// <summary>False draws the colours flat, without light or shadow.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Order among transparent draws of equal distance; higher draws later.</summary>
    public int RenderQueue { get; set; }

    /// <summary>The renderer this material was copied for (see <see cref="Renderer.Material"/>).</summary>
    internal Renderer? Owner { get; set; }

    public bool IsTransparent => RenderMode != RenderMode.Opaque;

    /// <summary>True when both draw with the same state except the colour (so they can share an instanced draw).</summary>
    public bool SharesStateWith(Material other) =>
        ReferenceEquals(this, other)
        || (MainTexture == other.MainTexture && TextureOffset == other.TextureOffset && TextureScale == other.TextureScale
            && RenderMode == other.RenderMode && TintAll == other.TintAll && Desaturate == other.Desaturate
            && Emission == other.Emission && Lit == other.Lit && Color.A == other.Color.A);

    public override string ToString() => Name;
}
