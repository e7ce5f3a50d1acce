/*
 * Checks that one-shot particle effects destroy their own object once they have played and that a
 * looping one lives on. Each test makes an engine before the effect, and time moves only through
 * Frame, a sixtieth of a second per call.
 */
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class EffectsTests
{
    public static TheoryData<string> OneShots() => new("Crash", "Pickup");

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShotEffectsPlayAndRemoveThemselves(string name)
    {
        var engine = Helper.NewEngine();
        var effect = name == "Crash" ? Effects.CrashBurst() : Effects.PickupSparkle();
        var ps = effect.GetComponent<ParticleSystem>()!;
        engine.Frame(1f / 60f);
        Assert.True(ps.ParticleCount > 0);
        // At most 120 frames, two seconds of game time; an effect still alive after that fails the
        // test.
        for (int i = 0; i < 120 && !effect.IsDestroyed; i++)
            engine.Frame(1f / 60f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void LoopingEffectsKeepGoing()
    {
        var engine = Helper.NewEngine();
        var marker = Effects.BayMarker();
        for (int i = 0; i < 300; i++)
            engine.Frame(1f / 60f);
        Assert.False(marker.IsDestroyed);
        Assert.InRange(marker.GetComponent<ParticleSystem>()!.ParticleCount, 10, 40);
    }
}
