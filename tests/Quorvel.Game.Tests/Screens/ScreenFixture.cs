using System.Numerics;
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// The lobby's screens with their real templates and sprites, on the services fixture (fake ads and
/// analytics, a fresh save folder and clock). Stage starts are caught instead of loading a scene, and the
/// menu's sounds are real clips, so a test can count them.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    public const string Click = "Sounds/SFX/menu_click", Cash = "Sounds/SFX/cash";

    private readonly NullAudioBackend _audio = new();

    public ScreenFixture(DateTime? now = null)
    {
        Resources.Clear();
        Services = new ServicesFixture(now);
        Screen.Size = new Vector2(1280, 720);
        AudioSystem.Use(_audio);
        GameServices.Audio = new AudioManagerService();
        GameSprites.Register();
        ViewTemplates.Register();
        PackagedFiles.RegisterLabels();
        // the lists offer only stages with a packaged map: every stage of the ladder has one here
        for (int stage = 1; stage <= MetaInfo.stageCount; stage++)
            Resources.Register(LevelMap.StagePath(stage), new TextAsset(stage.ToString(System.Globalization.CultureInfo.InvariantCulture), "{}"));
        foreach (var clip in new[] { Click, Cash, "Sounds/SFX/engine2" })
            Resources.Register(clip, AudioClip.FromSamples(clip, new short[1000], 100)); // ten seconds: still playing when counted
        StageLaunch.Override = (stage, mode) => Launched.Add((stage, mode));
        Services.StartAds();
    }

    public ServicesFixture Services { get; }

    public Engine Engine => Services.Engine;

    public MainManager Main => MainManager.Instance;

    public FakeAds Ads => Services.Ads;

    public FakeAnalytics Analytics => Services.Analytics;

    /// <summary>Stages the lists asked to start, with their modes.</summary>
    public List<(int Stage, GameMode Mode)> Launched { get; } = [];

    /// <summary>Clears stages 1 to <paramref name="count"/> with the stars <paramref name="stars"/> gives each.</summary>
    public void ClearStages(int count, Func<int, int>? stars = null)
    {
        for (int stage = 1; stage <= count; stage++)
            Main.ClearStage(stage, stars?.Invoke(stage) ?? 3);
    }

    public T Show<T>(Dictionary<string, object>? options = null) where T : ViewBase
    {
        var view = UIManager.Instance.Show(typeof(T).Name, options ?? new Dictionary<string, object>()) as T;
        Assert.NotNull(view);
        return view;
    }

    public void Frames(int count = 1) => Engine.Frames(count);

    /// <summary>Effects of <paramref name="clip"/> started so far (each plays for ten seconds).</summary>
    public int Played(string clip) => AudioSystem.Voices.Count(v => v.Clip.Name == clip && !v.IsFinished);

    /// <summary>The sprite the game registers at <paramref name="path"/>.</summary>
    public static Sprite Sprite(string path) => Resources.Load<Sprite>(path)!;

    public void Dispose()
    {
        StageLaunch.Override = null;
        AudioSystem.Shutdown();
        Services.Dispose();
        Resources.Clear();
    }
}
