/*
 * Checks where the tutorial hand is placed beside a control. A table of control rectangles on two
 * screen shapes is run through HandPlacement.Place, and the resulting footprint is tested both at
 * rest and moved by the nudge. A separate test checks from which side the hand comes when there is
 * room all round.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class HandPlacementTests
{
    /// <summary>
    /// Taken from the image that does the moving, so the tested reach changes along with it.
    /// </summary>
    private const float Nudge = TutorialPointerImage.Nudge;

    // controls of 100 × 100 (and one far larger) across a 1280 × 720 screen and a wide 1600 × 600 one
    public static TheoryData<float, float, float, float, float, float> Targets()
    {
        var data = new TheoryData<float, float, float, float, float, float>();
        foreach (var (w, h) in new[] { (1280f, 720f), (1600f, 600f) })
        {
            // The fractions scale the free space, not the screen: at 1 a control on the 1280 wide
            // screen starts at 1180 and ends flush with the edge.
            foreach (float fx in new[] { 0f, 0.5f, 1f })
                foreach (float fy in new[] { 0f, 0.5f, 1f })
                    data.Add(w, h, fx * (w - 100f), fy * (h - 100f), 100f, 100f); // corners, edges, middle
            data.Add(w, h, 10f, h / 2f - 40f, 60f, 80f);          // a small lever at the left edge
            data.Add(w, h, w / 2f - 300f, h / 2f - 150f, 600f, 300f); // a panel filling half the screen
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void TheHandStaysOnScreenOffTheControlAndPointsAtIt(float width, float height, float x, float y, float w, float h)
    {
        var screen = new Rect(0, 0, width, height);
        var target = new Rect(x, y, w, h);
        var pose = HandPlacement.Place(target, screen, Nudge);
        var rest = HandPlacement.Footprint(pose);
        // Direction has length 1, as checked below, so this moves the tip by exactly Nudge towards
        // the control.
        var nudged = HandPlacement.Footprint(pose with { Tip = pose.Tip + pose.Direction * Nudge });
        foreach (var box in new[] { rest, nudged })
        {
            Assert.True(box.X >= 0 && box.Y >= 0 && box.XMax <= width && box.YMax <= height, $"{box} leaves {screen}");
            Assert.False(box.Overlaps(target), $"{box} covers {target}");
        }
        // A positive dot product means the hand points less than 90 degrees away from the
        // control's centre.
        Assert.True(Vector2.Dot(pose.Direction, target.Center - pose.Tip) > 0f);
        Assert.Equal(1f, pose.Direction.Length(), 3);
    }

    [Fact]
    public void WithRoomEverywhereTheHandComesFromTheScreensMiddle()
    {
        var screen = new Rect(0, 0, 1280, 720);
        // The first control is centred at (150, 360), straight left of the screen's middle, and
        // the second at (640, 90), straight below it, so each has one expected side.
        var left = HandPlacement.Place(new Rect(100, 310, 100, 100), screen, Nudge);
        var low = HandPlacement.Place(new Rect(590, 40, 100, 100), screen, Nudge);
        Assert.True(left.Tip.X > 200f && left.Direction.X < 0f); // right of a control at the left edge
        Assert.True(low.Tip.Y > 140f && low.Direction.Y < 0f);  // above a control at the bottom
    }
}
