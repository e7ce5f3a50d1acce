using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

/// <summary>The processor side of baking: lookups in a depth map read back, and the ground's shelter round things.</summary>
public class LightBakeTests
{
    private const int Size = 64;
    private const float Radius = 8f; // a quarter of a metre a texel

    // a straight-down view over flat ground with a 2 m square block, 2 m high, standing at the middle
    private static DepthImage BlockFromAbove()
    {
        var viewProjection = ShadowMap.Over(Vector3.Zero, Radius, -Vector3.UnitY);
        var probe = new DepthImage(new float[Size * Size], Size, viewProjection);
        float ground = probe.Project(Vector3.Zero).Z, top = probe.Project(2f * Vector3.UnitY).Z;
        var depth = new float[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                depth[y * Size + x] = Math.Abs(x - 31.5f) < 4 && Math.Abs(y - 31.5f) < 4 ? top : ground;
        return new DepthImage(depth, Size, viewProjection);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)] // under the block
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(1f, 0f, 0.5f)] // at its side the patch looked up straddles it...
    [InlineData(3f, 3f, 1f)] // ...and clear of it, open sky
    [InlineData(7.9f, 0f, 1f)] // at the map's edge
    [InlineData(40f, 0f, 1f)] // off the map
    public void TheSunIsBlockedUnderTheBlockOnly(float x, float z, float expectedLit)
    {
        var map = BlockFromAbove();
        float lit = map.LitShare(new Vector3(x, 0f, z), Vector3.UnitY);
        Assert.InRange(lit, expectedLit - 0.35f, expectedLit + 0.35f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.5f)] // on its edge: half the square round it is taken
    [InlineData(3f, 0f)]
    [InlineData(-30f, 0f)] // off the map
    public void ShelterIsTheTakenShareOfTheGroundRound(float x, float taken)
    {
        var occupancy = new Occupancy(BlockFromAbove());
        Assert.InRange(occupancy.Around(x, 0f, 0.5f), taken - 0.15f, taken + 0.15f);
    }
}
