using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The promotion of the maker's other apps. The host layer configures it with one message; it then reads
/// the promotion's description, keeps the apps allowed for this platform and country, fetches their icons
/// and six decoration images into a cache of its own, checks that every image decodes, marks the apps the
/// host reports installed, and offers twelve icons in random order and a show-or-not decision.
/// </summary>
public sealed partial class MoreManager : SceneSingleton<MoreManager>
{
    public const int IconCount = 12;
    public const int EtcCount = 6;

    public TEQLO_OS m_cOs = TEQLO_OS._aos;
    public TEQLO_SCREEN m_cScreen = TEQLO_SCREEN._col;
    public int m_nViewRate = 10;
    public bool m_bDownloadDone;
    public bool m_bFirstIconCall = true;
    public bool m_bPushStart;
    public int m_nDownloadIconCnt;
    public int m_nDownloadEtcCnt;
    public string? m_strImgFormat;
    public string m_strInfo = "";
    public string m_strCountry = "";
    public readonly List<IconInfo> m_IconinfoVector = new();
    public readonly List<string> m_strInstallList = new();
    public readonly etcInfo[] g_etcInfo = new etcInfo[EtcCount];

    /// <summary>Where requests go; tests serve from loopback.</summary>
    public static PromotionFetcher Fetcher
    {
        get => Setup.Fetcher;
        set => Setup.Fetcher = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether bytes decode as an image; the backend's decoder unless a test puts in its own.</summary>
    public static Func<byte[], bool> Decodes
    {
        get => Setup.Decodes;
        set => Setup.Decodes = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static Settings Setup => Engine.Current.Services.GetOrCreate<Settings>();

    // downloads complete on other threads and hand their results back through the main-thread queue
    protected override void Awake() => MainThread.Attach();

    /// <summary>The host's configuration: seven fields separated by "|"; anything else is ignored.</summary>
    public void NativeMoreSet(string data)
    {
        var f = (data ?? "").Split('|');
        if (f.Length != 7)
            return;
        var screen = int.TryParse(f[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) && s != 0
            ? TEQLO_SCREEN._col : TEQLO_SCREEN._row;
        TEQLO_OS? os = f[0] switch { "AOS_PACKAGE" => TEQLO_OS._aos, "iOS_APPID" => TEQLO_OS._ios, _ => null };
        TEQLO_IMGTYPE? type = f[1] switch { "webp" => TEQLO_IMGTYPE._webp, "png" => TEQLO_IMGTYPE._png, _ => null };
        if (os is null || type is null || f[3].Length == 0 || f[4].Length == 0)
            return;
        bool push = int.TryParse(f[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out int p) && p == 1;
        connect_cdn(os.Value, type.Value, f[2], f[3], f[4], screen, push);
    }

    /// <summary>The host reports an installed app.</summary>
    public void NativeInstallPackage(string package)
    {
        if (!string.IsNullOrEmpty(package))
            setPackagename(package);
    }

    public void setPackagename(string package) => m_strInstallList.Add(package);

    /// <summary>Whether the promotion may show: the first call draws against the rate, later calls say whether it is ready.</summary>
    public bool isMoreViewOk()
    {
        if (!m_bFirstIconCall)
            return m_bDownloadDone;
        m_bFirstIconCall = false;
        if (m_bPushStart || !m_bDownloadDone)
            return false;
        return m_nViewRate >= Rng.Range(1, 101);
    }

    /// <summary>Twelve icons in random order and the six decoration files; nothing until every image is verified.</summary>
    public void getIconlist(IconInfo[] p_IconInfo, ref MoreEtcImgInfo p_moreEtcInfo)
    {
        ArgumentNullException.ThrowIfNull(p_IconInfo);
        if (!m_bDownloadDone)
            return;
        p_moreEtcInfo = new MoreEtcImgInfo
        {
            strBackgroundfile = g_etcInfo[0].strfile, strGotitfile = g_etcInfo[1].strfile,
            strBtnbackfile = g_etcInfo[2].strfile, strMorebtnfile = g_etcInfo[3].strfile,
            strStartbtnfile = g_etcInfo[4].strfile, strXbtnfile = g_etcInfo[5].strfile,
        };
        var positions = Enumerable.Range(0, m_IconinfoVector.Count).ToList();
        for (int i = 0; i < p_IconInfo.Length && positions.Count > 0; i++)
        {
            int draw = Rng.Range(0, positions.Count);
            p_IconInfo[i] = m_IconinfoVector[positions[draw]];
            positions.RemoveAt(draw);
        }
    }

    private sealed class Settings : IInheritedState
    {
        public PromotionFetcher Fetcher { get; set; } = new();

        public Func<byte[], bool> Decodes { get; set; } = bytes => new Texture2D(1, 1).LoadImage(bytes);

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
