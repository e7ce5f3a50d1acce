/*
 * Holds one sample sentence per language and lays them out as rows of a single card, each with a
 * language tag on the left and the text beside it. BuildLanguages walks the table in order, so its
 * order is the order on screen.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class UIGalleryScene
{
    /// <summary>The shield's item text in every language of the game, with the font language of each.</summary>
    private static readonly (string Language, string Line)[] _itemInfo =
    [
        ("ko", "방패: 15초 동안 충돌해도 괜찮아요!"),
        ("en", "Shield: no crashes count for 15 seconds!"),
        ("ja", "シールド：15秒間ぶつかっても大丈夫！"),
        ("zh-CN", "护盾：15秒内碰撞不计入次数！"),
        ("zh-TW", "護盾：15秒內碰撞不計入次數！"),
        ("de", "Schild: 15 Sekunden lang zählen keine Unfälle!"),
        ("es", "Escudo: ¡los choques no cuentan durante 15 segundos!"),
        ("fr", "Bouclier : aucune collision ne compte pendant 15 s !"),
        ("it", "Scudo: gli urti non contano per 15 secondi!"),
        ("pt", "Escudo: batidas não contam por 15 segundos!"),
        ("ru", "Щит: 15 секунд столкновения не засчитываются!"),
        ("tr", "Kalkan: 15 saniye boyunca çarpmalar sayılmaz!"),
        ("id", "Perisai: tabrakan tidak dihitung selama 15 detik!"),
        ("th", "โล่: ชนได้โดยไม่นับเป็นเวลา 15 วินาที!"),
        ("vi", "Khiên: va chạm không bị tính trong 15 giây!"),
        ("hi", "ढाल: 15 सेकंड तक टक्कर नहीं गिनी जाएगी!"),
    ];

    private static void BuildLanguages(RectTransform page)
    {
        // The caption's 16 is fixed text, while the rows follow the table's length; change both
        // together.
        var card = Section("pnlLanguages", page, "ITEM_INFO IN 16 LANGUAGES", new Vector2(620, 478), new Vector2(320, 111));
        for (int i = 0; i < _itemInfo.Length; i++)
        {
            var (language, line) = _itemInfo[i];
            // Rows go down from the card's top edge (478 / 2 = 239), with 48 left for the caption.
            // Row 0 is at 191 and row 15 at -206.5; a 17th, at -233, would cross the bottom edge
            // at -239.
            float y = 239 - 48 - i * 26.5f;
            var tag = Ui.Image("imgTag", card, Common + "tab_off", new Vector2(56, 24), new Vector2(-270, y));
            tag.RaycastTarget = false;
            Ui.Label("lblTag", tag.RectTransform, language, 14, new Vector2(52, 20), default, Color.White).Style = FontStyle.Bold;
            var text = Ui.Label("lblLine_" + language, card, line, 19, new Vector2(530, 26), new Vector2(32, y), Color.White,
                TextAnchor.MiddleLeft);
            // Set per label, because the scripts differ from row to row.
            text.Language = language;
            // One line only: a long sentence shrinks, down to size 12, instead of wrapping into
            // the next row.
            text.Wrap = false;
            text.BestFit = true;
            text.MinFontSize = 12;
        }
    }
}
