using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>A theme changes how the world looks and nothing the car can touch.</summary>
public class ThemeTemplateTests : IDisposable
{
    private static readonly string[] Pieces =
    [
        GameScene.DecoFolder + "deco_1", GameScene.DecoFolder + "deco_2", GameScene.DecoFolder + "deco_3",
        GameScene.DecoFolder + "deco_side1", GameScene.DecoFolder + "deco_side2",
        WorldTemplates.PlaneFolder + "Ground", WorldTemplates.PlaneFolder + "Tree", WorldTemplates.PlaneFolder + "Hedge",
    ];

    public ThemeTemplateTests()
    {
        Helper.NewEngine();
        Resources.Clear();
        WorldTemplates.Register();
    }

    public void Dispose() => Resources.Clear();

    public static TheoryData<string> OtherThemes() => new(ThemeCatalog.All.Where(t => t != ThemeCatalog.Suburb).Select(t => t.Id));

    [Theory]
    [MemberData(nameof(OtherThemes))]
    public void EveryThemedPieceHasThePlainPiecesCollidersLayersAndBehaviours(string id)
    {
        var theme = ThemeCatalog.Find(id)!;
        foreach (var path in Pieces.Append(WorldTemplates.PlaneFolder + "Lamp"))
        {
            var plain = Resources.Load<GameObject>(path)!;
            var themed = theme.LoadTemplate(path)!;
            Assert.Equal(Solids(plain), Solids(themed));
            Assert.Equal(Behaviours(plain), Behaviours(themed));
        }
    }

    [Theory]
    [MemberData(nameof(OtherThemes))]
    public void EveryThemeHasItsOwnBorderLotAndBackdrop(string id)
    {
        var theme = ThemeCatalog.Find(id)!;
        foreach (var path in Pieces.Take(6).Append(GameScene.DecoFolder + StageBuilder.BackdropName))
            Assert.True(Resources.Exists(theme.ThemedPath(path)), theme.ThemedPath(path));
        Assert.Empty(Resources.Load<GameObject>(theme.ThemedPath(GameScene.DecoFolder + StageBuilder.BackdropName))!
            .GetComponentsInChildren<Collider>(true));
    }

    [Theory]
    [InlineData("Stall", 2.9f + 0.12f, 5.6f + 0.12f)]
    [InlineData("Line_10", 0.12f, 10f)]
    public void WornLinesCoverExactlyTheirPaintedRectangle(string name, float width, float length)
    {
        var mesh = Resources.Load<GameObject>(WorldTemplates.PlaneFolder + name)!.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(width, mesh.Bounds.Size.X, 3);
        Assert.Equal(length, mesh.Bounds.Size.Z, 3);
        Assert.True(mesh.Colors.Select(c => (c.R, c.G, c.B)).Distinct().Count() > 1, "the paint is all one tone");
    }

    // every collider as its kind, place and size in the piece's frame, trigger flag and layer
    private static List<string> Solids(GameObject piece) =>
        piece.GetComponentsInChildren<Collider>(true).Select(c => c is BoxCollider box
                ? $"{c.GameObject.Layer} {c.IsTrigger} box {Round(c.Transform.TransformPoint(box.Center))} {Round(box.Size * c.Transform.LossyScale)}"
                : $"{c.GameObject.Layer} {c.IsTrigger} {c.GetType().Name} {Round(c.Transform.Position)}")
            .Order().ToList();

    private static List<string> Behaviours(GameObject piece) =>
        piece.GetComponentsInChildren<Component>(true).Where(c => c is not (Transform or MeshFilter or MeshRenderer or Collider))
            .Select(c => c.GetType().Name).Order().ToList();

    private static string Round(Vector3 v) => $"{v.X:0.000} {v.Y:0.000} {v.Z:0.000}";
}
