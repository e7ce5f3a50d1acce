using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Decides at start-up whether the player counts as living in the European Economic Area or the United
/// Kingdom and keeps that decision, and the player's consent to data processing, in the key-value store.
/// A player outside the list needs no consent, and the check is off for every later start.
/// </summary>
public sealed partial class GdprManager : SceneSingleton<GdprManager>
{
    public const string CountryKey = "GDPR_COUNTRY";
    public const string AgreeKey = "GDPR_AGREE";
    public const string CheckOnKey = "GDPR_CHECK_ON";
    public const string PrivacyPolicyKey = "PrivacyPolicy";
    public const float GDPR_CHECKIP_ENDTIME = 3f;
    public const int EU_COUNTRY_CNT = 31;

    public static readonly IReadOnlyList<string> eu_country =
    [
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GB", "GR", "HR", "HU", "IE",
        "IT", "LT", "LU", "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK", "IS", "LI", "NO",
    ];

    public bool isEu, isNoCountryCode, isGDPROptionBtnOn, isGdprPopOn, isGdprIpChecking, isGdprIpCheckTimerEnd;
    public float fGdprCheckIpDt;

    /// <summary>The device's country code; on the desktop the region of the system locale (tests set their own).</summary>
    public static Func<string> DeviceCountry
    {
        get => Settings.DeviceCountry;
        set => Settings.DeviceCountry = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The address of a network location check, or empty for none (the desktop's default).</summary>
    public static string CheckAddress
    {
        get => Settings.CheckAddress;
        set => Settings.CheckAddress = value ?? "";
    }

    private static Setup Settings => Engine.Current.Services.GetOrCreate<Setup>();

    public override void Initialize() => Init();

    protected override void Update() => fGdprCheckIpDt += Time.UnscaledDeltaTime;

    /// <summary>Reads the country and the stored consent; returns true.</summary>
    public bool Init()
    {
        isEu = isNoCountryCode = isGDPROptionBtnOn = isGdprPopOn = isGdprIpChecking = isGdprIpCheckTimerEnd = false;
        fGdprCheckIpDt = 0f;
        setCountry(DeviceCountry() ?? "");
        isGDPROptionBtnOn = getGdprAgree();
        isEu = IsEuCountry();
        string code = getCountry();
        isNoCountryCode = code.Length == 0 || code == "null";
        isGdprPopOn = false;
        return true;
    }

    /// <summary>True when the consent question is due; a country outside the list settles the check for good.</summary>
    public bool checkGdprOn()
    {
        if (!getGdprCheckOn())
            return false;
        if (!isNoCountryCode && isEu)
        {
            isGDPROptionBtnOn = isGdprPopOn = true;
            return true;
        }
        setNoEu();
        return false;
    }

    public void setAgree() => Set(agree: 1, checkOn: 0, option: true);

    public void setDisAgree() => Set(agree: 0, checkOn: 1, option: false);

    public void setNoEu() => Set(agree: 0, checkOn: 0, option: false);

    public string getCountry() => Prefs.GetString(CountryKey, "");

    public void setCountry(string text) => Write(() => Prefs.SetString(CountryKey, text ?? ""));

    public bool getGdprAgree() => Prefs.GetInt(AgreeKey, 0) != 0;

    public void setGdprAgree(int value) => Write(() => Prefs.SetInt(AgreeKey, value));

    public bool getGdprCheckOn() => Prefs.GetInt(CheckOnKey, 1) != 0;

    public void setGdprCheckOn(int value) => Write(() => Prefs.SetInt(CheckOnKey, value));

    /// <summary>The stored country's first two letters, in any case, are one of the 31 codes.</summary>
    public bool IsEuCountry()
    {
        string code = getCountry();
        return code.Length >= 2 && eu_country.Contains(code[..2].ToUpperInvariant());
    }

    /// <summary>Opens <paramref name="text"/> in the system browser.</summary>
    public void gdpr_openUrl(string text) => Application.OpenUrl(text);

    /// <summary>
    /// Whether data about the player may be processed (analytics, personalised ads): the check is settled
    /// and the player either agreed or lives where no agreement is asked. Reads the store only.
    /// </summary>
    public static bool MayProcessData() =>
        Prefs.IsOpen && (Prefs.GetInt(AgreeKey, 0) != 0 || Prefs.GetInt(CheckOnKey, 1) == 0);

    private void Set(int agree, int checkOn, bool option)
    {
        setGdprAgree(agree);
        setGdprCheckOn(checkOn);
        isGDPROptionBtnOn = option;
    }

    // every write of the consent keys goes to disk at once
    private static void Write(Action change)
    {
        change();
        Prefs.Save();
    }

    private sealed class Setup : IInheritedState
    {
        public Func<string> DeviceCountry { get; set; } = SystemCountry;

        public string CheckAddress { get; set; } = "";

        public Func<string, Task<string>>? Fetch { get; set; }

        public object CopyForNewEngine() => MemberwiseClone();
    }

    // "de-DE" gives DE; a locale without a region gives "", which ends the check as outside the list
    private static string SystemCountry()
    {
        string name = Application.SystemLanguage ?? "";
        int dash = name.LastIndexOfAny(['-', '_']);
        return dash < 0 || dash == name.Length - 1 ? "" : name[(dash + 1)..].ToUpperInvariant();
    }
}
