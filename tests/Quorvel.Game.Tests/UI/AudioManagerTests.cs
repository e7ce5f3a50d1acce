/*
 * Checks AudioManager against a NullAudioBackend, which makes no sound but exposes the voices that
 * would be heard. The constructor installs the backend and registers the clips before a test first
 * reads AudioManager.Instance. Calls act on the manager's channels, and the backend is read after
 * at least one engine frame, so tests step a frame before looking at Sounding. The default frame
 * is 1/60 of a second, which makes the frame counts exact durations.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class AudioManagerTests : IDisposable
{
    private const string Music = "Sounds/BGM/Test", OtherMusic = "Sounds/BGM/Other";

    private readonly Engine _engine = Helper.NewEngine();
    private readonly NullAudioBackend _backend = new();

    public AudioManagerTests()
    {
        AudioSystem.Use(_backend);
        Resources.Register(Music, Clip(Music, 30f));
        Resources.Register(OtherMusic, Clip(OtherMusic, 30f));
        // Fourteen effects are enough to fill the twelve channels, have one more dropped, and keep
        // another for when the channels are free. Each lasts 2 seconds, or 120 frames.
        for (int i = 0; i < 14; i++)
            Resources.Register(Effect(i), Clip(Effect(i), 2f));
        Resources.Register("Sounds/SFX/short", Clip("Sounds/SFX/short", 0.1f));
    }

    /// <summary>
    /// The registered clips live in static state and would otherwise be seen by later tests.
    /// </summary>
    public void Dispose() => Resources.Clear();

    private static string Effect(int i) => $"Sounds/SFX/test{i}";

    /// <summary>
    /// At 100 samples a second the array length sets the duration: 2 seconds is 200 samples, and
    /// 0.1 seconds is 10.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, new short[(int)(seconds * 100)], 100);

    private static AudioManager Audio => AudioManager.Instance;

    private IEnumerable<string> Sounding => _backend.Sounding.Select(v => v.Clip.Name);

    [Fact]
    public void InitialiseMakesTheOnlyListenerAndTheChannels()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<AudioListener>();
        // The camera's listener exists before the manager is first read here, so a single listener
        // afterwards means the manager has got rid of the other one.
        var manager = Audio;
        _engine.Frames(1);
        Assert.Single(GameObject.FindObjectsOfType<AudioListener>(includeInactive: true));
        Assert.NotNull(manager.GetComponent<AudioListener>());
        Assert.Equal(["_BGM", "_SFX"], manager.Transform.Children.Select(c => c.Name));
        Assert.Equal(12, manager.Transform.Find("_SFX")!.GameObject.GetComponents<AudioSource>().Length);
        Assert.All(manager.SfxChannels.Append(manager.BgmChannel), s => Assert.True(s.IgnoreListenerVolume && !s.PlayOnAwake));
    }

    [Fact]
    public void TheThirteenthEffectIsDroppedWhileTwelvePlay()
    {
        // All thirteen are asked for within the same frame. Numbers 0 to 11 take the channels, and
        // number 12 is dropped rather than cutting off one that is playing.
        for (int i = 0; i < 13; i++)
            Audio.PlaySFX(Effect(i));
        _engine.Frames(1);
        Assert.Equal(12, _backend.Sounding.Count);
        Assert.False(Audio.IsPlayingSFX(Effect(12)));
        Assert.True(Audio.IsPlayingSFX(Effect(11)));
        _engine.Frames(120); // all twelve end: a channel is free again
        Audio.PlaySFX(Effect(13));
        _engine.Frames(1);
        Assert.Equal([Effect(13)], Sounding);
    }

    [Fact]
    public void AFreeChannelThatHeldTheClipIsPreferred()
    {
        Audio.PlaySFX("Sounds/SFX/short");
        Audio.PlaySFX(Effect(0));
        // One frame starts both effects, and 121 more outlast the 2 seconds of the longer one, so
        // both channels are free.
        _engine.Frames(1 + 121);
        Audio.PlaySFX(Effect(0)); // channel 0 is free too, but channel 1 already holds this clip
        Assert.True(Audio.SfxChannels[1].IsPlaying);
        Assert.False(Audio.SfxChannels[0].IsPlaying);
    }

    [Fact]
    public void EffectsSwitchedOffPlayNothingAndAreNotCaughtUpLater()
    {
        // The volume counts at the moment of the request: an effect asked for at zero is
        // discarded, and turning the volume up later does not bring it back.
        Audio.SetVolumeSFX(0f);
        Audio.PlaySFX(Effect(0));
        Audio.SetVolumeSFX(1f);
        _engine.Frames(2);
        Assert.Empty(_backend.Sounding);
    }

    [Fact]
    public void EffectsVolumeAppliesToEffectsStartedAfterwards()
    {
        Audio.PlaySFX(Effect(0));
        Audio.SetVolumeSFX(0.5f);
        Audio.PlaySFX(Effect(1));
        _engine.Frames(1);
        // Effects play at 0.9 times the setting in force when they start. The first keeps 0.9
        // after the change, and the second gets 0.9 × 0.5 = 0.45.
        Assert.Equal([0.9f, 0.45f], _backend.Sounding.Select(v => v.Volume));
    }

    /// <summary>
    /// A pan of 3 still counts as the middle, 8 gives half to one side, and -20 is held at the
    /// limit of -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0f)]
    [InlineData(8f, 0.5f)]
    [InlineData(-20f, -1f)]
    public void PanIsCentredNearTheMiddleAndFullyToOneSideFarOut(float pan, float expected)
    {
        Audio.PlaySFX(Effect(0), 0f, pan);
        _engine.Frames(1);
        Assert.Equal(expected, _backend.Sounding.Single().Pan, 4);
    }

    [Fact]
    public void ALoopingEffectPlaysUntilStopped()
    {
        // Without the loop this clip would end after about six frames, well before the check at
        // 60.
        Audio.PlaySFX("Sounds/SFX/short", loop: true);
        Audio.PlaySFX(Effect(0));
        _engine.Frames(60);
        Assert.True(Audio.IsPlayingSFX("Sounds/SFX/short"));
        Audio.StopSFX("Sounds/SFX/short");
        Assert.False(Audio.IsPlayingSFX("Sounds/SFX/short"));
        Assert.True(Audio.IsPlayingSFX(Effect(0)));
        // Effect 0 lasts 2 seconds and only one has passed, so the silence below comes from this
        // call and not from the clip running out.
        Audio.StopSFX("");
        _engine.Frames(1);
        Assert.Empty(_backend.Sounding);
    }

    [Fact]
    public void ThePlayingTrackIsNotRestartedAndAnotherSwitchesAtOnce()
    {
        Audio.PlayBGM(Music, false);
        _engine.Frames(1 + 60);
        Audio.PlayBGM(Music, false);
        _engine.Frames(1);
        // One frame starts the track and the following 61 move it on. A restart by the second
        // PlayBGM would show a time near zero and a start count of 2.
        Assert.Equal(61 / 60f, Audio.BgmChannel.Time, 2);
        Assert.Equal(1, _backend.StartedCount);
        Audio.PlayBGM(OtherMusic, true);
        _engine.Frames(1);
        Assert.Equal([OtherMusic], Sounding);
        Assert.True(Audio.BgmChannel.Loop);
    }

    [Fact]
    public void SwitchingMusicOffSilencesItAtOnceAndOnRestoresIt()
    {
        Audio.PlayBGM(Music, false);
        _engine.Frames(2);
        Audio.SetVolumeBGM(0f);
        // The channel's volume drops within the call itself, while the backend's voice is checked
        // after the next frame. The track keeps running silently, which is why switching music on
        // again finds it still there.
        Assert.Equal(0f, Audio.BgmChannel.Volume);
        _engine.Frames(1);
        Assert.Equal(0f, _backend.Sounding.Single().Volume);
        Audio.SetVolumeBGM(1f);
        _engine.Frames(1);
        Assert.Equal(0.8f, _backend.Sounding.Single().Volume);
    }

    [Fact]
    public void FadesRunOnRealTimeAndAFadeOutStopsTheMusic()
    {
        Time.TimeScale = 0f; // a scene load freezes game time
        Audio.PlayBGM(Music, true);
        // After the starting frame, 36 frames are 0.6 seconds, half of the 1.2 second fade, so the
        // volume is half of the full 0.8. Time scale is zero throughout, so a fade on game time
        // would not move.
        _engine.Frames(1 + 36);
        Assert.Equal(0.4f, Audio.BgmChannel.Volume, 2);
        _engine.Frames(36);
        Assert.Equal(0.8f, Audio.BgmChannel.Volume, 4);
        Audio.StopBGM(true);
        Assert.Equal("", Audio.CurrentBGM);
        // The fade out takes 72 frames as well. Only when it is over does the channel stop.
        _engine.Frames(1 + 72);
        Assert.False(Audio.BgmChannel.IsPlaying);
        Assert.Empty(_backend.Sounding);
    }

    [Fact]
    public void MusicAskedForAgainWhileFadingOutKeepsPlaying()
    {
        Audio.PlayBGM(Music, false);
        _engine.Frames(2);
        Audio.StopBGM(true);
        _engine.Frames(30);
        // The fade out is 30 frames in, short of its 72, when the same track is asked for again.
        // The 120 frames that follow would reach the old fade's end, so they show that its stop
        // was called off and the volume restored.
        Audio.PlayBGM(Music, false);
        _engine.Frames(120);
        Assert.True(Audio.BgmChannel.IsPlaying);
        Assert.Equal(0.8f, Audio.BgmChannel.Volume);
    }

    [Fact]
    public void SwitchingMusicOffDuringAFadeInKeepsItSilent()
    {
        Audio.PlayBGM(Music, true);
        // Twenty frames is partway through the fade in. The 120 after the switch would be enough
        // to finish it, so a fade still running would lift the volume above zero.
        _engine.Frames(20);
        Audio.SetVolumeBGM(0f);
        _engine.Frames(120);
        Assert.Equal(0f, Audio.BgmChannel.Volume);
    }

    [Fact]
    public void StoppingWithoutFadeIsImmediateAndAStoppedTrackCanStartAgain()
    {
        Audio.PlayBGM(Music, false);
        _engine.Frames(2);
        Audio.StopBGM(false);
        _engine.Frames(1);
        Assert.Empty(_backend.Sounding);
        // The same path is asked for again on purpose: a stopped track must not be taken for the
        // one already playing and skipped.
        Audio.PlayBGM(Music, false);
        _engine.Frames(1);
        Assert.Equal([Music], Sounding);
    }

    /// <summary>
    /// In the first row the trailing spaces are reported in the log, yet the clip is still found
    /// and played. In the other two nothing sounds.
    /// </summary>
    [Theory]
    [InlineData("Sounds/SFX/test1  ", "AudioManager LoadClip() : check clip path Sounds/SFX/test1  ", true)]
    [InlineData("Sounds/SFX/nothing", "AudioManager LoadClip() : clip cannot be found Sounds/SFX/nothing", false)]
    [InlineData("", "AudioManager LoadClip() : clip path is null ", false)]
    public void ClipPathsAreCheckedAndLogged(string path, string logLine, bool plays)
    {
        Audio.PlaySFX(path);
        _engine.Frames(1);
        // Only the newest log line is read, so the check fails if anything else is logged after
        // the path message.
        Assert.Equal(logLine, Debug.Tail(1)[0]);
        Assert.Equal(plays ? 1 : 0, _backend.Sounding.Count);
    }

    [Fact]
    public void ClipsAreCachedUnderThePathAskedFor()
    {
        var first = Audio.LoadClip(Effect(2));
        // A different clip is registered under the same path, so getting the first one back shows
        // that the second load never went to Resources.
        Resources.Register(Effect(2), Clip("replaced", 1f));
        Assert.Same(first, Audio.LoadClip(Effect(2)));
    }
}
