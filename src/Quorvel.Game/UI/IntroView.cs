using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The maker's logo: after three seconds it fades to black and picks the scene that follows the intro
/// (the Korean terms, the consent check, the cross-promotion or the lobby).
/// </summary>
public sealed class IntroView : ViewBase
{
    public const string AgreeScenePath = "TeqloUtil/AgreeScene/AgreeScene";
    public const string GdprScenePath = "TeqloUtil/GdprManager/GdprScene";
    public const string MoreScenePath = "TeqloUtil/MoreManager/MoreScene";

    private Image? _imgBg, _imgIcon;

    /// <summary>Whether the consent manager is checking the region or showing its popup; false while it is absent.</summary>
    public static Func<bool> IsConsentPending
    {
        get => Hooks.IsConsentPending;
        set => Hooks.IsConsentPending = value;
    }

    /// <summary>Whether the cross-promotion view can be shown; false while it is absent.</summary>
    public static Func<bool> CanShowMore
    {
        get => Hooks.CanShowMore;
        set => Hooks.CanShowMore = value;
    }

    private static Checks Hooks => Engine.Current.Services.GetOrCreate<Checks>();

    public static string GetViewName() => nameof(IntroView);

    protected override void SetChild()
    {
        _imgBg = Child<Image>("imgBg");
        _imgIcon = Child<Image>("imgBg/imgIcon");
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        var sequence = Tween.Sequence().SetTarget(GameObject);
        sequence.AppendInterval(3f);
        if (_imgBg is { } bg)
            sequence.Append(Tween.To(() => bg.Color, c => bg.Color = c, Color.Black, 0.5f));
        if (_imgIcon is { } icon)
            sequence.Join(Tween.To(() => icon.Color, c => icon.Color = c, icon.Color.WithAlpha(0f), 0.5f));
        sequence.OnComplete(IntroEnd);
    }

    // the logo cannot be skipped
    public override void BackKeyAction() { }

    /// <summary>Loads the scene that follows the intro.</summary>
    public void IntroEnd()
    {
        string path = NextScene(MainManager.Instance);
        Debug.Log("IntroView: next " + path);
        SceneLoader.Instance.SceneLoad(path, 0, GameMode.GM_STAGE, false, null);
    }

    internal static string NextScene(MainManager main)
    {
        if (!main.GetHardInfo().isAgreeKr && main.language == (int)Consts.LANGUAGE.KO)
            return AgreeScenePath;
        if (IsConsentPending())
            return GdprScenePath;
        if (main.isFirstTime || !CanShowMore())
            return MainScene.GetScenePath();
        return MoreScenePath;
    }

    private sealed class Checks : IInheritedState
    {
        public Func<bool> IsConsentPending { get; set; } = () => false;

        public Func<bool> CanShowMore { get; set; } = () => false;

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
