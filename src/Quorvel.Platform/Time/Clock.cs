/*
 * Keeps the scaled, unscaled and fixed time of one engine. BeginFrame turns the real frame length
 * into both deltas and adds them to their totals, AdvanceFixed moves the fixed total separately,
 * and EndFrame counts the frame. While InFixedTimeStep is set, DeltaTime and TimeSinceStart answer
 * from the fixed clock instead.
 */
namespace Quorvel.Platform;

/// <summary>The clock of one engine; <see cref="Time"/> reads the current engine's.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    /// <inheritdoc cref="Time.TimeScale"/>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            // NaN needs its own test because every comparison with it is false, so the range check
            // alone would let it in.
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <inheritdoc cref="Time.DeltaTime"/>
    public float DeltaTime => InFixedTimeStep ? Time.FixedDeltaTime : FrameDeltaTime;

    /// <inheritdoc cref="Time.FrameDeltaTime"/>
    public float FrameDeltaTime { get; private set; }

    /// <inheritdoc cref="Time.UnscaledDeltaTime"/>
    public float UnscaledDeltaTime { get; private set; }

    /// <inheritdoc cref="Time.TimeSinceStart"/>
    public float TimeSinceStart => InFixedTimeStep ? FixedTime : ScaledTime;

    /// <inheritdoc cref="Time.ScaledTime"/>
    public float ScaledTime { get; private set; }

    /// <inheritdoc cref="Time.UnscaledTime"/>
    public float UnscaledTime { get; private set; }

    /// <inheritdoc cref="Time.FixedTime"/>
    public float FixedTime { get; private set; }

    /// <inheritdoc cref="Time.InFixedTimeStep"/>
    public bool InFixedTimeStep { get; internal set; }

    /// <inheritdoc cref="Time.FrameCount"/>
    public int FrameCount { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        // At scale 0.5, a 0.5 s stall adds 0.1 to UnscaledTime and 0.05 to ScaledTime.
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, Time.MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        ScaledTime += FrameDeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += Time.FixedDeltaTime;

    internal void EndFrame() => FrameCount++;
}
