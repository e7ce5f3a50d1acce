/*
 * Supplies three lazy sequences of flag codes paired with drawing callbacks, which Flags() chains
 * into the full list. Running a sequence only creates the pairs; the painting happens later, when
 * a callback receives a canvas. Coordinates run from 0 to 60 across and 0 to 40 down, and shapes
 * may spill over the edge because Framed clips them. Within a callback the order of calls is the
 * order of layers, so the field comes first and emblems last.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

internal static partial class FlagSprites
{
    /// <summary>
    /// Plain banded flags are rows of code, direction and colours, listed from the top or from the
    /// left. Bands are equally wide, so a wider one is made by repeating its colour: "th" has six
    /// entries and its middle two merge into a band of double height. Flags that need an emblem or
    /// other proportions follow as separate callbacks.
    /// </summary>
    private static IEnumerable<(string, Action<ISpriteCanvas>)> Tricolours()
    {
        (string, bool, string[])[] simple =
        [
            ("de", true, ["#000000", "#DD0000", "#FFCE00"]), ("ru", true, ["#FFFFFF", "#0039A6", "#D52B1E"]),
            ("nl", true, ["#AE1C28", "#FFFFFF", "#21468B"]), ("at", true, ["#ED2939", "#FFFFFF", "#ED2939"]),
            ("id", true, ["#FF0000", "#FFFFFF"]), ("pl", true, ["#FFFFFF", "#DC143C"]), ("ua", true, ["#0057B7", "#FFD700"]),
            ("hu", true, ["#CE2939", "#FFFFFF", "#477050"]), ("bg", true, ["#FFFFFF", "#00966E", "#D62612"]),
            ("fr", false, ["#0055A4", "#FFFFFF", "#EF4135"]), ("it", false, ["#009246", "#FFFFFF", "#CE2B37"]),
            ("ie", false, ["#169B62", "#FFFFFF", "#FF883E"]), ("be", false, ["#000000", "#FDDA24", "#EF3340"]),
            ("ro", false, ["#002B7F", "#FCD116", "#CE1126"]), ("ng", false, ["#008751", "#FFFFFF", "#008751"]),
            ("pe", false, ["#D91023", "#FFFFFF", "#D91023"]), ("th", true, ["#A51931", "#F4F5F8", "#2D2A4A", "#2D2A4A", "#F4F5F8", "#A51931"]),
        ];
        foreach (var (code, horizontal, colors) in simple)
            yield return (code, c => Stripes(c, horizontal, colors.Select(C).ToArray()));
        yield return ("mx", c =>
        {
            Stripes(c, false, C("#006847"), Color.White, C("#CE1126"));
            c.Circle(V(30, 20), 5, SpritePaint.Fill(C("#8C6A3F")));
            c.Circle(V(30, 21), 5.5f, SpritePaint.Outline(C("#006847"), 1.2f));
        });
        yield return ("es", c =>
        {
            // Four equal bands with the middle two alike give heights of 10, 20 and 10, so the
            // emblem, from y = 14 to 25, lies inside the middle band.
            Stripes(c, true, C("#AA151B"), C("#F1BF00"), C("#F1BF00"), C("#AA151B"));
            c.RoundRect(R(13, 14, 8, 11), 2, SpritePaint.Fill(C("#AA151B")));
        });
        yield return ("pt", c =>
        {
            // The fields are 24 and 36 wide, which equal bands cannot give directly, so they are
            // painted as rectangles. The emblem is centred on their seam at x = 24.
            c.RoundRect(R(0, 0, 24, 40), 0, SpritePaint.Fill(C("#006600")));
            c.RoundRect(R(24, 0, 36, 40), 0, SpritePaint.Fill(C("#FF0000")));
            c.Circle(V(24, 20), 8, SpritePaint.Fill(C("#FFCC00")));
            c.RoundRect(R(20, 15, 8, 10), 3, SpritePaint.Fill(Color.White));
        });
        yield return ("ar", c =>
        {
            Stripes(c, true, C("#74ACDF"), Color.White, C("#74ACDF"));
            Sun(c, V(30, 20), 5.5f, 3.5f, C("#F6B40E"), 16);
        });
        yield return ("co", c =>
        {
            c.RoundRect(R(0, 0, 60, 20), 0, SpritePaint.Fill(C("#FCD116")));
            c.RoundRect(R(0, 20, 60, 10), 0, SpritePaint.Fill(C("#003893")));
            c.RoundRect(R(0, 30, 60, 10), 0, SpritePaint.Fill(C("#CE1126")));
        });
    }

    private static IEnumerable<(string, Action<ISpriteCanvas>)> Crosses()
    {
        (string, string, string, string?)[] nordic =
        [
            ("se", "#006AA7", "#FECC00", null), ("dk", "#C8102E", "#FFFFFF", null), ("fi", "#FFFFFF", "#002F6C", null),
            ("no", "#BA0C2F", "#FFFFFF", "#00205B"), ("is", "#02529C", "#FFFFFF", "#DC1E35"),
        ];
        // The cross sits left of centre: its bars are 8 thick and meet around (20, 20), leaving 16
        // units of field on the left and 36 on the right. An inner colour adds bars 4 thick on the
        // same centre lines, so 2 units of the outer cross show on either side.
        foreach (var (code, field, cross, inner) in nordic)
            yield return (code, c =>
            {
                Stripes(c, false, C(field));
                c.RoundRect(R(16, 0, 8, 40), 0, SpritePaint.Fill(C(cross)));
                c.RoundRect(R(0, 16, 60, 8), 0, SpritePaint.Fill(C(cross)));
                // This return ends the callback for one flag, not the surrounding sequence; a null
                // inner colour means a cross of one colour.
                if (inner is null)
                    return;
                c.RoundRect(R(18, 0, 4, 40), 0, SpritePaint.Fill(C(inner)));
                c.RoundRect(R(0, 18, 60, 4), 0, SpritePaint.Fill(C(inner)));
            });
        yield return ("ch", c =>
        {
            Stripes(c, false, C("#DA291C"));
            c.RoundRect(R(26, 10, 8, 20), 0, SpritePaint.Fill(Color.White));
            c.RoundRect(R(20, 16, 20, 8), 0, SpritePaint.Fill(Color.White));
        });
        // The last argument colours the small stars. White draws them in a single layer, while
        // another colour is laid over a white star and leaves a white edge.
        yield return ("au", c => Ensign(c, C("#012169"), Color.White));
        yield return ("nz", c => Ensign(c, C("#012169"), C("#C8102E")));
    }

    private static IEnumerable<(string, Action<ISpriteCanvas>)> Others()
    {
        yield return ("sg", c =>
        {
            Stripes(c, true, C("#EF3340"), Color.White);
            Crescent(c, V(12, 10), 6, 5.5f, 2.2f, Color.White);
            // Places five stars on a circle of radius 4 around (18, 10). The step of 1.2566
            // radians is 72 degrees, and subtracting 1.57 starts at the top because y grows
            // downwards: i = 0 lands at about (18, 6).
            for (int i = 0; i < 5; i++)
                c.Path(SpritePath.Star(V(18 + MathF.Cos(i * 1.2566f - 1.57f) * 4, 10 + MathF.Sin(i * 1.2566f - 1.57f) * 4), 1.4f, 0.6f),
                    SpritePaint.Fill(Color.White));
        });
        yield return ("my", c =>
        {
            // Fourteen stripes of 40 / 14 = 2.86 units, red on even indexes, so the first is red
            // and the last white. The extra 0.3 overlaps the next stripe to close the seam. The
            // blue corner, 23 high, covers the first eight, which end at 22.86.
            for (int i = 0; i < 14; i++)
                c.RoundRect(R(0, H * i / 14, W, H / 14 + 0.3f), 0, SpritePaint.Fill(i % 2 == 0 ? C("#CC0001") : Color.White));
            c.RoundRect(R(0, 0, 30, 23), 0, SpritePaint.Fill(C("#010066")));
            Crescent(c, V(11, 11.5f), 7, 6, 2.2f, C("#FFCC00"));
            Sun(c, V(21, 11.5f), 5, 2.5f, C("#FFCC00"), 14);
        });
        yield return ("ph", c =>
        {
            Stripes(c, true, C("#0038A8"), C("#CE1126"));
            c.Path(SpritePath.Polygon(V(0, 0), V(30, 20), V(0, 40)), SpritePaint.Fill(Color.White));
            Sun(c, V(10, 20), 5, 3, C("#FCD116"), 8);
        });
        yield return ("sa", c =>
        {
            Stripes(c, false, C("#006C35"));
            c.RoundRect(R(14, 12, 32, 8), 3, SpritePaint.Fill(Color.White.WithAlpha(0.9f)));
            Line(c, Color.White, 1.5f, V(14, 27), V(46, 27));
        });
        yield return ("ae", c =>
        {
            Stripes(c, true, C("#00732F"), Color.White, C("#000000"));
            c.RoundRect(R(0, 0, 15, 40), 0, SpritePaint.Fill(C("#FF0000")));
        });
        yield return ("eg", c =>
        {
            Stripes(c, true, C("#CE1126"), Color.White, C("#000000"));
            c.Circle(V(30, 20), 4, SpritePaint.Fill(C("#C09300")));
        });
        yield return ("za", c =>
        {
            Stripes(c, true, C("#E03C31"), C("#001489"));
            // The shapes are nested and must be painted from the outside in. The white arm spans y
            // = 14 to 26 and the green one 17 to 23, which leaves white edges of 3 units; the gold
            // and black triangles then cover the green at the left, with black last so that gold
            // remains as a border.
            c.Path(SpritePath.Polygon(V(0, 0), V(8, 0), V(28, 14), V(60, 14), V(60, 26), V(28, 26), V(8, 40), V(0, 40)),
                SpritePaint.Fill(Color.White));
            c.Path(SpritePath.Polygon(V(0, 3), V(25, 17), V(60, 17), V(60, 23), V(25, 23), V(0, 37)), SpritePaint.Fill(C("#007749")));
            c.Path(SpritePath.Polygon(V(0, 7), V(20, 20), V(0, 33)), SpritePaint.Fill(C("#FFB81C")));
            c.Path(SpritePath.Polygon(V(0, 10), V(16, 20), V(0, 30)), SpritePaint.Fill(C("#000000")));
        });
    }
}
