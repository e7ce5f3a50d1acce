using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>The desktop's platform glue: the consent check's address, the promotion's source and the reminders.</summary>
public static class DesktopPlatform
{
    /// <summary>The setting that shows the packaged promotion.</summary>
    public const string SamplePromotion = "sample";

    public static void Install(DesktopServiceSettings settings, string folder)
    {
        ArgumentNullException.ThrowIfNull(settings);
        GdprManager.CheckAddress = settings.consentCheck;
        PlatformServiceManager.Notifications = new DesktopNotifications(folder);
        var (address, baseFolder) = PromotionSource(settings.promotion, folder);
        PlatformStartupServices.PromotionAddress = address;
        MoreManager.Fetcher = new PromotionFetcher { BaseFolder = baseFolder };
        if (address.Length > 0)
            Debug.Log("MoreManager: promotion from " + address);
    }

    // a file's images are named relative to it; an address names its own
    private static (string Address, string BaseFolder) PromotionSource(string setting, string folder)
    {
        if (setting.Length == 0)
            return ("", folder);
        if (setting == SamplePromotion)
            setting = Path.Combine(Resources.DefaultRoot, "Promotion", "sample.json");
        if (Uri.TryCreate(setting, UriKind.Absolute, out var uri) && !uri.IsFile)
            return (setting, folder);
        string file = Path.GetFullPath(setting, folder);
        return (file, Path.GetDirectoryName(file) ?? folder);
    }
}
