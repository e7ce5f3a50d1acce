namespace Quorvel.Game;

/// <summary>The border pieces around a map's ground tiles, as the stage builder lays them, in plain tuples.</summary>
public static class ShowroomDecoration
{
    public const string Folder = GameScene.DecoGroup;

    /// <summary>The pieces for <paramref name="ground"/>: (template, cell, angle), fills first, then edges, then corners.</summary>
    public static List<(string Piece, (int X, int Y, int Z) Cell, float Angle)> Plan(IEnumerable<(int X, int Y, int Z)> ground) =>
        StageBuilder.PlanDecoration(ground.Distinct().Select(g => new StageBuilder.Cell(g.X, g.Y, g.Z)).ToList())
            .Select(p => (p.Template, (p.Cell.X, p.Cell.Y, p.Cell.Z), p.Angle))
            .ToList();
}
