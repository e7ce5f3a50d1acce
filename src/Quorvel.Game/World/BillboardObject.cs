/*
 * Picks a random column and row at start and shifts the material's texture offset to that atlas
 * cell.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A billboard that shows one random picture of its two-by-three atlas.</summary>
public sealed class BillboardObject : Component
{
    public const float ColumnStep = 0.5f;
    public const float RowStep = 0.33333334f;

    public float index;
    public float maxIndexX = 2;
    public float maxIndexY = 3;

    protected override void Start()
    {
        // Limits below 1 count as 1. Column 1 with row 2 gives offset (0.5, 0.667).
        int a = Rng.Range(0, Math.Max(1, (int)maxIndexX));
        int b = Rng.Range(0, Math.Max(1, (int)maxIndexY));
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material is { } own)
            own.TextureOffset = new Vector2(a * ColumnStep, b * RowStep);
    }
}
