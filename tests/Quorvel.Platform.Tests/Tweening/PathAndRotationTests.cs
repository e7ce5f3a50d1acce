/*
 * Tests waypoint paths, first as pure geometry and then as a tween that moves an object, followed
 * by the ways a rotation tween can reach its target. The tween tests advance 1 + N frames: the
 * first shows the starting state, and each further 60 make a second. Rotations are compared by
 * quaternion dot product or by angle, because one orientation can be written in several ways.
 */
using System.Numerics;

namespace Quorvel.Platform.Tests;

public class PathAndRotationTests
{
    /// <summary>
    /// The spacing is uneven on purpose: straight distances of 10, about 11.2, 15 and only 0.5 at
    /// the end.
    /// </summary>
    private static readonly Vector3[] _points =
    [
        new(0, 0, 0), new(10, 0, 0), new(10, 5, 10), new(-4, 0, 12), new(-4, 0, 12.5f),
    ];

    [Theory]
    [InlineData(PathType.CatmullRom, 10)]
    [InlineData(PathType.CatmullRom, 1)]
    [InlineData(PathType.Linear, 10)]
    public void PathPassesThroughEveryPoint(PathType type, int resolution)
    {
        var path = new CatmullRomPath(_points, resolution, type);
        for (int i = 0; i < _points.Length; i++)
        {
            // Five points make four segments. Point i opens segment i, except the last, which is
            // the end of segment 3: Math.Min(4, 3) with fraction 1.
            Assert.Equal(_points[i], path.PointOnSegment(Math.Min(i, _points.Length - 2), i == _points.Length - 1 ? 1f : 0f),
                new Vec3Near());
            Assert.Equal(_points[i], path.Evaluate(path.FractionAtPoint(i)), new Vec3Near());
        }
        Assert.Equal(0f, path.FractionAtPoint(0));
        Assert.Equal(1f, path.FractionAtPoint(_points.Length - 1));
    }

    [Fact]
    public void CatmullRomCurvesBetweenPointsAndMovesAtEvenSpeed()
    {
        var path = new CatmullRomPath(_points, 10);
        var linear = new CatmullRomPath(_points, 1, PathType.Linear);
        Assert.True(path.Length > linear.Length); // a curve is longer than the straight lines
        // Equal steps of progress must cover equal distance wherever they are taken. Dividing
        // progress evenly among the segments instead would make the short ones slow.
        float step = Vector3.Distance(path.Evaluate(0.30f), path.Evaluate(0.31f));
        float later = Vector3.Distance(path.Evaluate(0.80f), path.Evaluate(0.81f));
        Assert.Equal(step, later, 2);
        Assert.Equal(path.Length * 0.01f, step, 2);
    }

    [Fact]
    public void PathTweenStartsWhereTheObjectStandsAndEndsOnTheLastPoint()
    {
        var engine = Helper.NewEngine();
        var t = new GameObject("target").Transform;
        t.Position = new Vector3(-10, 0, 0);
        var passed = new List<Vector3>();
        t.TweenPath(_points, 2f).SetEase(Ease.Linear).OnUpdate(() => passed.Add(t.Position));
        engine.Frames(1 + 120);
        // The object's own position is put in front of the given points, so the tween does not
        // jump to the first of them.
        Assert.Equal(new Vector3(-10, 0, 0), passed[0]);
        Assert.Equal(_points[^1], t.Position);
        // The route is at least 46.7 units long and takes 120 frames, about 0.4 a frame, so some
        // sample must fall within 0.5 of each point.
        foreach (var point in _points[..^1]) // every waypoint is passed close by (one frame's travel)
            Assert.True(passed.Min(p => Vector3.Distance(p, point)) < 0.5f, $"missed {point}");
    }

    [Fact]
    public void LocalAxisAddSpinsAboutTheObjectsOwnAxis()
    {
        var engine = Helper.NewEngine();
        var parent = new GameObject("tower").Transform;
        // The parent's turn and the blades' own tilt set the local axis apart from the parent's
        // and the world's, so a spin about the wrong one would show.
        parent.LocalRotation = Angles.ToQuaternion(0, 90, 0);
        var blades = new GameObject("blades").Transform;
        blades.SetParent(parent, false);
        blades.LocalRotation = Angles.ToQuaternion(30, 0, 0);
        var start = blades.LocalRotation;
        blades.TweenLocalRotate(new Vector3(0, 0, 360), 1.5f, RotateMode.LocalAxisAdd)
            .SetEase(Ease.Linear).SetLoops(-1);
        engine.Frames(1 + 45);
        // Multiplying on the right applies the turn in the object's own frame. 45 frames are half
        // of 1.5 s, hence 180 degrees.
        var half = start * Angles.ToQuaternion(0, 0, 180);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(half, blades.LocalRotation)) > 0.9999f);
        engine.Frames(45);
        Assert.True(MathF.Abs(Quaternion.Dot(start, blades.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void FastRotationTakesTheShortWayAndBeyond360SpinsFully()
    {
        var engine = Helper.NewEngine();
        var fast = new GameObject("fast").Transform;
        var spin = new GameObject("spin").Transform;
        fast.TweenRotate(new Vector3(0, 270, 0), 1f).SetEase(Ease.Linear);
        spin.TweenRotate(new Vector3(0, 720, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        engine.Frames(1 + 30);
        Assert.Equal(315f, fast.EulerAngles.Y, 1); // -45: turning left, not 135 to the right
        // DeltaAngle wraps around, so a reading just below 360 still counts as close to 0.
        Assert.Equal(0f, Angles.DeltaAngle(0f, spin.EulerAngles.Y), 1); // 360 at half time
        engine.Frames(30);
        Assert.Equal(270f, fast.EulerAngles.Y, 1);
    }
}
