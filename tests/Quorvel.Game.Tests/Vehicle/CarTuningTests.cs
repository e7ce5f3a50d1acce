/*
 * Keeps two sources of wheel settings in step: the values a new WheelCollider starts with and
 * those CarTuning.Default applies. It also ties the game's layer names to their numbers and keeps
 * those layers out of the wheels' ground mask.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class CarTuningTests
{
    [Fact]
    public void AFreshWheelAlreadyHasTheCarsTuning()
    {
        Helper.NewEngine();
        var fresh = new GameObject("fresh").AddComponent<WheelCollider>();
        var tuned = new GameObject("tuned").AddComponent<WheelCollider>();
        CarTuning.Default.Apply(tuned);

        Assert.Equal(Describe(tuned), Describe(fresh));
    }

    [Theory]
    [InlineData("Player", StageLayers.Player)]
    [InlineData("Ghost", StageLayers.Ghost)]
    [InlineData("HitObject", StageLayers.HitObject)]
    [InlineData("HitEndObject", StageLayers.HitEndObject)]
    [InlineData("PatrolStop", StageLayers.PatrolStop)]
    public void TheGamesLayersAreNamedAndTheWheelsNeverStandOnThem(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        Assert.Equal(name, Layers.LayerToName(layer));
        // The shift binds tighter than &, so this tests the single bit of the layer in the mask.
        Assert.Equal(0, CarTuning.Default.GroundMask & 1 << layer);
    }

    /// <summary>
    /// Tuples compare by value, so one assertion covers the whole list. A setting missing from this
    /// list is not compared.
    /// </summary>
    private static object Describe(WheelCollider w) => (w.Radius, w.Mass, w.SuspensionDistance, w.Spring, w.Damper,
        w.TargetPosition, w.ForwardFriction, w.SidewaysFriction, w.RollingResistance, w.GroundMask);
}
