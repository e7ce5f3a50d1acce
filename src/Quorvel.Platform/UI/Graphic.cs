using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Something a canvas draws: a coloured mesh in its <see cref="RectTransform"/>'s rectangle, with
/// an optional texture. One graphic per object; children draw over their parent.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    /// <summary>The graphic's own colour (tweens fade it).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>When true the graphic catches pointers; when false they pass through to what is below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> by a button's or toggle's pressed and disabled looks.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException(
        $"{GetType().Name} on '{Name}' needs a RectTransform: create the object with new GameObject(name, new RectTransform()).");

    /// <summary>The texture the mesh samples; null draws plain colour.</summary>
    public abstract Texture? MainTexture { get; }

    /// <summary>True when <see cref="MainTexture"/> holds premultiplied alpha.</summary>
    public virtual bool PremultipliedAlpha => false;

    /// <summary>Colour, tint and the canvas groups' alpha combined.</summary>
    public Color EffectiveColor(float groupAlpha) => (_color * Tint).WithAlpha(_color.A * Tint.A * groupAlpha);

    /// <summary>Builds the mesh in local space (relative to the pivot).</summary>
    protected internal abstract void PopulateMesh(UIMeshBuilder mesh, Color color);

    /// <summary>True when a world-space point hits this graphic (its rectangle by default).</summary>
    public virtual bool IsRaycastHit(Vector2 worldPoint) => RectTransform.ContainsWorldPoint(worldPoint);
}
