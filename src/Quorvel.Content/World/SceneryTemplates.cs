/*
 * Assembles scenery objects from shared meshes and registers a factory for each under a folder
 * given by the caller. A factory makes a root visual, adds boxes fitted to its solid parts through
 * WorldParts, and attaches any part that moves or needs its own material as a child. Behaviour
 * components go on that child, so the root stays still. The billboard's frame and poster meshes
 * are built here, from the same three board dimensions; the others come from SceneryMeshes.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// Scenery that livens up a lot: a billboard showing one of six posters, a windmill, a parking sign, a
/// spinning sign and a bench. Fronts face −z.
/// </summary>
internal static class SceneryTemplates
{
    private const float BoardWidth = 4.4f, BoardHeight = 2.6f, BoardBottom = 2.6f;
    private static Mesh? _board, _frame;
    private static Material? _billboard;

    /// <summary>
    /// The folder is joined to the names as it stands, so it must already end with its separator.
    /// </summary>
    public static void Register(string folder)
    {
        Resources.RegisterTemplate(folder + "Billboard", Billboard);
        Resources.RegisterTemplate(folder + "Windmill", Windmill);
        Resources.RegisterTemplate(folder + "Sign_Parking", ParkingSign);
        Resources.RegisterTemplate(folder + "Sign_Spin", SpinningSign);
        Resources.RegisterTemplate(folder + "Bench", () => WorldParts.Visual("Bench", SceneryMeshes.Bench, true));
    }

    public static GameObject Billboard()
    {
        var root = WorldParts.Visual("Billboard", EnsureInitialized(ref _frame, BuildFrame), true);
        foreach (float x in (ReadOnlySpan<float>)[-1.5f, 1.5f])
            WorldParts.Box(root, new Vector3(x, BoardBottom / 2, 0.1f), new Vector3(0.25f, BoardBottom, 0.25f));
        // Must run before the next statement, which reads the field directly and would otherwise
        // pass null. Billboards are all given this one material and one poster mesh.
        EnsureInitialized(ref _billboard, () => new Material("Billboard") { MainTexture = BillboardArt.Atlas });
        var board = WorldParts.Attach(root, WorldParts.Visual("Board", EnsureInitialized(ref _board, BuildBoard), false, _billboard));
        board.AddComponent<BillboardObject>();
        return root;
    }

    public static GameObject Windmill()
    {
        var root = WorldParts.Visual("Windmill", SceneryMeshes.WindmillTower, true);
        WorldParts.Box(root, new Vector3(0, 3.5f, 0), new Vector3(2.6f, 7f, 2.6f));
        // At z -1.25 the hub spans -1.45 to -1.05, in front of the tower, whose radius is about
        // 0.94 at this height. Arms are 4.6 long, so one pointing straight down ends 2.0 above the
        // ground.
        var blades = WorldParts.Attach(root, WorldParts.Visual("Blades", SceneryMeshes.WindmillBlades, false), new Vector3(0, 6.6f, -1.25f));
        blades.AddComponent<WindmillRotation>();
        return root;
    }

    private static GameObject ParkingSign()
    {
        var root = WorldParts.Visual("Sign_Parking", SceneryMeshes.SignPost, true);
        WorldParts.Box(root, new Vector3(0, 1.2f, 0), new Vector3(0.12f, 2.4f, 0.12f));
        // Moved forward so that the plate's front, at -0.09, lies ahead of the post, whose radius
        // is 0.05; otherwise the post would cut through the letter.
        WorldParts.Attach(root, WorldParts.Visual("Face", SceneryMeshes.SignFace, true), new Vector3(0, 2.0f, -0.06f));
        return root;
    }

    private static GameObject SpinningSign()
    {
        var root = WorldParts.Visual("Sign_Spin", SceneryMeshes.SignPost, true);
        WorldParts.Box(root, new Vector3(0, 1.2f, 0), new Vector3(0.12f, 2.4f, 0.12f));
        // Centred on the post's axis, so the face turns round the post instead of swinging past
        // it.
        var face = WorldParts.Attach(root, WorldParts.Visual("Face", SceneryMeshes.SignFace, false), new Vector3(0, 2.1f, 0));
        face.AddComponent<Quorvel.Game.Rotate>();
        return root;
    }

    private static Mesh BuildFrame()
    {
        var b = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-1.5f, 1.5f])
            ArtKit.Box(b, new Vector3(x, (BoardBottom + BoardHeight) / 2, 0.14f), new Vector3(0.2f, BoardBottom + BoardHeight, 0.2f), Palette.TrimDark, Surface.Trim);
        // The white panel is 0.3 larger than the poster each way, leaving a border of 0.15. Its
        // front lies at z 0, and the poster at -0.01 clears it by just enough to avoid flicker.
        ArtKit.Box(b, new Vector3(0, BoardBottom + BoardHeight / 2, 0.05f), new Vector3(BoardWidth + 0.3f, BoardHeight + 0.3f, 0.1f), Palette.White);
        ArtKit.Box(b, new Vector3(0, BoardBottom - 0.25f, -0.3f), new Vector3(BoardWidth, 0.06f, 0.5f), Palette.TrimDark, Surface.Trim);
        return b.Build("BillboardFrame");
    }

    // the poster face, its texture coordinates spanning one cell of the two-by-three atlas
    private static Mesh BuildBoard()
    {
        var b = new MeshBuilder();
        float x = BoardWidth / 2;
        ArtKit.Quad(b, new(-x, BoardBottom, -0.01f), new(-x, BoardBottom + BoardHeight, -0.01f), new(x, BoardBottom + BoardHeight, -0.01f),
            new(x, BoardBottom, -0.01f), -Vector3.UnitZ, Color.White, Surface.Matte);
        var mesh = b.Build("BillboardBoard");
        // Replaces the builder's coordinates with ones taken from position: the bottom left corner
        // (-2.2, 2.6) maps to (0, 0) and the top right (2.2, 5.2) to (ColumnStep, RowStep). The
        // poster thus covers one atlas cell, whatever order the vertices come in.
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            mesh.Uv[i] = new Vector2((p.X + x) / BoardWidth * BillboardObject.ColumnStep, (p.Y - BoardBottom) / BoardHeight * BillboardObject.RowStep);
        }
        // Has to follow the loop, as it reports the arrays edited in place.
        mesh.MarkChanged();
        return mesh;
    }
}
