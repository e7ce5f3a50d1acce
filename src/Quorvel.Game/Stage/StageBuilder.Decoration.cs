using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageBuilder
{
    private const int TileSize = GameScene.TileSize;

    private static readonly Cell[] _sides = [new(0, 0, TileSize), new(TileSize, 0, 0), new(0, 0, -TileSize), new(-TileSize, 0, 0)];
    private static readonly Cell[] _diagonals =
        [new(-TileSize, 0, TileSize), new(TileSize, 0, TileSize), new(TileSize, 0, -TileSize), new(-TileSize, 0, -TileSize)];

    // by mask: bit b set when a ground tile lies at cell − offset(b)
    private static readonly (string Piece, float Angle)[] _edgePieces =
    [
        ("deco_3", 0), ("deco_1", 0), ("deco_1", 90), ("deco_2", 270), ("deco_1", 180), ("deco_3", 0), ("deco_2", 0), ("deco_3", 0),
        ("deco_1", 270), ("deco_2", 180), ("deco_3", 0), ("deco_3", 0), ("deco_2", 90), ("deco_3", 0), ("deco_3", 0), ("deco_3", 0),
    ];

    private static readonly (string Piece, float Angle)[] _cornerPieces =
    [
        ("deco_side2", 0), ("deco_side1", 270), ("deco_side1", 0), ("deco_side2", 0), ("deco_side1", 90), ("deco_side2", 0),
        ("deco_side2", 0), ("deco_side2", 0), ("deco_side1", 180), ("deco_side2", 0), ("deco_side2", 0), ("deco_side2", 0),
        ("deco_side2", 0), ("deco_side2", 0), ("deco_side2", 0), ("deco_side2", 0),
    ];

    /// <summary>A whole-unit world position on the ground grid.</summary>
    public readonly record struct Cell(int X, int Y, int Z)
    {
        /// <summary>Each coordinate truncated toward zero.</summary>
        public static Cell Truncated(Vector3 p) => new((int)p.X, (int)p.Y, (int)p.Z);

        public Vector3 ToVector3() => new(X, Y, Z);

        public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    }

    /// <summary>One border piece: its template under "Prefabs/Ingame/Deco/", its cell and its turn about the vertical.</summary>
    public readonly record struct DecoPiece(string Template, Cell Cell, float Angle);

    /// <summary>
    /// The border pieces around <paramref name="grounds"/>: cells with ground on three or more sides are
    /// filled first and count as ground; the other neighbours get an edge piece by the sides their ground
    /// lies on; cells touching ground only at a corner get a corner piece.
    /// </summary>
    public static List<DecoPiece> PlanDecoration(IReadOnlyList<Cell> grounds)
    {
        var ground = new HashSet<Cell>(grounds);
        var filled = FillCells(ground);
        ground.UnionWith(filled);
        var edges = Masks(ground, _sides, c => !ground.Contains(c));
        var corners = Masks(ground, _diagonals, c => !ground.Contains(c) && !edges.ContainsKey(c));
        var pieces = filled.Select(c => new DecoPiece("deco_3", c, 0f)).ToList();
        pieces.AddRange(edges.Select(e => new DecoPiece(_edgePieces[e.Value].Piece, e.Key, _edgePieces[e.Value].Angle)));
        pieces.AddRange(corners.Select(e => new DecoPiece(_cornerPieces[e.Value].Piece, e.Key, _cornerPieces[e.Value].Angle)));
        return pieces;
    }

    private static List<Cell> FillCells(HashSet<Cell> ground)
    {
        var counts = new Dictionary<Cell, int>();
        foreach (var g in ground)
            foreach (var side in _sides)
                if (!ground.Contains(g + side))
                    counts[g + side] = counts.GetValueOrDefault(g + side) + 1;
        return counts.Where(c => c.Value >= 3).Select(c => c.Key).ToList();
    }

    private static Dictionary<Cell, int> Masks(HashSet<Cell> ground, Cell[] offsets, Func<Cell, bool> takes)
    {
        var masks = new Dictionary<Cell, int>();
        foreach (var g in ground)
            for (int bit = 0; bit < offsets.Length; bit++)
                if (takes(g + offsets[bit]))
                    masks[g + offsets[bit]] = masks.GetValueOrDefault(g + offsets[bit]) | (1 << bit);
        return masks;
    }

    /// <summary>
    /// Instantiates the border pieces under <paramref name="parent"/> (the theme's where it has them) and the
    /// theme's backdrop; a missing piece is logged once and skipped.
    /// </summary>
    private static void Decorate(IReadOnlyList<Cell> grounds, Transform parent, Theme? theme)
    {
        var missing = new HashSet<string>();
        foreach (var piece in PlanDecoration(grounds))
        {
            var path = GameScene.DecoFolder + piece.Template;
            var template = theme is null ? Resources.Load<GameObject>(path) : theme.LoadTemplate(path);
            if (template is null)
            {
                if (missing.Add(piece.Template))
                    Debug.LogWarning($"StageBuilder: no decoration \"{path}\"; skipped");
                continue;
            }
            var placed = GameObject.Instantiate(template, parent).Transform;
            placed.Position = piece.Cell.ToVector3();
            placed.Rotation = Angles.ToQuaternion(0, piece.Angle, 0);
        }
        if (theme?.LoadTemplate(GameScene.DecoFolder + BackdropName) is { } backdrop)
            PlaceBackdrop(backdrop, grounds, parent);
    }

    /// <summary>The piece round the whole stage out to the horizon: the world beyond the border.</summary>
    public const string BackdropName = "Backdrop";

    // centred on the lot, so a lot far from the origin still stands in the middle of its world
    private static void PlaceBackdrop(GameObject template, IReadOnlyList<Cell> grounds, Transform parent)
    {
        var placed = GameObject.Instantiate(template, parent).Transform;
        if (grounds.Count > 0)
            placed.Position = new Vector3((float)grounds.Average(g => g.X), 0, (float)grounds.Average(g => g.Z));
    }
}
