using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// Settings of the desktop stand-ins, from "services.json" in the writable folder, then the environment
/// (QUORVEL_ADS = on/off: every kind of ad, QUORVEL_REMOTE_CONFIG = a file or an http(s) address). Missing or damaged
/// settings read as the defaults.
/// </summary>
public sealed class DesktopServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>Largest settings file read: a handful of keys.</summary>
    public const int MaxFileBytes = 64 << 10;
    public const string AdsVariable = "QUORVEL_ADS";
    public const string RemoteConfigVariable = "QUORVEL_REMOTE_CONFIG";
    public const string MatchServerVariable = "QUORVEL_MATCH_SERVER";

    /// <summary>False switches ads off: no banner or interstitials, and rewarded offers grant at once.</summary>
    public bool adsEnabled = true;

    /// <summary>
    /// Interstitials between stages. Off by default: the desktop has no ad network behind the house ads,
    /// so only the rewarded offers the player chooses for gold are on.
    /// </summary>
    public bool interstitialsEnabled;

    /// <summary>The banner at the bottom of the menus; off by default, like interstitials.</summary>
    public bool bannerEnabled;

    /// <summary>Seconds a house ad takes to load, at start and after each one shown.</summary>
    public float adLoadSeconds = 2f;

    /// <summary>Length of a rewarded "video"; it counts as watched only when it runs to the end.</summary>
    public float rewardedSeconds = 15f;

    /// <summary>Seconds until an interstitial closes by itself.</summary>
    public float interstitialSeconds = 5f;

    /// <summary>Where the remote configuration comes from: a file (relative to the writable folder) or an
    /// http(s) address; empty means "remote-config.json" in the writable folder.</summary>
    public string remoteConfig = "";

    /// <summary>Longest wait for a remote configuration fetched from an address.</summary>
    public float remoteConfigTimeoutSeconds = 10f;

    /// <summary>The promotion of other apps: empty for none, "sample" for the packaged one, a file (relative to
    /// the writable folder) or an https address of its description.</summary>
    public string promotion = "";

    /// <summary>An https address that answers whether the player lives where consent is asked; empty for none
    /// (the country then comes from the system locale alone).</summary>
    public string consentCheck = "";

    /// <summary>The match server's http(s) address (as "http://HOST:PORT"); empty keeps multi mode offline,
    /// racing fake opponents.</summary>
    public string matchServer = "";

    /// <summary>The settings of the file in <paramref name="folder"/>, overridden by the environment.</summary>
    public static DesktopServiceSettings Load(string folder, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var settings = AtomicFile.TryRead(Path.Combine(folder, FileName), Json.FromJson<DesktopServiceSettings>, MaxFileBytes)
            ?? new DesktopServiceSettings();
        settings.ApplyEnvironment(environment);
        settings.Sanitize();
        return settings;
    }

    private void ApplyEnvironment(Func<string, string?> environment)
    {
        if (ParseSwitch(environment(AdsVariable)) is bool ads)
            adsEnabled = interstitialsEnabled = bannerEnabled = ads;
        if (environment(RemoteConfigVariable) is { Length: > 0 } source)
            remoteConfig = source.Trim();
        if (environment(MatchServerVariable) is { } server)
            matchServer = server.Trim();
    }

    private static bool? ParseSwitch(string? text) => text?.Trim().ToLower(CultureInfo.InvariantCulture) switch
    {
        "on" or "1" or "true" or "yes" => true,
        "off" or "0" or "false" or "no" => false,
        _ => null,
    };

    // a hand-edited file keeps every wait between nothing and ten minutes
    private void Sanitize()
    {
        adLoadSeconds = Clamp(adLoadSeconds, 0f, 600f, 2f);
        rewardedSeconds = Clamp(rewardedSeconds, 0f, 600f, 15f);
        interstitialSeconds = Clamp(interstitialSeconds, 0f, 600f, 5f);
        remoteConfigTimeoutSeconds = Clamp(remoteConfigTimeoutSeconds, 1f, 120f, 10f);
        remoteConfig ??= "";
        promotion = (promotion ?? "").Trim();
        consentCheck = (consentCheck ?? "").Trim();
        matchServer = MatchServerAddress(matchServer);
    }

    // only a plain http(s) address is dialled; anything else keeps the game offline
    private static string MatchServerAddress(string? text)
    {
        text = (text ?? "").Trim();
        if (text.Length == 0)
            return "";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.UserInfo.Length == 0)
            return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        Debug.LogWarning($"Settings: the match server \"{text}\" is not an http(s) address; multi mode stays offline");
        return "";
    }

    private static float Clamp(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
