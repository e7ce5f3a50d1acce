/*
 * Compares the templates a theme supplies with the plain ones WorldTemplates registers, so that a
 * theme can't change collisions or behaviour. The constructor fills the static Resources registry,
 * the tests load from it by path, and Dispose empties it again. Two tests go through each theme
 * but Suburb; the third measures the painted line meshes.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>A theme changes how the world looks and nothing the car can touch.</summary>
public class ThemeTemplateTests : IDisposable
{
    // what every theme registers a version of
    private static readonly string[] BorderAndLot =
    [
        GameScene.DecoFolder + "deco_1", GameScene.DecoFolder + "deco_2", GameScene.DecoFolder + "deco_3",
        GameScene.DecoFolder + "deco_side1", GameScene.DecoFolder + "deco_side2", WorldTemplates.PlaneFolder + "Ground",
    ];

    // and the map pieces a theme may restyle
    private static readonly string[] Restyled =
        [WorldTemplates.PlaneFolder + "Tree", WorldTemplates.PlaneFolder + "Hedge", WorldTemplates.PlaneFolder + "Lamp"];

    public ThemeTemplateTests()
    {
        Helper.NewEngine();
        Resources.Clear();
        WorldTemplates.Register();
    }

    public void Dispose() => Resources.Clear();

    /// <summary>
    /// Hands over ids instead of theme objects, so each test looks its theme up again with
    /// ThemeCatalog.Find.
    /// </summary>
    public static TheoryData<string> OtherThemes() => new(ThemeCatalog.All.Where(t => t != ThemeCatalog.Suburb).Select(t => t.Id));

    [Theory]
    [MemberData(nameof(OtherThemes))]
    public void EveryThemedPieceHasThePlainPiecesCollidersLayersAndBehaviours(string id)
    {
        var theme = ThemeCatalog.Find(id)!;
        // The restyled pieces are compared here but not demanded in the existence test below,
        // since a theme may leave them alone.
        foreach (var path in BorderAndLot.Concat(Restyled))
        {
            var plain = Resources.Load<GameObject>(path)!;
            var themed = theme.LoadTemplate(path)!;
            Assert.Equal(Solids.Of(plain), Solids.Of(themed));
            Assert.Equal(Behaviours(plain), Behaviours(themed));
        }
    }

    [Theory]
    [MemberData(nameof(OtherThemes))]
    public void EveryThemeHasItsOwnBorderLotAndBackdrop(string id)
    {
        var theme = ThemeCatalog.Find(id)!;
        foreach (var path in BorderAndLot.Append(GameScene.DecoFolder + StageBuilder.BackdropName))
            Assert.True(Resources.Exists(theme.ThemedPath(path)), theme.ThemedPath(path));
        // The backdrop has no plain counterpart in the comparison above, so it is held to having
        // no collider at all, inactive children included.
        Assert.Empty(Resources.Load<GameObject>(theme.ThemedPath(GameScene.DecoFolder + StageBuilder.BackdropName))!
            .GetComponentsInChildren<Collider>(true));
    }

    /// <summary>
    /// The expected size includes the paint's own 0.12, so the stall's mesh must measure 3.02 by
    /// 5.72, compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData("Stall", 2.9f + 0.12f, 5.6f + 0.12f)]
    [InlineData("Line_10", 0.12f, 10f)]
    public void WornLinesCoverExactlyTheirPaintedRectangle(string name, float width, float length)
    {
        var mesh = Resources.Load<GameObject>(WorldTemplates.PlaneFolder + name)!.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(width, mesh.Bounds.Size.X, 3);
        Assert.Equal(length, mesh.Bounds.Size.Z, 3);
        // Only red, green and blue are compared, so a difference in alpha alone doesn't count as
        // wear.
        Assert.True(mesh.Colors.Select(c => (c.R, c.G, c.B)).Distinct().Count() > 1, "the paint is all one tone");
    }

    /// <summary>
    /// Leaves out what a theme may change, and colliders, which Solids.Of compares. Sorting makes
    /// component order irrelevant, but a missing or doubled behaviour still shows.
    /// </summary>
    private static List<string> Behaviours(GameObject piece) =>
        piece.GetComponentsInChildren<Component>(true).Where(c => c is not (Transform or MeshFilter or MeshRenderer or Collider))
            .Select(c => c.GetType().Name).Order().ToList();
}
