using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>One mesh to draw this frame: where, with what, in which colour.</summary>
internal struct DrawItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public Color Tint;
    public float Distance;
    public int Order; // keeps a particle system's particles together when sorted by distance
    public bool ReceiveShadows;
    public bool IsStatic;
    public BakedGround? Ground; // the still ground's light map, for the vertex-lit qualities
}
