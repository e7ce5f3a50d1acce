using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The graphics quality and the 3D render scale, kept in the preferences store and applied to the
/// renderer. A run started with a quality or scale on the command line uses it without storing it.
/// </summary>
public static class GraphicsOptions
{
    public const string QualityKey = "GraphicsQuality", ScaleKey = "RenderScale";

    /// <summary>The render scales offered, in percent.</summary>
    public static readonly IReadOnlyList<int> ScalePercents = [50, 60, 70, 80, 90, 100];

    /// <summary>The label keys of the quality choices, by <see cref="QualityChoice"/> value.</summary>
    public static readonly IReadOnlyList<string> QualityLabels = ["QUALITY_AUTO", "QUALITY_LOW", "QUALITY_MEDIUM", "QUALITY_HIGH"];

    private sealed class RunOverride
    {
        public QualityChoice? Quality;
        public int? Percent;
    }

    private static RunOverride Override => Engine.Current.Services.GetOrCreate<RunOverride>();

    /// <summary>The stored choice; anything a hand-edited file may hold that is not a choice reads as Auto.</summary>
    public static QualityChoice Quality =>
        Override.Quality ?? (Prefs.IsOpen && Enum.IsDefined((QualityChoice)Prefs.GetInt(QualityKey)) ? (QualityChoice)Prefs.GetInt(QualityKey) : QualityChoice.Auto);

    /// <summary>The stored render scale in percent, 50–100; anything else reads as the nearest.</summary>
    public static int ScalePercent => Override.Percent ?? (Prefs.IsOpen ? ClampPercent(Prefs.GetInt(ScaleKey, 100)) : 100);

    /// <summary>For this run only (the command line): the quality and scale to use, whatever is stored.</summary>
    public static void UseForRun(QualityChoice? quality, int? percent)
    {
        Override.Quality = quality;
        Override.Percent = percent is int p ? ClampPercent(p) : null;
    }

    public static void SetQuality(QualityChoice choice)
    {
        Override.Quality = null;
        Store(QualityKey, (int)choice);
    }

    public static void SetScalePercent(int percent)
    {
        Override.Percent = null;
        Store(ScaleKey, ClampPercent(percent));
    }

    /// <summary>
    /// At start-up: applies the choices and, in a window, lets Auto measure the frames. It reads the wall
    /// clock, since a scripted run's clock steps exactly 1/60 s a frame however long the frame takes.
    /// </summary>
    public static void Attach(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Apply();
        if (Application.IsHeadless)
            return;
        long last = System.Diagnostics.Stopwatch.GetTimestamp();
        engine.Hooks.Add(FramePhase.EndOfFrame, () =>
        {
            long now = System.Diagnostics.Stopwatch.GetTimestamp();
            AutoQuality.Current.Observe(System.Diagnostics.Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
        });
    }

    /// <summary>Hands the choices to the renderer: a fixed level at once, Auto through <see cref="AutoQuality"/>.</summary>
    public static void Apply()
    {
        var auto = AutoQuality.Current;
        auto.IsActive = Quality == QualityChoice.Auto;
        Graphics.Quality = auto.IsActive ? auto.Level : ToLevel(Quality);
        Graphics.RenderScale = ScalePercent / 100f;
    }

    public static RenderQuality ToLevel(QualityChoice choice) => choice switch
    {
        QualityChoice.Low => RenderQuality.Low,
        QualityChoice.Medium => RenderQuality.Medium,
        _ => RenderQuality.High,
    };

    /// <summary>Reads a command-line quality: low, medium, high or auto.</summary>
    public static QualityChoice? ParseQuality(string? text) =>
        text is { Length: > 0 } && text.All(char.IsAsciiLetter) && Enum.TryParse<QualityChoice>(text, ignoreCase: true, out var choice)
            ? choice : null;

    public static int ClampPercent(int percent) => Math.Clamp(percent, 50, 100);

    private static void Store(string key, int value)
    {
        if (Prefs.IsOpen)
        {
            Prefs.SetInt(key, value);
            Prefs.Save();
        }
        Apply();
    }
}
