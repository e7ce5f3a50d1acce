using System.Numerics;

namespace Quorvel.Game.Tests;

public class ReedsSheppTests
{
    private const float R = 5f;

    // goal (x, z, yaw) from the origin facing +z; lengths in metres for a 5 m turning radius
    public static TheoryData<float, float, float, float> Known => new()
    {
        { 0f, 12f, 0f, 12f },                                // straight on
        { 0f, -7f, 0f, 7f },                                 // straight back
        { R, R, 90f, MathF.PI * R / 2 },                    // a quarter turn towards the larger yaw
        { -R, R, -90f, MathF.PI * R / 2 },                  // and the other way
        { R, -R, -90f, MathF.PI * R / 2 },                  // a quarter turn driven backwards
        { 2 * R, 0f, 180f, MathF.PI * R },                  // a half turn onto the next lane
        { R, R + 4f, 90f, 4f + MathF.PI * R / 2 },          // straight, then the quarter turn
    };

    [Theory]
    [MemberData(nameof(Known))]
    public void TheShortestPathHasTheKnownLength(float x, float z, float yaw, float length)
    {
        Assert.Equal(length, ReedsShepp.Distance(Vector2.Zero, 0f, new Vector2(x, z), yaw, R), 3);
    }

    public static TheoryData<float, float, float> Goals => new()
    {
        { 3f, 1f, 170f }, { -2f, 0.5f, 0f }, { 0.3f, -6f, 45f }, { 8f, 8f, -135f }, { 0f, 0f, 180f },
        { 1.5f, 0f, 0f }, { -9f, -3f, 90f }, { 2f, 4f, 300f }, { 0f, 0.01f, 1f }, { 20f, -15f, 10f },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void EveryPathLandsOnItsGoalNoShorterThanTheStraightLineAndTheSameBothWays(float x, float z, float yaw)
    {
        var from = new Vector2(1f, -2f);
        var to = from + new Vector2(x, z);
        var path = ReedsShepp.Shortest(from, 30f, to, 30f + yaw, R)!;
        var end = ReedsShepp.Sample(path, from, 30f, R, 0.1f).Last();

        Assert.True(Vector2.Distance(end.Position, to) < 1e-2f, $"ends at {end.Position}, not {to}");
        Assert.Equal(0.0, ReedsShepp.WrapAngle((end.Yaw - 30f - yaw) * Math.PI / 180), 2);
        float length = (float)path.Length * R;
        Assert.True(length >= Vector2.Distance(from, to) - 1e-3f);
        Assert.Equal(length, ReedsShepp.Distance(to, 30f + yaw, from, 30f, R), 2);
    }

    [Fact]
    public void ASidewaysShiftIsDrivenWithACusp()
    {
        var path = ReedsShepp.Shortest(Vector2.Zero, 0f, new Vector2(1f, 0f), 0f, R)!;
        Assert.Contains(path.Pieces, p => p.Length < 0);
        Assert.Contains(path.Pieces, p => p.Length > 0);
    }
}
