using System.Globalization;
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Where the house ads show: a canvas above every view that survives scene loads. A full-screen ad covers
/// everything and takes every tap until it closes; the banner is a strip at the bottom centre below it.
/// </summary>
public sealed class AdOverlay : SceneSingleton<AdOverlay>
{
    /// <summary>Above every view and popup.</summary>
    public const int SortingOrder = 1000;

    private RectTransform? _root, _fullScreen, _banner;
    private Text? _countdown;
    private Func<float>? _remaining;
    private Action? _close;
    private bool _rewarded;

    /// <summary>A full-screen ad is up.</summary>
    public bool IsShowingFullScreen => _fullScreen is { GameObject.ActiveSelf: true };

    public bool IsShowingBanner => _banner is { GameObject.ActiveSelf: true };

    public override void Initialize()
    {
        if (_root is { IsDestroyed: false })
            return;
        _root = Ui.Node("AdCanvas", Transform, ReferenceCanvas.Size);
        _root.GameObject.Layer = Layers.UI;
        _root.GameObject.AddComponent<Canvas>().SortingOrder = SortingOrder;
        _root.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceCanvas.Size;
        _banner = AdOverlayArt.Banner(_root);
        _banner.GameObject.SetActive(false);
        (_fullScreen, _countdown) = AdOverlayArt.FullScreen(_root, CloseShowing);
        _fullScreen.GameObject.SetActive(false);
    }

    /// <summary>Shows a full-screen ad whose seconds left <paramref name="remaining"/> reads; <paramref name="close"/> ends it.</summary>
    public void ShowFullScreen(bool rewarded, Func<float> remaining, Action close)
    {
        _rewarded = rewarded;
        _remaining = remaining;
        _close = close;
        _fullScreen?.GameObject.SetActive(true);
        ShowCountdown();
        // while the ad is up the back key belongs to it, not to the view below
        UIManager.Instance.Show(AdGuard.GetViewName(), new Dictionary<string, object>());
    }

    public void HideFullScreen()
    {
        _remaining = null;
        _close = null;
        _fullScreen?.GameObject.SetActive(false);
        UIManager.Instance.Hide(AdGuard.GetViewName(), false);
    }

    public void ShowBanner(Vector2 size, Color color)
    {
        if (_banner is null)
            return;
        _banner.Size = size;
        if (_banner.GameObject.GetComponent<Image>() is { } strip)
            strip.Color = color;
        _banner.GameObject.SetActive(true);
    }

    public void HideBanner() => _banner?.GameObject.SetActive(false);

    /// <summary>The close button and the back key.</summary>
    public void CloseShowing() => _close?.Invoke();

    protected override void Update()
    {
        if (!IsShowingFullScreen)
            return;
        ShowCountdown();
        if (Input.BackPressed && !UIManager.Instance.IsTopView(AdGuard.GetViewName()))
            CloseShowing();
    }

    private void ShowCountdown()
    {
        if (_countdown is null || _remaining is null)
            return;
        int seconds = (int)MathF.Ceiling(_remaining());
        var text = TextManager.Instance;
        _countdown.Value = !_rewarded ? text.FormatLabel("AD_CLOSES_IN", seconds)
            : seconds > 0 ? text.FormatLabel("AD_REWARD_IN", seconds)
            : text.GetLabel("AD_REWARD_EARNED");
    }
}
