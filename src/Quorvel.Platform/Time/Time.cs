namespace Quorvel.Platform;

/// <summary>
/// The current engine's clock. <see cref="TimeScale"/> 0 freezes physics, scaled timers, scaled tweens and
/// scaled waits; unscaled time keeps running (loaders, countdowns, fly-overs).
/// </summary>
public static class Time
{
    /// <summary>Length of one physics step in scaled seconds (50 Hz).</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest frame the clock accepts; a longer stall is clipped so physics does not spiral.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private static Clock Clock => Engine.Current.Clock;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds of this frame, or <see cref="FixedDeltaTime"/> inside a fixed update.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float FrameDeltaTime => Clock.FrameDeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start (the fixed clock inside a fixed update).</summary>
    public static float TimeSinceStart => Clock.TimeSinceStart;

    public static float ScaledTime => Clock.ScaledTime;

    public static float UnscaledTime => Clock.UnscaledTime;

    public static float FixedTime => Clock.FixedTime;

    public static bool InFixedTimeStep
    {
        get => Clock.InFixedTimeStep;
        internal set => Clock.InFixedTimeStep = value;
    }

    /// <summary>Frames begun since start, counting from 0.</summary>
    public static int FrameCount => Clock.FrameCount;
}
