using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The border pieces around a map's ground tiles (a grid of 30 units), as the stage builder lays them:
/// cells with ground on three sides are filled, then edges and outer corners get their pieces from
/// "Prefabs/Ingame/Deco/".
/// </summary>
public static class ShowroomDecoration
{
    public const string Folder = "Deco";
    public const string TemplateFolder = LevelMap.TemplateRoot + Folder + "/";

    private static readonly (int X, int Z)[] _sides = [(0, 30), (30, 0), (0, -30), (-30, 0)];
    private static readonly (int X, int Z)[] _diagonals = [(-30, 30), (30, 30), (30, -30), (-30, -30)];

    private static readonly (string Piece, float Angle)[] _edges =
    [
        ("deco_3", 0), ("deco_1", 0), ("deco_1", 90), ("deco_2", 270), ("deco_1", 180), ("deco_3", 0), ("deco_2", 0), ("deco_3", 0),
        ("deco_1", 270), ("deco_2", 180), ("deco_3", 0), ("deco_3", 0), ("deco_2", 90), ("deco_3", 0), ("deco_3", 0), ("deco_3", 0),
    ];

    private static readonly (string Piece, float Angle)[] _corners =
    [
        ("deco_side2", 0), ("deco_side1", 270), ("deco_side1", 0), ("deco_side2", 0), ("deco_side1", 90), ("deco_side2", 0),
        ("deco_side2", 0), ("deco_side2", 0), ("deco_side1", 180), ("deco_side2", 0), ("deco_side2", 0), ("deco_side2", 0),
        ("deco_side2", 0), ("deco_side2", 0), ("deco_side2", 0), ("deco_side2", 0),
    ];

    /// <summary>The pieces for <paramref name="ground"/>: (template, cell, angle), fills first, then edges, then corners.</summary>
    public static List<(string Piece, (int X, int Y, int Z) Cell, float Angle)> Plan(IEnumerable<(int X, int Y, int Z)> ground)
    {
        var tiles = new List<(int X, int Y, int Z)>(ground.Distinct());
        var filled = Fill(tiles);
        tiles.AddRange(filled);
        var isGround = tiles.ToHashSet();
        var edges = Masks(tiles, _sides, c => !isGround.Contains(c));
        var corners = Masks(tiles, _diagonals, c => !isGround.Contains(c) && !edges.ContainsKey(c));
        var plan = filled.Select(c => ("deco_3", c, 0f)).ToList();
        plan.AddRange(edges.Select(e => (_edges[e.Value].Piece, e.Key, _edges[e.Value].Angle)));
        plan.AddRange(corners.Select(e => (_corners[e.Value].Piece, e.Key, _corners[e.Value].Angle)));
        return plan;
    }

    /// <summary>Instantiates the border of <paramref name="ground"/> under <paramref name="parent"/>.</summary>
    public static void Decorate(IEnumerable<(int X, int Y, int Z)> ground, Transform parent)
    {
        foreach (var (piece, cell, angle) in Plan(ground))
        {
            if (Resources.Load<GameObject>(TemplateFolder + piece) is not { } template)
                continue;
            var placed = GameObject.Instantiate(template, parent);
            placed.Transform.Position = new Vector3(cell.X, cell.Y, cell.Z);
            placed.Transform.Rotation = Angles.ToQuaternion(new Vector3(0f, angle, 0f));
        }
    }

    private static List<(int X, int Y, int Z)> Fill(List<(int X, int Y, int Z)> tiles)
    {
        var isGround = tiles.ToHashSet();
        var counts = new Dictionary<(int X, int Y, int Z), int>();
        foreach (var g in tiles)
            foreach (var (dx, dz) in _sides)
            {
                var c = (g.X + dx, g.Y, g.Z + dz);
                if (!isGround.Contains(c))
                    counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        return counts.Where(p => p.Value >= 3).Select(p => p.Key).ToList();
    }

    private static Dictionary<(int X, int Y, int Z), int> Masks(List<(int X, int Y, int Z)> tiles, (int X, int Z)[] offsets,
        Func<(int X, int Y, int Z), bool> counts)
    {
        var masks = new Dictionary<(int X, int Y, int Z), int>();
        foreach (var g in tiles)
            for (int b = 0; b < offsets.Length; b++)
            {
                var c = (g.X + offsets[b].X, g.Y, g.Z + offsets[b].Z);
                if (counts(c))
                    masks[c] = masks.GetValueOrDefault(c) | 1 << b;
            }
        return masks;
    }
}
