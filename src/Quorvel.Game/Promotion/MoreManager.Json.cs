/*
 * Turns a configuration into filled icon and decoration tables. connect_cdn resets the state and
 * fetches the description; ReadJson then tests the deny list and reads the rate, the decorations
 * and the apps, in that order. Images already cached are counted at once, the others are
 * downloaded and counted on arrival. ReadJson adds to the counters and the icon list without
 * clearing them, so it relies on the reset and the settings connect_cdn leaves behind.
 */
using System.Globalization;
using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MoreManager
{
    /// <summary>
    /// Indexed by slot, in the order getIconlist hands the files out; the entry for slot 0 is not
    /// read, since ReadEtc picks that key by screen.
    /// </summary>
    private static readonly string[] _etcKeys =
        ["", "GOTIT_IMG_URL", "ICONBACK_IMG_URL", "MORE_IMG_URL", "START_IMG_URL", "X_IMG_URL"];

    private int _generation; // a new configuration drops the answers of the one before

    private void connect_cdn(TEQLO_OS os, TEQLO_IMGTYPE type, string country, string info, string address,
        TEQLO_SCREEN screen, bool push)
    {
        // m_strInstallList is not cleared here, so apps the host reported before this
        // configuration are still marked as installed.
        m_bDownloadDone = false;
        m_bFirstIconCall = true;
        m_nViewRate = 10;
        m_nDownloadIconCnt = m_nDownloadEtcCnt = 0;
        m_IconinfoVector.Clear();
        Array.Fill(g_etcInfo, new etcInfo { nExist = 0, strfile = "" });
        (m_cOs, m_cScreen, m_strImgFormat) = (os, screen, type == TEQLO_IMGTYPE._png ? ".png" : ".webp");
        (m_strInfo, m_strCountry, m_bPushStart) = (info, country == "none" ? "" : country, push);
        int generation = ++_generation;
        Request(address, PromotionFetcher.MaxJsonBytes, bytes =>
        {
            if (generation == _generation)
                ReadJson(System.Text.Encoding.UTF8.GetString(bytes));
        });
    }

    /// <summary>Reads the promotion's description (the text the configured address answered).</summary>
    public void ReadJson(string text)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text);
            // The clone outlives the document, which is disposed when this block ends.
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            // The default element has the kind Undefined, so the test below catches malformed text
            // along with non-objects and empty objects.
            root = default;
        }
        if (root.ValueKind != JsonValueKind.Object || !root.EnumerateObject().Any())
        {
            Debug.LogError("json parse failed");
            return;
        }
        if (IsDenied(Text(root, "DENY_APPID")))
            return;
        m_nViewRate = Rate(root);
        if (!ReadEtc(root))
            return;
        ReadPackages(root);
        foreach (var icon in m_IconinfoVector.ToArray())
            if (icon.nExist == 1)
                m_nDownloadIconCnt++;
            else
                Download(icon.strImgfile, isIcon: true);
        // When all icons were cached no arrival would trigger the check, so it is called here.
        // With fewer than IconCount apps it is not called, and the promotion does not become
        // ready.
        if (m_nDownloadIconCnt == m_IconinfoVector.Count && m_nDownloadIconCnt >= IconCount)
            package_install_check();
    }

    private bool IsDenied(string deny) =>
        deny is not ("" or "empty") && deny.Split('|').Contains(m_strInfo);

    /// <summary>
    /// Accepts 30 as well as "30"; a missing or unreadable rate gives 0, which is below the lowest
    /// draw of 1 in isMoreViewOk, so the promotion is not shown.
    /// </summary>
    private static int Rate(JsonElement root) => root.TryGetProperty("RATE", out var rate) switch
    {
        true when rate.ValueKind == JsonValueKind.Number && rate.TryGetInt32(out int n) => n,
        true when rate.ValueKind == JsonValueKind.String
            && int.TryParse(rate.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) => n,
        _ => 0,
    };

    private bool ReadEtc(JsonElement root)
    {
        for (int slot = 0; slot < EtcCount; slot++)
        {
            string key = slot == 0 ? (m_cScreen == TEQLO_SCREEN._col ? "BG_IMG_URL_COL" : "BG_IMG_URL_ROW") : _etcKeys[slot];
            string address = Text(root, key);
            g_etcInfo[slot].strfile = address;
            // Tested before the extension is appended, as the sum would not be empty. One missing
            // address makes ReadJson stop before the apps, which leaves the promotion unready.
            if (address.Length == 0)
                return false;
            PrepareEtc(slot, address + m_strImgFormat);
        }
        return true;
    }

    private void PrepareEtc(int slot, string address)
    {
        string local = LocalFile(address);
        // The address has to be in the slot before the download starts, because EtcArrived finds
        // the slot by it.
        g_etcInfo[slot].strfile = address;
        if (!File.Exists(local))
        {
            Download(address, isIcon: false);
            return;
        }
        m_nDownloadEtcCnt++;
        g_etcInfo[slot] = new etcInfo { nExist = 1, strfile = local };
    }

    private void ReadPackages(JsonElement root)
    {
        if (!root.TryGetProperty("PACKAGE", out var list) || list.ValueKind != JsonValueKind.Array)
            return;
        bool ios = m_cOs == TEQLO_OS._ios;
        foreach (var app in list.EnumerateArray().Where(a => a.ValueKind == JsonValueKind.Object))
        {
            string id = Text(app, ios ? "iOS_APPID" : "AOS_PACKAGE"), image = Text(app, "IMG_URL");
            if (id is "" or "empty" || image is "" or "empty" || id == m_strInfo)
                continue;
            string prefix = ios ? "IOS" : "AOS";
            if (!IsAllowed(Text(app, prefix + "_ALLOW_CONTRY_CODE"), Text(app, prefix + "_DENY_CONTRY_CODE")))
                continue;
            string address = image + m_strImgFormat, local = LocalFile(address);
            bool here = File.Exists(local);
            m_IconinfoVector.Add(new IconInfo { nExist = here ? 1 : 0, strImgfile = here ? local : address, strPackage = id });
        }
    }

    /// <summary>Whether an app with these country lists may be promoted in <see cref="m_strCountry"/>.</summary>
    public bool IsAllowed(string allow, string deny)
    {
        static bool Restrictive(string list) => list is not ("all" or "empty" or "");
        // With an unknown country, an app that has any restriction is left out rather than guessed
        // at.
        if ((Restrictive(allow) || Restrictive(deny)) && m_strCountry.Length == 0)
            return false;
        string country = m_strCountry.Length >= 2 ? m_strCountry[..2] : m_strCountry;
        // Codes are compared by their first two characters, case-sensitively: country "USA"
        // becomes "US" and matches the list "US|JP".
        bool Lists(string list) => list.Split('|').Any(c => (c.Length >= 2 ? c[..2] : c) == country);
        // A restrictive allow list decides alone; the deny list counts only when the allow list is
        // "all", "empty" or blank.
        if (Restrictive(allow))
            return Lists(allow);
        return !(Restrictive(deny) && Lists(deny));
    }

    private static string Text(JsonElement element, string key) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
