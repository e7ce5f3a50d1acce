/*
 * Drives AudioSource through whole engine frames and reads the result from a NullAudioBackend,
 * which lists the sounding voices and counts the starts. Each test gets a fresh engine and
 * backend, since xUnit builds the class anew for every test. A frame has to run after Play before
 * the backend has the voice, and that frame adds no playing time. Counts such as 1 + 30 therefore
 * mean one frame to start and thirty of 1/60 s to play.
 */
namespace Quorvel.Platform.Tests;

public class AudioSourceTests
{
    private readonly Engine _engine = Helper.NewEngine();
    private readonly NullAudioBackend _backend = new();

    public AudioSourceTests()
    {
        AudioSystem.Use(_backend);
        AudioListener.Volume = 1f;
    }

    /// <summary>
    /// At 1000 samples a second, 0.5 s becomes 500 silent samples, so clip lengths are easy to set
    /// against frame counts.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, new short[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// PlayOnAwake is switched off before any frame runs, so that only an explicit Play starts a
    /// voice. The test of PlayOnAwake itself builds its source by hand.
    /// </summary>
    private static AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ASoundEndsAfterItsLengthOfRealTimeWhateverTheTimeScale(float timeScale)
    {
        var source = NewSource(Clip("beep", 0.5f));
        // At a scale of 0 scaled time stands still, so the sound can only end if voices run on
        // real time.
        Time.TimeScale = timeScale;
        source.Play();
        _engine.Frames(1);
        Assert.Equal(["beep"], _backend.Sounding.Select(v => v.Clip.Name));
        // 29 frames after the start make 0.483 s, just short of the clip's 0.5 s; the thirtieth
        // reaches the end.
        _engine.Frames(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29 / 60f, source.Time, 3);
        _engine.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Sounding);
        Assert.Empty(AudioSystem.Voices);
    }

    [Fact]
    public void ALoopingSoundWrapsAroundAndPlaysUntilStopped()
    {
        var source = NewSource(Clip("engine", 0.25f));
        source.Loop = true;
        source.Play();
        _engine.Frames(1 + 40);
        Assert.True(source.IsPlaying);
        // 40 / 60 is 0.667 s; two whole loops of 0.25 s are taken off and 0.167 s is left.
        Assert.Equal(40 / 60f % 0.25f, source.Time, 3);
        source.Stop();
        _engine.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Sounding);
    }

    [Theory]
    [InlineData(0.5f, false, false, 0.25f)]
    [InlineData(0.5f, true, false, 0.5f)]
    [InlineData(0.5f, true, true, 0f)]
    public void VoiceVolumeFollowsSourceListenerAndMute(float listener, bool ignoreListener, bool mute, float expected)
    {
        var source = NewSource(Clip("music", 2f));
        source.Volume = 0.5f;
        source.IgnoreListenerVolume = ignoreListener;
        source.Play();
        _engine.Frames(2);
        source.Volume = 1f; // changes reach the playing voice
        AudioListener.Volume = listener;
        source.Mute = mute;
        _engine.Frames(1);
        // The expected values are worked out for a source at 0.5, and the source now stands at 1,
        // so they double. In the first row 0.5 * 0.5 = 0.25 becomes 0.5.
        Assert.Equal(expected * 2f, _backend.Sounding.Single().Volume, 5);
        AudioListener.Volume = 1f;
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseGoesOn()
    {
        var source = NewSource(Clip("song", 2f));
        source.Play();
        _engine.Frames(1 + 30);
        source.Pause();
        // Sixty frames would add a full second if the pause did not hold the voice at 0.5 s.
        _engine.Frames(60);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time, 3);
        source.UnPause();
        _engine.Frames(30);
        Assert.Equal(1f, source.Time, 3);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapTheMainVoiceAndEachOther()
    {
        var source = NewSource(Clip("loop", 1f));
        var click = Clip("click", 0.1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(click);
        source.PlayOneShot(click, 0.5f);
        _engine.Frames(1);
        // The loop and both clicks sound together; the second click comes last and carries its own
        // volume of 0.5.
        Assert.Equal(3, _backend.Sounding.Count);
        Assert.Equal(0.5f, _backend.Sounding.Last().Volume);
        // A click of 0.1 s lasts six frames, after which the loop is left alone.
        _engine.Frames(6);
        Assert.Equal(["loop"], _backend.Sounding.Select(v => v.Clip.Name));
    }

    [Fact]
    public void PlayAgainRestartsAndPlayDelayedWaitsRealTime()
    {
        var source = NewSource(Clip("horn", 1f));
        source.Play();
        _engine.Frames(1 + 30);
        source.PlayDelayed(0.25f);
        Assert.True(source.IsPlaying);
        // The delay of 0.25 s is fifteen frames. The old voice is silent through all of them while
        // IsPlaying stays true, and the next frame starts the clip from 0.
        _engine.Frames(1 + 14);
        Assert.Empty(_backend.Sounding);
        _engine.Frames(1);
        Assert.Single(_backend.Sounding);
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, _backend.StartedCount);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ASourceThatGoesAwayFallsSilent(string how)
    {
        var source = NewSource(Clip("loop", 1f));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("shot", 1f));
        _engine.Frames(2);
        // Attribute arguments cannot be delegates, so each row names its action and the switch
        // picks it.
        Action act = how switch
        {
            "disable" => () => source.Enabled = false,
            "deactivate" => () => source.GameObject.SetActive(false),
            _ => () => GameObject.Destroy(source.GameObject),
        };
        act();
        _engine.Frames(1);
        Assert.Empty(_backend.Sounding);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenTheSourceFirstTicks()
    {
        var source = new GameObject("ambience").AddComponent<AudioSource>();
        source.Clip = Clip("wind", 1f);
        // The clip is set after AddComponent, so playing has to wait for the first frame to find
        // it.
        Assert.False(source.IsPlaying);
        _engine.Frames(1);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ANewEngineMixesOnlyItsOwnVoices()
    {
        var source = NewSource(Clip("loop", 1f));
        source.Loop = true;
        source.Play();
        _engine.Frames(1);
        var next = Helper.NewEngine();
        // The new engine is now the current one, so Voices shows its empty list; entering the
        // first engine shows the loop again.
        Assert.Empty(AudioSystem.Voices);
        next.Frames(1);
        using (_engine.Enter())
            Assert.Single(AudioSystem.Voices);
    }

    [Fact]
    public void SwitchingBackendCarriesPlayingVoicesOver()
    {
        var source = NewSource(Clip("loop", 1f));
        source.Loop = true;
        source.Play();
        _engine.Frames(1 + 30);
        var device = new NullAudioBackend();
        AudioSystem.Use(device);
        _engine.Frames(1);
        Assert.Empty(_backend.Sounding);
        Assert.Equal(0.5f, device.Sounding.Single().Time, 3); // picked up where it was
    }
}
