using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

/// <summary>The sun's map fitted to the ground a camera sees: what it must cover, and that it holds still.</summary>
public class ShadowFitTests
{
    private const float Distance = 70f;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.314f, -0.743f, 0.591f));

    private static Matrix4x4 ViewProjection(Vector3 eye, Vector3 forward)
    {
        var pose = Matrix4x4.CreateFromQuaternion(Angles.LookRotation(forward, Vector3.UnitY)) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(pose, out var view);
        return view * Camera.PerspectiveMatrix(60f, 16f / 9f, 0.3f, 1000f);
    }

    // where rays through a grid over the view meet the ground within a distance
    private static IEnumerable<Vector3> SeenGround(Matrix4x4 viewProjection, Vector3 eye, float within)
    {
        Matrix4x4.Invert(viewProjection, out var toWorld);
        for (int i = 0; i <= 20; i++)
            for (int j = 0; j <= 20; j++)
            {
                var ndc = new Vector2(i / 10f - 1f, j / 10f - 1f);
                var near = Vector4.Transform(new Vector4(ndc, -1f, 1f), toWorld);
                var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), toWorld);
                var a = new Vector3(near.X, near.Y, near.Z) / near.W;
                var d = Vector3.Normalize(new Vector3(far.X, far.Y, far.Z) / far.W - a);
                if (d.Y >= 0f)
                    continue;
                var ground = a - d * (a.Y / d.Y);
                if (Vector3.Distance(ground, eye) <= within)
                    yield return ground;
            }
    }

    public static TheoryData<Vector3, Vector3, Vector3> Views => new()
    {
        { new(-8f, 19.4f, -25f), new(0f, -0.788f, 0.616f), Sun }, // the driving camera over the lot
        { new(-8f, 19.4f, -25f), new(0.6f, -0.788f, 0.1f), Sun }, // the same, turned
        { new(3f, 4f, 2f), new(0f, -0.95f, 0.3f), Sun }, // low, looking down
        { new(0f, 30f, 0f), new(0.01f, -1f, 0f), -Vector3.UnitY }, // straight down under a noon sun
    };

    // where the seen ground is wider than the square ahead, its far corners are cut: the near ground never is
    [Theory]
    [MemberData(nameof(Views))]
    public void EveryShadowOnTheNearSeenGroundFallsInTheMap(Vector3 eye, Vector3 forward, Vector3 sun)
    {
        var viewProjection = ViewProjection(eye, Vector3.Normalize(forward));
        var lightVP = new ShadowMap().Fit(viewProjection, eye, Vector3.Normalize(forward), sun, Distance);
        foreach (var ground in SeenGround(viewProjection, eye, Distance * 0.6f))
            foreach (var caster in new[] { ground, ground - Vector3.Normalize(sun) * 12f }) // and what stands 12 m up the sun's ray
            {
                var p = Vector4.Transform(new Vector4(caster, 1f), lightVP);
                Assert.InRange(p.X, -1f, 1f);
                Assert.InRange(p.Y, -1f, 1f);
                Assert.InRange(p.Z, -1f, 1f);
            }
    }

    [Fact]
    public void AViewOfTheHorizonKeepsTheSquareAheadAtMost()
    {
        var eye = new Vector3(0f, 2f, 0f);
        var forward = Vector3.Normalize(new Vector3(0f, -0.05f, 1f));
        var map = new ShadowMap();
        var lightVP = map.Fit(ViewProjection(eye, forward), eye, forward, Sun, Distance);
        // orthographic after a turn: each axis scales by one over its half size
        Assert.InRange(1f / new Vector3(lightVP.M11, lightVP.M21, lightVP.M31).Length(), 0f, Distance * 0.6f + 0.01f);
        Assert.InRange(1f / new Vector3(lightVP.M12, lightVP.M22, lightVP.M32).Length(), 0f, Distance * 0.6f + 0.01f);
    }

    [Fact]
    public void ACreepingCameraMovesTheMapRarely()
    {
        var forward = Vector3.Normalize(new Vector3(0f, -0.788f, 0.616f));
        var map = new ShadowMap();
        Matrix4x4? last = null;
        int changes = 0;
        for (int step = 0; step <= 200; step++)
        {
            var eye = new Vector3(-8f, 19.4f, -25f + step * 0.01f);
            var lightVP = map.Fit(ViewProjection(eye, forward), eye, forward, Sun, Distance);
            if (last is { } before && before != lightVP)
                changes++;
            last = lightVP;
        }
        Assert.InRange(changes, 0, 2); // two metres, in steps of a centimetre
    }
}
