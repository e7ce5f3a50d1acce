/*
 * Plays particle effects for a counted number of frames and checks emission, lifetime, motion,
 * appearance and clean-up. Each test builds its effect through Make, which configures the system
 * before it wakes, then advances the engine and reads the particles back. Frames last a sixtieth
 * of a second, so 60 of them make one second, and the expected ranges follow from that.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class ParticleSystemTests
{
    private static ParticleSystem Make(Action<ParticleSystem> setup, bool playOnAwake = true)
    {
        var go = new GameObject("Effect");
        // The object stays inactive while setup runs, so waking and PlayOnAwake see the finished
        // settings instead of the defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void BurstLivesItsLifetimeThenTheObjectIsDestroyed()
    {
        var engine = Helper.NewEngine();
        var ps = Make(p =>
        {
            p.Duration = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 12));
            p.StartLifetime = new MinMax(1f);
            p.StopAction = ParticleStopAction.Destroy;
        });
        engine.Frames(2);
        Assert.Equal(12, ps.ParticleCount);
        engine.Frames(50); // 0.87 s in: still alive
        Assert.Equal(12, ps.ParticleCount);
        // Emission ended at 0.5 s, so the system no longer plays although its particles still
        // live; the stop action must wait for them.
        Assert.False(ps.IsPlaying);
        // 62 frames make about 1.03 s, just past the lifetime of 1 s.
        engine.Frames(10);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.GameObject.IsDestroyed);
    }

    [Fact]
    public void AnEffectThatHasNotPlayedIsNotRemoved()
    {
        var engine = Helper.NewEngine();
        // With no particles and no playback this system looks like a finished one, yet it must not
        // be destroyed.
        var ps = Make(p => p.StopAction = ParticleStopAction.Destroy, playOnAwake: false);
        engine.Frames(30);
        Assert.False(ps.GameObject.IsDestroyed);
        // Emit takes effect at once; no frame runs before the count is read.
        ps.Emit(3);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void LoopingRepeatsBurstsAndRateEmitsSteadily()
    {
        var engine = Helper.NewEngine();
        var burst = Make(p =>
        {
            p.Loop = true;
            p.Duration = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.StartLifetime = new MinMax(10f);
        });
        var rate = Make(p =>
        {
            p.Duration = 5f;
            p.RateOverTime = 30f;
            p.StartLifetime = new MinMax(10f);
        });
        engine.Frames(60); // one second: bursts at 0 and 0.5 (and 1.0 on the last frame at most)
        // Two bursts of 5 give 10 and a third gives 15; the 10 s lifetime keeps any from dying
        // during the count.
        Assert.InRange(burst.ParticleCount, 10, 15);
        Assert.InRange(rate.ParticleCount, 29, 31);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 10f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void LocalParticlesFollowTheEmitter(SimulationSpace space, float expectedX)
    {
        var engine = Helper.NewEngine();
        var ps = Make(p =>
        {
            p.SimulationSpace = space;
            p.StartSpeed = new MinMax(0f);
            p.ShapeRadius = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        engine.Frames(1);
        // The emitter moves after the particle was born at the origin, so a local particle shows x
        // = 10 and a world one stays at 0.
        ps.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(expectedX, ps.ParticleMatrix(0).Translation.X, 3);
    }

    [Fact]
    public void GravityPullsAndColourAndSizeFollowLife()
    {
        var engine = Helper.NewEngine();
        var ps = Make(p =>
        {
            p.StartSpeed = new MinMax(0f);
            p.ShapeRadius = 0f;
            p.GravityModifier = 1f;
            p.StartLifetime = new MinMax(2f);
            p.StartColor = Color.White;
            p.EndColor = Color.Black.WithAlpha(0f);
            p.EndSize = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        engine.Frames(61);
        // With g = 9.81 and t = 1 the drop is about 4.9.
        Assert.InRange(ps.Particles[0].Position.Y, -6f, -4f); // about g t² / 2 after one second
        // One second is half of the 2 s lifetime, so alpha is halfway from 1 to 0.
        Assert.InRange(ps.ParticleColor(0).A, 0.45f, 0.55f);
        var m = ps.ParticleMatrix(0);
        // The length of the matrix's first row is the drawn x scale; dividing by the particle's
        // own Size leaves the shrink factor, about 0.5 at half life.
        Assert.InRange(new Vector3(m.M11, m.M12, m.M13).Length() / ps.Particles[0].Size, 0.45f, 0.55f);
    }

    [Fact]
    public void DisablingStopsAndClears()
    {
        var engine = Helper.NewEngine();
        var ps = Make(p =>
        {
            p.Loop = true;
            p.RateOverTime = 50f;
        });
        engine.Frames(10);
        ps.GameObject.SetActive(false);
        // No frame runs in between, so deactivation itself has to clear the particles.
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.DoesNotContain(ps, RenderWorld.Current.ParticleSystems);
    }
}
