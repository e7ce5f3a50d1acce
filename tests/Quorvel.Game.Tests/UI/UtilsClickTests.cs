/*
 * Checks the feedback of a button tap: a scale pulse run by a tween, and a click sound. The pulse
 * tests advance the engine frame by frame and sample the button's scale, at 60 frames a second.
 * The sound test plugs in a backend that lists its sounding voices.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class UtilsClickTests
{
    [Fact]
    public void ThePulseGoesOutToFivePercentAndBackInATenthOfASecond()
    {
        var engine = Helper.NewEngine();
        var button = new GameObject("btnPlay");
        var scales = new List<Vector3>();
        Time.TimeScale = 0f; // a paused screen still answers
        Utils.PlayClickAction(button);
        // Eight frames are about 0.13 s, enough for the whole 0.1 s pulse and for the scale to be
        // back at one in the last sample.
        for (int i = 0; i < 8; i++)
        {
            engine.Frames(1);
            scales.Add(button.Transform.LocalScale);
        }
        Assert.Equal(1.05f, scales.Max(s => s.X), 3);
        Assert.All(scales, s => Assert.Equal(1f, s.Z));
        Assert.Equal(Vector3.One, scales[^1]);
        Assert.False(Tween.IsTweening(button));
    }

    [Fact]
    public void TwoFastTapsRestartThePulseFromFullSizeInsteadOfCompounding()
    {
        var engine = Helper.NewEngine();
        var button = new GameObject("btnPlay");
        Utils.PlayClickAction(button);
        // Three frames are 0.05 s, about the peak of the pulse, where a restart from the current
        // scale would show most.
        engine.Frames(3);
        Assert.True(button.Transform.LocalScale.X > 1.02f);
        Utils.PlayClickAction(button);
        // The second tap resets the scale at once, before a frame runs. Starting from above 1.02
        // instead would push the peak past 1.07.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        float peak = 1f;
        for (int i = 0; i < 10; i++)
        {
            engine.Frames(1);
            peak = MathF.Max(peak, button.Transform.LocalScale.X);
        }
        Assert.Equal(1.05f, peak, 3);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void NoTargetDoesNothing()
    {
        Helper.NewEngine();
        Utils.PlayClickAction(null);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void TheClickSoundPlaysOnceCentred()
    {
        var engine = Helper.NewEngine();
        var backend = new NullAudioBackend();
        AudioSystem.Use(backend);
        Resources.Register(UIConstants.DefaultButtonSound,
            AudioClip.FromSamples(UIConstants.DefaultButtonSound, new short[100], 1000));
        try
        {
            Utils.PlayClickSound(UIConstants.DefaultButtonSound);
            engine.Frames(1);
            // Single throws on no voice and also on two, which proves that the sound plays once.
            var voice = backend.Sounding.Single();
            Assert.Equal(("Sounds/SFX/menu_click", 0f, false), (voice.Clip.Name, voice.Pan, voice.Loop));
        }
        finally
        {
            Resources.Clear();
        }
    }
}
