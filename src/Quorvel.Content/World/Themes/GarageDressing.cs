using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// A deck of a multi-storey car park: a concrete floor, rows of striped pillars carrying the next deck
/// over the outer part of each cell, a ramp going up to it, and the town beyond. The decks start well
/// away from the lot, so the cameras keep their view of it.
/// </summary>
internal sealed class GarageDressing(Theme theme) : ThemeDressing(theme)
{
    private const float DeckHeight = 3.8f;

    public override Material GroundMaterial => ArtMaterials.Asphalt;

    public override void Edge(GameObject cell)
    {
        Pillars(cell, -8f, [-11.25f, -3.75f, 11.25f]);
        Pillars(cell, 4f, [-11.25f, -3.75f, 11.25f]);
        Add(cell, "Ramp", ThemeProps.Ramp, new Vector3(5.5f, 0, -12f));
        Deck(cell, new Vector2(-15, 4), new Vector2(15, 15));
    }

    public override void InnerCorner(GameObject cell)
    {
        Pillars(cell, -4f, [4f, 11f]);
        Pillars(cell, -11f, [4f, 11f]);
        Deck(cell, new Vector2(4, -15), new Vector2(15, -4));
    }

    public override void Filler(GameObject cell) => Pillars(cell, 0f, [-7.5f, 7.5f]);

    public override void OuterCorner(GameObject cell)
    {
        Pillars(cell, 4f, [4f, 11f]);
        Pillars(cell, 11f, [4f, 11f]);
        Deck(cell, new Vector2(2, 2), new Vector2(15, 15));
    }

    public override void CornerFiller(GameObject cell)
    {
        Pillars(cell, -7.5f, [-7.5f, 7.5f]);
        Pillars(cell, 7.5f, [-7.5f, 7.5f]);
    }

    public override GameObject Backdrop()
    {
        var root = base.Backdrop();
        Add(root, "Skyline", Skyline.Build(43, 110f, 180f, 22, Skyline.CityWalls), Vector3.Zero, 0f, Facade.Material);
        return root;
    }

    private static void Pillars(GameObject cell, float z, float[] xs)
    {
        foreach (float x in xs)
            Add(cell, "Pillar", ThemeProps.DeckPillar, new Vector3(x, 0, z));
    }

    // the next deck up: a slab with a parapet round it, from min to max (x, z)
    private static void Deck(GameObject cell, Vector2 min, Vector2 max)
    {
        var b = new MeshBuilder();
        var size = max - min;
        var centre = (min + max) / 2;
        ArtKit.Box(b, new Vector3(centre.X, DeckHeight + 0.2f, centre.Y), new Vector3(size.X, 0.4f, size.Y), Palette.Concrete);
        ArtKit.Box(b, new Vector3(centre.X, DeckHeight + 0.05f, centre.Y), new Vector3(size.X + 0.1f, 0.1f, size.Y + 0.1f), Palette.ConcreteDark);
        foreach (var (c, s) in new[]
                 {
                     (new Vector3(centre.X, 0, min.Y), new Vector3(size.X, 0, 0.25f)), (new Vector3(centre.X, 0, max.Y), new Vector3(size.X, 0, 0.25f)),
                     (new Vector3(min.X, 0, centre.Y), new Vector3(0.25f, 0, size.Y)), (new Vector3(max.X, 0, centre.Y), new Vector3(0.25f, 0, size.Y)),
                 })
            ArtKit.Box(b, c + new Vector3(0, DeckHeight + 0.9f, 0), s + new Vector3(0, 1f, 0), Palette.Kerb);
        Add(cell, "Deck", b.Build("Deck"), Vector3.Zero);
    }
}
