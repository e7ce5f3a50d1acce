namespace Quorvel.Platform;

/// <summary>
/// The engine clock. <see cref="TimeScale"/> 0 freezes physics, scaled timers, scaled tweens and scaled
/// waits; unscaled time keeps running (loaders, countdowns, fly-overs).
/// </summary>
public static class Time
{
    /// <summary>Length of one physics step in scaled seconds (50 Hz).</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest frame the clock accepts; a longer stall is clipped so physics does not spiral.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds of this frame, or <see cref="FixedDeltaTime"/> inside a fixed update.</summary>
    public static float DeltaTime => InFixedTimeStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float FrameDeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (the fixed clock inside a fixed update).</summary>
    public static float TimeSinceStart => InFixedTimeStep ? FixedTime : ScaledTime;

    public static float ScaledTime { get; private set; }

    public static float UnscaledTime { get; private set; }

    public static float FixedTime { get; private set; }

    public static bool InFixedTimeStep { get; internal set; }

    /// <summary>Frames begun since start, counting from 0.</summary>
    public static int FrameCount { get; private set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        FrameDeltaTime = UnscaledDeltaTime = ScaledTime = UnscaledTime = FixedTime = 0f;
        InFixedTimeStep = false;
        FrameCount = 0;
    }

    internal static void BeginFrame(float realSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        ScaledTime += FrameDeltaTime;
    }

    internal static void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal static void EndFrame() => FrameCount++;
}
