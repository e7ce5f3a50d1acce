/*
 * Checks the table of layer numbers and names. A number holds one name and a name one number; an
 * unknown name gives -1, and a number without a name gives an empty string.
 */
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class LayersTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Player", -1)] // a game's layer: the engine does not name it
    [InlineData("", -1)]
    public void EngineLayersAreNamedFromTheStart(string name, int layer) =>
        Assert.Equal(layer, Layers.NameToLayer(name));

    [Fact]
    public void ARegisteredNameIsFoundBothWaysAndCannotBeTakenAgain()
    {
        Layers.Register(31, "Registered");
        Layers.Register(31, "Registered"); // the same registration twice is harmless

        Assert.Equal(31, Layers.NameToLayer("Registered"));
        Assert.Equal("Registered", Layers.LayerToName(31));
        // The mask has one bit per known layer; "Unknown" adds none.
        Assert.Equal(1 << 31 | 1 << Layers.UI, Layers.GetMask("Registered", "UI", "Unknown"));
        Assert.Throws<InvalidOperationException>(() => Layers.Register(31, "Renamed"));
        Assert.Throws<InvalidOperationException>(() => Layers.Register(30, "Registered"));
        Assert.Throws<InvalidOperationException>(() => Layers.Register(Layers.UI, "Overlay"));
        // Valid numbers end at Count - 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Register(Layers.Count, "Beyond"));
        // The refused registration above must leave layer 30 without a name.
        Assert.Equal("", Layers.LayerToName(30));
        Assert.Equal("", Layers.LayerToName(-1));
    }
}
