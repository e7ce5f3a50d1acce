namespace Quorvel.Platform.Raylib.Tests;

/// <summary>
/// Runs on whatever this machine has: with a sound card (or ALSA's null device) the raylib backend
/// plays; without one, opening falls back to the silent backend. Either way the game's state is the same.
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public class RaylibAudioBackendTests
{
    private static AudioClip Tone(string name, float seconds, int channels = 1)
    {
        int frames = (int)(seconds * 22050);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i / channels * 2f * MathF.PI * 440f / 22050f);
        return AudioClip.FromFloats(name, samples, 22050, channels);
    }

    [Fact]
    public void SoundsLoopsAndOneShotsPlayAndStopWithOrWithoutADevice()
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        var engine = new Engine();
        var backend = RaylibAudioBackend.Open();
        AudioSystem.Use(backend);
        try
        {
            var music = new GameObject("music").AddComponent<AudioSource>();
            music.Clip = Tone("loop", 0.3f, channels: 2);
            music.Loop = true;
            var effects = new GameObject("sfx").AddComponent<AudioSource>();
            effects.PlayOnAwake = false;
            effects.Clip = Tone("blip", 0.1f);
            engine.Frame(1f / 60f);
            effects.Play();
            effects.PlayOneShot(effects.Clip);
            effects.PlayOneShot(effects.Clip); // the same clip overlapping itself needs aliases
            effects.Loop = true; // turned into a loop after it started: carries on as a stream
            for (int i = 0; i < 30; i++)
                engine.Frame(1f / 60f);
            effects.Time = 0.05f;
            effects.PanStereo = -1f;
            engine.Frame(1f / 60f);
            Assert.True(music.IsPlaying);
            Assert.True(effects.IsPlaying);
            Assert.Equal(2, AudioSystem.Voices.Count);
            music.Stop();
            effects.Stop();
            engine.Frame(1f / 60f);
            Assert.Empty(AudioSystem.Voices);
        }
        finally
        {
            AudioSystem.Shutdown();
        }
        Assert.IsType<NullAudioBackend>(AudioSystem.Backend);
    }
}
