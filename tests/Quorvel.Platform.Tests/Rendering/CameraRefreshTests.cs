using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class CameraRefreshTests
{
    private static Camera NewCamera(int interval)
    {
        var camera = new GameObject("Mirror").AddComponent<Camera>();
        camera.RefreshInterval = interval;
        return camera;
    }

    // which of three cameras sharing an interval of 3 draw in each frame, as a renderer runs them
    [Fact]
    public void CamerasSharingAnIntervalTakeTurnsAndEachDrawsFirstAtOnce()
    {
        Helper.NewEngine();
        var cameras = new[] { NewCamera(3), NewCamera(3), NewCamera(3) };
        var drawn = new List<string>();
        for (long frame = 1; frame <= 7; frame++)
        {
            var line = "";
            for (int turn = 0; turn < 3; turn++)
            {
                if (!cameras[turn].RefreshDue(frame, turn))
                    continue;
                cameras[turn].MarkRefreshed(frame);
                line += turn;
            }
            drawn.Add(line);
        }
        // frame 1 fills every picture; from then on one camera a frame, each every third frame
        Assert.Equal(["012", "1", "0", "2", "1", "0", "2"], drawn);
    }

    [Fact]
    public void ACameraThatMissedItsTurnsDrawsAgainAndIntervalOneDrawsEveryFrame()
    {
        Helper.NewEngine();
        var late = NewCamera(3);
        late.MarkRefreshed(10);
        Assert.False(late.RefreshDue(11, 0));
        Assert.True(late.RefreshDue(16, 2)); // six frames without a picture: due whatever its turn
        var every = NewCamera(0); // clamped to 1
        Assert.Equal(1, every.RefreshInterval);
        every.MarkRefreshed(5);
        Assert.True(every.RefreshDue(6, 4));
    }
}
