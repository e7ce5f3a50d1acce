/*
 * Registers the result headings, two stage frames and one reward button per language. Headings are
 * built by drawing the same text several times with narrower and narrower paint, while the frames
 * and buttons start from the shared Block. Reward buttons also measure their text first and shrink
 * it to fit, since the translations differ in length.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

/// <summary>Result titles, stage frames and the localised video-reward buttons.</summary>
internal static class TitleSprites
{
    /// <summary>"Free gold" in each language, by the sprite suffix of that language.</summary>
    private static readonly (string Code, string Text)[] _freeGold =
    [
        ("ko", "무료 골드"), ("en", "FREE GOLD"), ("ja", "無料ゴールド"), ("zh_hans", "免费金币"), ("zh_hant", "免費金幣"),
        ("de", "GRATIS GOLD"), ("it", "ORO GRATIS"), ("es", "ORO GRATIS"), ("fr", "OR GRATUIT"), ("id", "EMAS GRATIS"),
        ("pt-br", "OURO GRÁTIS"), ("vi", "VÀNG MIỄN PHÍ"), ("tr", "BEDAVA ALTIN"), ("th", "ทองฟรี"),
        ("ru", "ЗОЛОТО ДАРОМ"), ("hi", "मुफ़्त सोना"),
    ];

    public static void AddTo(SpriteAtlas atlas)
    {
        const string result = "Sprites/01_ingame/result/";
        atlas.Add(result + "result_text_result", new(360, 96), c => Title(c, "RESULT", UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge));
        atlas.Add(result + "result_text_multi_win", new(260, 96), c => Title(c, "WIN", UiPalette.YellowTop, UiPalette.YellowBottom, UiPalette.YellowEdge));
        atlas.Add(result + "result_text_multi_lose", new(260, 96), c => Title(c, "LOSE", UiPalette.GrayTop, UiPalette.GrayBottom, UiPalette.NavyBottom));
        atlas.Add("Sprites/00_main/stage_frame_blue", new(128, 128), c => Block(c, R(6, 4, 116, 116), 24, UiPalette.BlueTop, UiPalette.BlueBottom, UiPalette.BlueEdge, 8));
        atlas.Add("Sprites/00_main/stage_frame_dim", new(128, 128), c => Block(c, R(6, 4, 116, 116), 24, UiPalette.GrayTop, UiPalette.GrayBottom, UiPalette.GrayEdge, 8));
        // The loop variables are new on each pass, so each callback keeps its own language and
        // text even if it runs after the loop has ended.
        foreach (var (code, text) in _freeGold)
            atlas.Add("Sprites/02_common/ad_reward/ad_reward_" + code, new(280, 96), c => RewardButton(c, text, code));
    }

    private static void Title(ISpriteCanvas c, string text, Color top, Color bottom, Color edge)
    {
        // The centre comes from the canvas width, so one routine serves the 360-unit and 260-unit
        // headings.
        var centre = V(c.Size.X / 2, 70);
        float size = 64;
        c.Text(text, centre + V(0, 5), size, SpritePaint.Shadow(UiPalette.Shadow, 4));
        // The order matters: the white outline of 5 covers the middle of the coloured one of 12,
        // and the fill covers the inner part of both, leaving two bands around each letter.
        c.Text(text, centre, size, SpritePaint.Outline(edge, 12));
        c.Text(text, centre, size, SpritePaint.Outline(Color.White, 5));
        c.Text(text, centre, size, SpritePaint.Fill(SpriteGradient.Vertical(centre.Y - 46, centre.Y, top, bottom)));
    }

    private static void RewardButton(ISpriteCanvas c, string text, string language)
    {
        Block(c, R(6, 4, 268, 86), 28, UiPalette.GreenTop, UiPalette.GreenBottom, UiPalette.GreenEdge, 8);
        c.RoundRect(R(20, 20, 58, 42), 10, SpritePaint.Fill(Color.White));
        c.Path(SpritePath.Polygon(V(40, 29), V(60, 41), V(40, 53)), SpritePaint.Fill(UiPalette.GreenBottom));
        float size = 34;
        float room = 176;
        // Measured with the same weight and language as the drawing calls below, otherwise the fit
        // would be wrong. Text wider than the room is scaled in proportion: a width of 220 gives
        // 34 × 176 / 220 = 27.2. Shorter text keeps size 34.
        float width = c.MeasureText(text, size, true, language);
        if (width > room)
            size *= room / width;
        // The room of 176 centred on 178 spans 90 to 266, clear of the white badge that ends at
        // 78. The drop follows the size, so shrunken text stays centred on y = 41.
        var at = V(178, 41 + size * 0.36f);
        c.Text(text, at, size, SpritePaint.Outline(UiPalette.GreenEdge, 6), true, 0.5f, language);
        c.Text(text, at, size, SpritePaint.Fill(Color.White), true, 0.5f, language);
    }
}
