/*
 * Adds two more icons through IconSprites.Icon, so they get the same path prefix, 64-unit square
 * and shadow as the rest. Both routines are therefore run twice per icon and should do nothing but
 * draw.
 */
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>The lobby's icons of the timed modes: a stopwatch for the challenge, a chequered flag for a race.</summary>
internal static class ModeIconSprites
{
    public static void AddTo(SpriteAtlas atlas)
    {
        IconSprites.Icon(atlas, "stopwatch", Stopwatch);
        IconSprites.Icon(atlas, "race", RaceFlag);
    }

    private static void Stopwatch(ISpriteCanvas c)
    {
        c.Circle(V(32, 36), 20, SpritePaint.Outline(Color.White, 7));
        c.RoundRect(R(27, 5, 10, 7), 2, SpritePaint.Fill(Color.White));
        c.Path(new SpritePath().MoveTo(32, 36).LineTo(32, 24), SpritePaint.Outline(Color.White, 6));
        c.Path(new SpritePath().MoveTo(32, 36).LineTo(40, 40), SpritePaint.Outline(Color.White, 5));
    }

    private static void RaceFlag(ISpriteCanvas c)
    {
        c.Path(new SpritePath().MoveTo(15, 8).LineTo(15, 58), SpritePaint.Outline(Color.White, 6));
        c.RoundRect(R(18, 10, 34, 26), 3, SpritePaint.Outline(Color.White, 4));
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 4; column++)
                if ((row + column) % 2 == 0)
                    c.RoundRect(R(19 + column * 8, 11 + row * 8, 8, 8), 0, SpritePaint.Fill(Color.White));
    }
}
