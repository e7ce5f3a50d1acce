/*
 * Registers a 256 × 140 picture for each row of a table of car shapes and paints it when the atlas
 * runs the callback. AddTo pairs a name with its proportions, and Draw turns those into canvas
 * positions measured from a shared ground line, so another car of this style needs just a new row.
 * Nothing is kept between cars. Painting runs back to front, because later shapes cover earlier
 * ones.
 */
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>Side views of the player's cars for the garage, one per model, under "Sprites/00_main/shop/cars_icon/".</summary>
internal static class CarIconSprites
{
    /// <summary>
    /// Length, Height and Roof are canvas units. CabinFront and CabinBack are fractions of Length
    /// counted from the left end, which is the rear, so CabinFront must be the larger. Height plus
    /// Roof must stay under 98 to fit the canvas: Car_SUV1 has 50 + 42, which puts its roof at y =
    /// 6.
    /// </summary>
    private sealed record Body(float Length, float Height, float CabinFront, float CabinBack, float Roof, string Paint, bool Bed = false);

    private static readonly (string Name, Body Body)[] _cars =
    [
        ("Car_Hybrid1", new(200, 40, 0.62f, 0.22f, 38, "#4FA3FF")), ("Car_Sedan2", new(214, 36, 0.64f, 0.26f, 34, "#E5403A")),
        ("Car_Sedan3", new(214, 36, 0.62f, 0.24f, 34, "#FFFFFF")), ("Car_Sedan4", new(218, 34, 0.64f, 0.28f, 32, "#2C3E50")),
        ("Car_SUV1", new(210, 50, 0.70f, 0.10f, 42, "#27AE60")), ("Car_Taxi1", new(214, 38, 0.64f, 0.24f, 34, "#FFC928")),
        ("Car_Van1", new(220, 54, 0.82f, 0.06f, 34, "#ECF0F1")), ("Car_Pickup1", new(226, 44, 0.62f, 0.42f, 36, "#E67E22", true)),
        ("Car_Pickup2", new(232, 46, 0.62f, 0.42f, 38, "#8E44AD", true)), ("Car_Pickup3", new(236, 48, 0.60f, 0.44f, 38, "#16A085", true)),
        ("Car_Hybrid2", new(204, 40, 0.62f, 0.22f, 38, "#1ABC9C")), ("Car_Compact1", new(180, 40, 0.66f, 0.14f, 38, "#F1C40F")),
        ("Car_Compact3", new(176, 42, 0.68f, 0.12f, 40, "#E84393")), ("Car_Compact4", new(178, 40, 0.66f, 0.14f, 38, "#00CEC9")),
        ("Car_Compact6", new(182, 38, 0.64f, 0.16f, 36, "#6C5CE7")), ("Car_Sedan1", new(214, 36, 0.64f, 0.26f, 34, "#95A5A6")),
        ("Ferrari458", new(224, 26, 0.58f, 0.30f, 24, "#D50000")), ("player_tt", new(206, 30, 0.60f, 0.26f, 28, "#BDC3C7")),
    ];

    public static void AddTo(SpriteAtlas atlas)
    {
        foreach (var (name, body) in _cars)
            atlas.Add("Sprites/00_main/shop/cars_icon/" + name, new(256, 140), c => Draw(c, body));
    }

    private static void Draw(ISpriteCanvas c, Body b)
    {
        // Centres the car and stacks it up from the ground: a 200 × 40 body gives left 28, right
        // 228 and top 112 - 14 - 40 = 58.
        float left = (256 - b.Length) / 2, right = left + b.Length, ground = 112, top = ground - 14 - b.Height;
        var paint = Color.FromHex(b.Paint);
        var dark = Color.Lerp(paint, Color.Black, 0.35f);
        c.RoundRect(R(left + 6, ground - 4, b.Length - 12, 12), 6, SpritePaint.Shadow(UiPalette.Shadow, 6));
        float cabinLeft = left + b.Length * b.CabinBack, cabinRight = left + b.Length * b.CabinFront;
        var cabin = new SpritePath().MoveTo(cabinLeft - 10, top + 2).LineTo(cabinLeft + 8, top - b.Roof)
            .LineTo(cabinRight - 16, top - b.Roof).LineTo(cabinRight + 14, top + 2).Close();
        c.Path(cabin, SpritePaint.Fill(dark));
        // The top edge of the glass is 29 units shorter than the cabin's span, so the span has to
        // exceed 29; Car_Pickup3 has 236 × 0.16 = 37.8.
        var glass = new SpritePath().MoveTo(cabinLeft - 2, top).LineTo(cabinLeft + 11, top - b.Roof + 6)
            .LineTo(cabinRight - 18, top - b.Roof + 6).LineTo(cabinRight + 4, top).Close();
        c.Path(glass, SpritePaint.Fill(SpriteGradient.Vertical(top - b.Roof, top, Color.FromHex("#D6EEFF"), Color.FromHex("#7FB3E0"))));
        c.RoundRect(R(left, top, b.Length, b.Height), 14, SpritePaint.Fill(SpriteGradient.Vertical(top, top + b.Height, paint, dark)));
        // The rail stops 12 units behind cabinLeft and needs Length × CabinBack above 18 for a
        // positive width; Car_Pickup1 gets 94.9 - 18 = 76.9.
        if (b.Bed)
            c.RoundRect(R(left + 6, top - 6, b.Length * b.CabinBack - 18, 8), 3, SpritePaint.Fill(dark));
        c.RoundRect(R(left + 10, top + 6, b.Length - 20, 5), 2, SpritePaint.Fill(Color.White.WithAlpha(0.35f)));
        c.RoundRect(R(right - 10, top + 10, 8, 8), 3, SpritePaint.Fill(Color.FromHex("#FFF4B0")));
        c.RoundRect(R(left + 2, top + 10, 7, 8), 3, SpritePaint.Fill(Color.FromHex("#FF5A4F")));
        foreach (var x in new[] { left + b.Length * 0.2f, left + b.Length * 0.8f })
        {
            c.Circle(V(x, ground - 8), 19, SpritePaint.Fill(UiPalette.Ink));
            c.Circle(V(x, ground - 8), 10, SpritePaint.Fill(Color.FromHex("#C9D6E6")));
            c.Circle(V(x, ground - 8), 4, SpritePaint.Fill(UiPalette.InkSoft));
        }
    }
}
