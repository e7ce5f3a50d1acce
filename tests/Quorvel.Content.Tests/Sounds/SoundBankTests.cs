/*
 * Builds the game's sounds and measures their samples: level, centring, quiet ends for one-shots
 * and a smooth join for loops. The tests that go through Built share one clip per path, so they
 * must only read its samples. The engine loop test calls the synthesiser directly to vary the
 * number of passes, and the registration test goes through Resources instead.
 */
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class SoundBankTests
{
    // every sound the game plays by path
    public static readonly TheoryData<string> GamePaths = new(
        "Sounds/BGM/Rock", "Sounds/SFX/menu_click", "Sounds/SFX/cash", "Sounds/SFX/useitem", "Sounds/SFX/engine",
        "Sounds/SFX/engine2", "Sounds/SFX/engine3", "Sounds/SFX/engine5", "Sounds/SFX/horn", "Sounds/SFX/rotate",
        "Sounds/SFX/win", "Sounds/SFX/lose", "Sounds/SFX/live", "Sounds/SFX/star", "Sounds/SFX/start",
        "Sounds/SFX/count1", "Sounds/SFX/count2", "Sounds/SFX/dingdong", "Sounds/SFX/gear", "Sounds/SFX/carimpact");

    private static readonly string[] _loops = ["Sounds/BGM/Rock", "Sounds/SFX/engine", "Sounds/SFX/engine5"];

    private static readonly Dictionary<string, AudioClip> _built = new();

    private static AudioClip Built(string path)
    {
        // Building happens inside the lock, so a path is built once even if two callers ask for it
        // together.
        lock (_built)
        {
            if (!_built.TryGetValue(path, out var clip))
                _built[path] = clip = SoundBank.Build(path);
            return clip;
        }
    }

    [Theory]
    [MemberData(nameof(GamePaths))]
    public void EverySoundIsAudibleCleanAndCentred(string path)
    {
        var clip = Built(path);
        var samples = clip.GetSamples();
        Assert.Equal(path, clip.Name);
        Assert.InRange(clip.Length, 0.05f, 20f);
        // Widened to int before Abs, because Math.Abs throws on the lowest 16-bit value, -32768.
        float peak = samples.Max(s => Math.Abs((int)s)) / 32768f;
        Assert.InRange(peak, 0.25f, 0.9f); // loud enough to hear, headroom left
        Assert.DoesNotContain(samples, s => Math.Abs((int)s) >= 32700);
        Assert.InRange(samples.Average(s => (double)s) / 32768.0, -0.01, 0.01); // no DC offset
    }

    [Theory]
    [MemberData(nameof(GamePaths))]
    public void OneShotsStartAndEndInSilence(string path)
    {
        // Loops return early and pass here; they may start at any level, and LoopsJoinWithoutAJump
        // checks their ends instead.
        if (_loops.Contains(path))
            return;
        var samples = Built(path).GetSamples();
        // 200 out of 32768 is about 0.6 percent of full scale.
        Assert.True(Math.Abs((int)samples[0]) < 200, "starts with a click");
        Assert.True(Math.Abs((int)samples[^1]) < 200, "ends with a click");
    }

    [Theory]
    [InlineData("Sounds/BGM/Rock")]
    [InlineData("Sounds/SFX/engine")]
    [InlineData("Sounds/SFX/engine5")]
    public void LoopsJoinWithoutAJump(string path)
    {
        var clip = Built(path);
        var s = clip.GetSamples();
        // The window is a fiftieth of a second: at 44100 samples a second it would be 882 frames.
        // Channels are interleaved, so sample c of frame i sits at i * ch + c.
        int ch = clip.Channels, window = clip.SampleRate / 50;
        for (int c = 0; c < ch; c++)
        {
            int largest = 0;
            for (int i = 1; i < window; i++)
            {
                // Finds the largest step between neighbouring frames at both ends of the clip; i
                // counts forward from the start while e counts back from the last frame but one.
                largest = Math.Max(largest, Math.Abs(s[i * ch + c] - s[(i - 1) * ch + c]));
                int e = clip.FrameCount - 1 - i;
                largest = Math.Max(largest, Math.Abs(s[(e + 1) * ch + c] - s[e * ch + c]));
            }
            // When the clip repeats, the last frame is followed by the first. That step may be no
            // larger than the steps the sound itself makes close by, so the limit adapts to loud
            // and quiet loops.
            int seam = Math.Abs(s[c] - s[(clip.FrameCount - 1) * ch + c]);
            Assert.True(seam <= largest, $"channel {c}: jump {seam} at the seam, {largest} nearby");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EngineLoopsAreInSteadyStateAfterOnePass(bool revving)
    {
        // the kept pass must not change if the engine had been running longer: then the loop is seamless
        var two = revving ? EngineSounds.Engine5(passes: 2) : EngineSounds.Engine(passes: 2);
        var three = revving ? EngineSounds.Engine5(passes: 3) : EngineSounds.Engine(passes: 3);
        // Equal lengths show that the extra pass isn't part of the result. Zip stops at the
        // shorter sequence, so without this check a difference in length would go unseen.
        Assert.Equal(two.Length, three.Length);
        Assert.True(two.Zip(three).Max(p => MathF.Abs(p.First - p.Second)) < 1e-3f);
    }

    [Fact]
    public void RegisteredSoundsLoadByPathWhateverTheCase()
    {
        SoundBank.Register();
        var clip = Resources.Load<AudioClip>("sounds/sfx/MENU_CLICK");
        Assert.NotNull(clip);
        Assert.Equal("Sounds/SFX/menu_click", clip.Name);
        Assert.Same(clip, Resources.Load<AudioClip>("Sounds/SFX/menu_click"));
        // As many as there are entries in GamePaths; a sound added to the bank needs this number
        // raised and its path added there.
        Assert.Equal(20, SoundBank.Paths.Count);
    }

    /// <summary>
    /// Compares a fresh build with the shared one, so synthesis must give the same samples every
    /// time, noise included.
    /// </summary>
    [Fact]
    public void SynthesisIsRepeatable() =>
        Assert.Equal(SoundBank.Build("Sounds/SFX/carimpact").GetSamples(), Built("Sounds/SFX/carimpact").GetSamples());
}
