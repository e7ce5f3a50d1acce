using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The processor's share of baking the still light: every piece of still scenery, worked out off the
/// drawing thread from the depth maps already read back. Meshes are only read.
/// </summary>
internal sealed class StillBake(LightBaker baker, IReadOnlyList<StillBake.Piece> pieces)
{
    /// <summary>One mesh as a still renderer draws it; level ground gets a light map, the rest light per corner.</summary>
    public readonly record struct Piece(Mesh Mesh, Matrix4x4 World, Bounds Bounds, bool IsGround);

    public List<(Mesh Mesh, Vector2[] Shade)> Corners { get; } = new();

    /// <summary>Ground pieces with their light map; null where nothing shades them.</summary>
    public List<(Mesh Mesh, GroundMap? Map)> Grounds { get; } = new();

    public StillBake Run()
    {
        foreach (var piece in pieces)
        {
            if (piece.IsGround)
                Grounds.Add((piece.Mesh, baker.Ground(piece.Bounds)));
            else
                Corners.Add((piece.Mesh, baker.Corners(piece.Mesh, piece.World)));
        }
        return this;
    }
}
