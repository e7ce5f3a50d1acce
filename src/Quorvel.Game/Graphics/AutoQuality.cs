using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Picks the quality level for the Auto choice from the frame time measured in the first seconds: it
/// starts at the level picked last time, steps down while frames are slow and up once when they are
/// quick, then keeps its pick (stored for the next start) for the rest of the run.
/// </summary>
public sealed class AutoQuality
{
    public const string LevelKey = "GraphicsQualityAuto";

    /// <summary>Frames skipped after start or a change of level, and frames then measured.</summary>
    public const int Settle = 45, Sampled = 90;

    /// <summary>Median frame times, in milliseconds, above which the level steps down and below which it steps up.</summary>
    public const double SlowMs = 28, QuickMs = 12;

    private readonly List<double> _frames = new();
    private int _seen;
    private bool _steppedDown;

    public static AutoQuality Current => Engine.Current.Services.GetOrCreate<AutoQuality>();

    /// <summary>True while the player's choice is Auto.</summary>
    public bool IsActive { get; set; }

    /// <summary>True once the pick is settled for this run.</summary>
    public bool IsDecided { get; private set; }

    public RenderQuality Level { get; private set; } = StoredLevel();

    /// <summary>The next level for a median frame time of <paramref name="medianMs"/> at <paramref name="level"/> (the same when it fits).</summary>
    public static RenderQuality Decide(RenderQuality level, double medianMs) => medianMs switch
    {
        > SlowMs when level > RenderQuality.Low => level - 1,
        < QuickMs when level < RenderQuality.High => level + 1,
        _ => level,
    };

    /// <summary>Counts one drawn frame of <paramref name="seconds"/>; applies and stores the level when it changes.</summary>
    public void Observe(double seconds)
    {
        if (!IsActive || IsDecided || ++_seen <= Settle)
            return;
        _frames.Add(seconds * 1000.0);
        if (_frames.Count < Sampled)
            return;
        _frames.Sort();
        var next = Decide(Level, _frames[_frames.Count / 2]);
        _frames.Clear();
        _seen = 0;
        // a level that was too slow is not tried again: after a step down, quick frames settle it
        if (next == Level || next > Level && _steppedDown)
        {
            IsDecided = true;
            return;
        }
        _steppedDown |= next < Level;
        Level = next;
        Graphics.Quality = next;
        if (Prefs.IsOpen)
            Prefs.SetInt(LevelKey, (int)next);
    }

    private static RenderQuality StoredLevel()
    {
        int stored = Prefs.IsOpen ? Prefs.GetInt(LevelKey, (int)RenderQuality.High) : (int)RenderQuality.High;
        return Enum.IsDefined((RenderQuality)stored) ? (RenderQuality)stored : RenderQuality.High;
    }
}
