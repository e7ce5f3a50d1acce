using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Where the tutorial hand rests beside the control it points at: off the control (so the player sees what
/// to press, nudge included) and inside the screen, on the side facing the screen's middle where it fits.
/// </summary>
public static class HandPlacement
{
    /// <summary>Radius of the hand picture (66 × 80) around its centre, in canvas units.</summary>
    public const float HandRadius = 52f;

    /// <summary>How far the picture's centre lies behind the fingertip.</summary>
    public const float TipToCentre = 34f;

    /// <summary>Room kept between the hand and the control at the nudge's nearest point.</summary>
    public const float Margin = 6f;

    private static readonly Vector2[] _sides =
        [new(-1, 1), new(0, 1), new(1, 1), new(-1, 0), new(1, 0), new(-1, -1), new(0, -1), new(1, -1)];

    /// <summary>The fingertip's rest and the unit direction the finger points (and nudges) in.</summary>
    public readonly record struct Pose(Vector2 Tip, Vector2 Direction)
    {
        public Vector2 HandCentre => Tip - Direction * TipToCentre;
    }

    /// <summary>The hand's pose pointing at <paramref name="target"/>, nudging <paramref name="nudge"/> units towards it.</summary>
    public static Pose Place(Rect target, Rect screen, float nudge)
    {
        var toMiddle = screen.Center - target.Center;
        Vector2? best = null, fitting = null;
        float bestScore = float.MinValue, fittingScore = float.MinValue;
        foreach (var side in _sides)
        {
            var centre = CentreOn(side, target, nudge);
            float score = Vector2.Dot(Vector2.Normalize(side), toMiddle);
            if (score > bestScore)
                (best, bestScore) = (centre, score);
            if (score > fittingScore && Inside(centre, screen, nudge))
                (fitting, fittingScore) = (centre, score);
        }
        var hand = fitting ?? Clamp(best!.Value, screen, nudge);
        var toTarget = target.Center - hand;
        var direction = toTarget.LengthSquared() > 1e-6f ? Vector2.Normalize(toTarget) : -Vector2.UnitY;
        return new Pose(hand + direction * TipToCentre, direction);
    }

    /// <summary>The square the hand may cover at rest (its nudge moves it by up to the nudge towards the target).</summary>
    public static Rect Footprint(Pose pose) =>
        Rect.FromMinMax(pose.HandCentre - new Vector2(HandRadius), pose.HandCentre + new Vector2(HandRadius));

    // the hand's centre beside the target on one of its eight sides, clear of it by the nudge and the margin
    private static Vector2 CentreOn(Vector2 side, Rect target, float nudge)
    {
        var reach = target.Size / 2f + new Vector2(HandRadius + nudge + Margin);
        return target.Center + side * reach;
    }

    private static bool Inside(Vector2 centre, Rect screen, float nudge)
    {
        float r = HandRadius + nudge;
        return centre.X - r >= screen.X && centre.X + r <= screen.XMax && centre.Y - r >= screen.Y && centre.Y + r <= screen.YMax;
    }

    // a target too big for any side: the screen comes first
    private static Vector2 Clamp(Vector2 centre, Rect screen, float nudge)
    {
        float r = HandRadius + nudge;
        return new Vector2(Math.Clamp(centre.X, screen.X + r, MathF.Max(screen.X + r, screen.XMax - r)),
            Math.Clamp(centre.Y, screen.Y + r, MathF.Max(screen.Y + r, screen.YMax - r)));
    }
}
