/*
 * Draws a box of twelve thin bars around Target. Every LateUpdate measures the target's drawn
 * bounds and builds a new mesh only when they differ from those last shown. The vertices are world
 * coordinates, so the box fits only while this component's own object stays at an identity pose.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A glowing wire box around the editor's selection, rebuilt whenever the selection's bounds change.</summary>
public sealed class SelectionOutline : Component
{
    /// <summary>
    /// Used as both bar thickness and padding: bars are centred 0.08 outside the bounds, leaving a
    /// gap of 0.04 to the object.
    /// </summary>
    private const float Bar = 0.08f;

    private static readonly Color _colour = Color.FromHex("#FFD23F");
    private MeshRenderer? _renderer;
    private MeshFilter? _filter;
    private Bounds? _shown;

    /// <summary>The object outlined; null hides the box.</summary>
    public Transform? Target { get; set; }

    protected override void Awake()
    {
        _filter = GameObject.AddComponent<MeshFilter>();
        _renderer = GameObject.AddComponent<MeshRenderer>();
        _renderer.CastShadows = false;
        _renderer.ReceiveShadows = false;
        _renderer.SharedMaterial = new Material("SelectionOutline") { Color = _colour, Lit = false, Emission = 1f };
    }

    protected override void LateUpdate()
    {
        // Measured after the Update calls, so a drag shows in the same frame. A destroyed target,
        // or one that draws nothing, counts as no bounds.
        var bounds = Target is { GameObject.IsDestroyed: false } t ? MapPicker.BoundsOf(t) : null;
        if (bounds == _shown || _renderer is null)
            return;
        _shown = bounds;
        // Hiding leaves the old mesh in place; since _shown is then null, the next bounds always
        // rebuild it.
        _renderer.Enabled = bounds is not null;
        if (bounds is { } b && _filter is not null)
            _filter.Mesh = Box(b);
    }

    private static Mesh Box(Bounds b)
    {
        var builder = new MeshBuilder();
        var min = b.Min - new Vector3(Bar);
        var max = b.Max + new Vector3(Bar);
        foreach (var (from, to) in Edges(min, max))
            AddBar(builder, from, to);
        return builder.Build("SelectionOutline");
    }

    private static IEnumerable<(Vector3, Vector3)> Edges(Vector3 min, Vector3 max)
    {
        // The two low bits of i choose min or max on the two fixed axes, and each pass yields one
        // edge along x, y and z, twelve in all. For i = 1 these are the x edge at max Y, min Z,
        // the y edge at max X, min Z and the z edge at max X, min Y.
        for (int i = 0; i < 4; i++)
        {
            float a = (i & 1) == 0 ? min.Y : max.Y, c = (i & 2) == 0 ? min.Z : max.Z;
            yield return (new Vector3(min.X, a, c), new Vector3(max.X, a, c));
            float x = (i & 1) == 0 ? min.X : max.X, z = (i & 2) == 0 ? min.Z : max.Z;
            yield return (new Vector3(x, min.Y, z), new Vector3(x, max.Y, z));
            float x2 = (i & 1) == 0 ? min.X : max.X, y2 = (i & 2) == 0 ? min.Y : max.Y;
            yield return (new Vector3(x2, y2, min.Z), new Vector3(x2, y2, max.Z));
        }
    }

    // an axis-aligned bar as a thin box from one corner to the other
    private static void AddBar(MeshBuilder builder, Vector3 from, Vector3 to)
    {
        // Growing by half a bar on every axis also lengthens the bar by 0.04 at both ends, so bars
        // overlap at the corners without notches.
        var lo = Vector3.Min(from, to) - new Vector3(Bar * 0.5f);
        var hi = Vector3.Max(from, to) + new Vector3(Bar * 0.5f);
        Vector3 P(int x, int y, int z) => new(x == 0 ? lo.X : hi.X, y == 0 ? lo.Y : hi.Y, z == 0 ? lo.Z : hi.Z);
        // Faces in order: top, bottom, min Z, max Z, min X, max X. All share one winding, with the
        // cross product of the first two edges pointing outward; swapping corners would turn a
        // face inside out.
        builder.AddQuad(P(0, 1, 0), P(0, 1, 1), P(1, 1, 1), P(1, 1, 0), _colour);
        builder.AddQuad(P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), P(0, 0, 1), _colour);
        builder.AddQuad(P(0, 0, 0), P(0, 1, 0), P(1, 1, 0), P(1, 0, 0), _colour);
        builder.AddQuad(P(1, 0, 1), P(1, 1, 1), P(0, 1, 1), P(0, 0, 1), _colour);
        builder.AddQuad(P(0, 0, 1), P(0, 1, 1), P(0, 1, 0), P(0, 0, 0), _colour);
        builder.AddQuad(P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1), _colour);
    }
}
