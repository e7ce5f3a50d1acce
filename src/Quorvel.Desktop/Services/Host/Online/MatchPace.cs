using System.Diagnostics;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// A headless game runs its fixed frames as fast as it can; a match against another player runs on the
/// wall clock, since the opponent's drive streams in real time and the wait for one is counted in game time.
/// </summary>
internal static class MatchPace
{
    public static void Attach(Engine engine, Func<MatchClient?> client)
    {
        var pace = new Stopwatch();
        long frames = 0;
        engine.Hooks.Add(FramePhase.EndOfFrame, () =>
        {
            if (!Application.IsHeadless || client() is not { IsEngaged: true })
            {
                pace.Reset();
                return;
            }
            if (!pace.IsRunning)
            {
                pace.Start();
                frames = 0;
            }
            frames++;
            var ahead = TimeSpan.FromSeconds(frames * (double)GameHost.FixedFrameSeconds) - pace.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        });
    }
}
