/*
 * Pins down when renderers share a material and when they get their own. Assigning Material or
 * reading SharedMaterial keeps the shared instance, while the first read of Material replaces it
 * with a copy that belongs to that renderer alone. Cloned objects follow the same rule, and the
 * last test settles which differences stop two materials from sharing draw state.
 */
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class MaterialTests
{
    private static MeshRenderer Make(string name, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = Shapes.Cube();
        var r = go.AddComponent<MeshRenderer>();
        r.Material = material;
        return r;
    }

    [Fact]
    public void ReadingMaterialGivesTheRendererItsOwnCopyOnce()
    {
        Helper.NewEngine();
        var shared = new Material("Paint") { Color = Color.Red };
        var a = Make("A", shared);
        var b = Make("B", shared);

        // This read makes the copy. Setting the colour through SharedMaterial instead would have
        // repainted B as well.
        var own = a.Material!;
        own.Color = Color.Blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Red, b.SharedMaterial!.Color);
    }

    [Fact]
    public void ClonesShareUntilTheyAskForTheirOwn()
    {
        Helper.NewEngine();
        var shared = new Material("Paint") { Color = Color.Green };
        var original = Make("Car", shared);
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(shared, copy.SharedMaterial);

        // Each read splits one renderer off, so neither yellow nor white may reach the other car
        // or the green original.
        original.Material!.Color = Color.Yellow;
        copy.Material!.Color = Color.White;

        Assert.NotSame(original.SharedMaterial, copy.SharedMaterial);
        Assert.Equal(Color.Yellow, original.SharedMaterial!.Color);
        Assert.Equal(Color.Green, shared.Color);
    }

    [Fact]
    public void MaterialsThatDifferOnlyInColourShareDrawState()
    {
        var a = new Material { Color = Color.Red };
        var b = new Material(a) { Color = Color.Blue };
        var c = new Material(a) { TintAll = true };
        // The same red, but see-through: unlike the other colour channels, alpha does count
        // towards draw state.
        var d = new Material(a) { Color = Color.Red.WithAlpha(0.5f) };
        Assert.True(a.SharesStateWith(b));
        Assert.False(a.SharesStateWith(c));
        Assert.False(a.SharesStateWith(d));
    }
}
