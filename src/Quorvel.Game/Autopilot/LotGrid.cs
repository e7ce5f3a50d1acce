using System.Numerics;

namespace Quorvel.Game;

/// <summary>
/// The lot at 0.1 m: which cells are blocked by a solid collider or lie off the ground tiles, and for
/// every cell the distance to the nearest blocked one (an exact Euclidean distance transform).
/// </summary>
public sealed class LotGrid
{
    public const float Cell = 0.1f;

    private readonly float[] _distance;

    public LotGrid(Vector2 min, Vector2 max, IReadOnlyList<Rect2> solids, Func<Vector2, bool> onGround)
    {
        Min = min;
        Width = (int)MathF.Ceiling((max.X - min.X) / Cell);
        Height = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        var blocked = new bool[Width * Height];
        for (int j = 0; j < Height; j++)
            for (int i = 0; i < Width; i++)
                blocked[j * Width + i] = !onGround(CellCentre(i, j));
        foreach (var solid in solids)
            Stamp(blocked, solid);
        _distance = DistanceTransform.Compute(blocked, Width, Height);
    }

    public Vector2 Min { get; }
    public int Width { get; }
    public int Height { get; }

    public Vector2 CellCentre(int i, int j) => Min + new Vector2((i + 0.5f) * Cell, (j + 0.5f) * Cell);

    /// <summary>Metres from <paramref name="p"/> to the nearest blocked cell; 0 outside the grid.</summary>
    public float Clearance(Vector2 p)
    {
        int i = (int)((p.X - Min.X) / Cell), j = (int)((p.Y - Min.Y) / Cell);
        if (i < 0 || j < 0 || i >= Width || j >= Height)
            return 0f;
        return _distance[j * Width + i] * Cell;
    }

    private void Stamp(bool[] blocked, Rect2 solid)
    {
        float reach = solid.Half.Length();
        int i0 = Math.Max(0, (int)((solid.Centre.X - reach - Min.X) / Cell));
        int i1 = Math.Min(Width - 1, (int)((solid.Centre.X + reach - Min.X) / Cell));
        int j0 = Math.Max(0, (int)((solid.Centre.Y - reach - Min.Y) / Cell));
        int j1 = Math.Min(Height - 1, (int)((solid.Centre.Y + reach - Min.Y) / Cell));
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
                if (solid.Contains(CellCentre(i, j), -Cell / 2))
                    blocked[j * Width + i] = true;
    }
}
