/*
 * Connects the desktop settings controls to the stored hardware info. SetChildDesktop attaches the
 * handlers, and InitializeDesktop then loads the current values into the controls; it runs again
 * after a language change, because the choices' names are translated. Steppers and the vsync
 * toggle go through DeviceSettings.Change, with one action to set the value and one to apply it.
 * Volumes take another path: they are applied while the slider moves and written once the pointers
 * are up or the screen is disabled.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

// what a desktop player expects beyond the phone's settings: pages of a tab row, the window, the
// frame rate, three loudness sliders, the language, the controls and the save folder
public sealed partial class SettingsScreen
{
    /// <summary>The labels of the window modes, by <see cref="FullScreenMode"/> value.</summary>
    public static readonly string[] WindowModeKeys = ["SETTINGS_WINDOWED", "SETTINGS_BORDERLESS", "SETTINGS_FULL_SCREEN"];

    /// <summary>The window modes' names in the current language.</summary>
    public static IEnumerable<string> WindowModeNames => WindowModeKeys.Select(TextManager.Instance.GetLabel);

    /// <summary>Each language's own name and its font tag, by <see cref="Consts.LANGUAGE"/> value.</summary>
    public static readonly (string Name, string Tag)[] LanguageNames =
    [
        ("한국어", "ko"), ("English", "en"), ("日本語", "ja"), ("简体中文", "zh-CN"), ("繁體中文", "zh-TW"), ("Deutsch", "de"),
        ("Italiano", "it"), ("Español", "es"), ("Français", "fr"), ("Bahasa Indonesia", "id"), ("Português", "pt"),
        ("Tiếng Việt", "vi"), ("Türkçe", "tr"), ("ไทย", "th"), ("Русский", "ru"), ("हिन्दी", "hi"),
    ];

    public Toggle[] tabs = [];
    public GameObject[] pages = [];
    public OptionStepper? stpWindowMode, stpResolution, stpFrameCap, stpLanguage;
    public Toggle? tgVSync;
    public Slider? sldMaster, sldMusic, sldEffects;
    public Text? lblMaster, lblMusic, lblEffects, lblSaveFolder;
    public Button? btnSaveFolder;

    /// <summary>
    /// Same order as the choices given to stpResolution, because OnResolutionChanged looks the size
    /// up by the stepper's index.
    /// </summary>
    private List<(int Width, int Height)> _resolutions = [];
    private bool _volumesChanged;

    private void SetChildDesktop()
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            // Copied for the closure, which would otherwise see the loop variable's final value.
            int page = i;
            tabs[i].OnValueChanged.RemoveAllListeners();
            // Only the tab being switched on acts; the one going off must not bring its own page
            // back.
            tabs[i].OnValueChanged.AddListener(on => { if (on) ShowPage(page); });
        }
        Listen(tgVSync, OnVSyncChanged);
        ListenSlider(sldMaster, v => ChangeVolume(i => i.masterVolume = v));
        ListenSlider(sldMusic, v => ChangeVolume(i => i.musicVolume = v));
        ListenSlider(sldEffects, v => ChangeVolume(i => i.effectsVolume = v));
        Bind(btnSaveFolder, OpenSaveFolder);
    }

    private void InitializeDesktop()
    {
        var info = MainManager.Instance.GetHardInfo();
        stpWindowMode?.SetUp(WindowModeNames, (int)DeviceSettings.Mode(info), OnWindowModeChanged);
        _resolutions = DeviceSettings.AvailableResolutions(info);
        // A window size missing from the list gives −1, which OptionStepper clamps to the first
        // entry. SetUp does not call the handler, so nothing is applied until the player steps.
        stpResolution?.SetUp(_resolutions.Select(r => $"{r.Width} × {r.Height}"), _resolutions.IndexOf(DeviceSettings.WindowSize(info)),
            OnResolutionChanged);
        stpResolution?.SetInteractable(DeviceSettings.Mode(info) == FullScreenMode.Windowed);
        var caps = DeviceSettings.FrameCaps;
        int cap = caps.ToList().IndexOf(DeviceSettings.FrameCap(info));
        // A stored cap that is not among the choices shows entry 1.
        stpFrameCap?.SetUp(caps.Select(FrameCapName), cap < 0 ? 1 : cap, OnFrameCapChanged);
        // Entry 0 is the system language, so code 0 sits at entry 1 and code 2 at entry 3. Codes
        // outside the table fall back to entry 0.
        stpLanguage?.SetUp(LanguageChoices(), info.languageCode is >= 0 and <= (int)Consts.LANGUAGE.HI ? info.languageCode + 1 : 0,
            OnLanguageChanged);
        ShowLanguageFont();
        tgVSync?.SetIsOnWithoutNotify(info.vsync);
        ShowVolume(sldMaster, lblMaster, info.masterVolume);
        ShowVolume(sldMusic, lblMusic, info.musicVolume);
        ShowVolume(sldEffects, lblEffects, info.effectsVolume);
        if (lblSaveFolder is not null)
            lblSaveFolder.Value = WritableFolder.Path;
        // Switching the first tab on shows its page through the listener, which must already be
        // attached. If a tab is already on, its page is shown directly; with no tabs at all the
        // index is −1 and every page is hidden.
        if (tabs.Length > 0 && !tabs.Any(t => t.IsOn))
            tabs[0].IsOn = true;
        else
            ShowPage(Array.FindIndex(tabs, t => t.IsOn));
    }

    private void ShowPage(int page)
    {
        for (int i = 0; i < pages.Length; i++)
            pages[i].SetActive(i == page);
    }

    private void OnWindowModeChanged(int index)
    {
        DeviceSettings.Change(i => i.windowMode = index, i => Screen.SetFullScreenMode(DeviceSettings.Mode(i)));
        // The size can be stepped only in windowed mode, the same rule InitializeDesktop applies.
        stpResolution?.SetInteractable(index == (int)FullScreenMode.Windowed);
    }

    private void OnResolutionChanged(int index)
    {
        var (width, height) = _resolutions[index];
        DeviceSettings.Change(i => (i.windowWidth, i.windowHeight) = (width, height), _ => Screen.SetResolution(width, height));
    }

    private void OnFrameCapChanged(int index) =>
        DeviceSettings.Change(i => i.frameCap = DeviceSettings.FrameCaps[index], i => Screen.SetFrameCap(i.frameCap));

    private void OnVSyncChanged(bool isOn) => DeviceSettings.Change(i => i.vsync = isOn, _ => Screen.SetVSync(isOn));

    private void OnLanguageChanged(int index)
    {
        // Undoes the shift made in InitializeDesktop: entry 0 is stored as −1, meaning the system
        // language, and entry 3 as code 2.
        DeviceSettings.Change(i => i.languageCode = index - 1, DeviceSettings.ApplyLanguage);
        InitializeDesktop(); // the choices' names and the default player name follow the new language
        InitializeGraphics();
        InitializePlayer();
    }

    private static string FrameCapName(int cap)
    {
        var text = TextManager.Instance;
        // A cap of 0 stands for no limit.
        return cap == 0 ? text.GetLabel("SETTINGS_UNLIMITED") : text.FormatLabel("SETTINGS_FPS", cap);
    }

    // the sliders move every frame of a drag: apply at once, save when the drag ends
    private void ChangeVolume(Action<HardWareInfo> change)
    {
        var info = MainManager.Instance.GetHardInfo();
        change(info);
        DeviceSettings.ApplyVolumes(info);
        // No slider is passed, so only the percentages are rewritten and the handle being dragged
        // is left alone.
        ShowVolume(null, lblMaster, info.masterVolume);
        ShowVolume(null, lblMusic, info.musicVolume);
        ShowVolume(null, lblEffects, info.effectsVolume);
        _volumesChanged = true;
    }

    protected override void LateUpdate()
    {
        // Holds the write back while any pointer is still down. With no pointers, as after a
        // change by other input, it saves in the same frame.
        if (_volumesChanged && !Input.Pointers.Any(p => p.Phase != PointerPhase.Ended))
            SaveVolumes();
    }

    /// <summary>
    /// Covers a screen closed in mid-drag, when LateUpdate would no longer get to save.
    /// </summary>
    protected override void OnDisable()
    {
        if (_volumesChanged)
            SaveVolumes();
    }

    private void SaveVolumes()
    {
        _volumesChanged = false;
        MainManager.Instance.WriteHardInfo();
    }

    private void OpenSaveFolder()
    {
        PlayClick(btnSaveFolder?.GameObject);
        // Uri escapes characters such as spaces and needs an absolute path; the trailing separator
        // marks the address as a folder.
        Application.OpenUrl(new Uri(WritableFolder.Path + Path.DirectorySeparatorChar).AbsoluteUri);
    }

    /// <summary>
    /// The system entry comes first and the rest follow LanguageNames, the order on which the shift
    /// by one relies.
    /// </summary>
    private static IEnumerable<string> LanguageChoices()
    {
        yield return TextManager.Instance.FormatLabel("SETTINGS_SYSTEM_LANGUAGE", LanguageNames[(int)TextManager.SystemLanguage].Name);
        foreach (var (name, _) in LanguageNames)
            yield return name;
    }

    /// <summary>
    /// Reads the stepper's Index, so it must run after SetUp. Index 3 gives code 2 and the tag
    /// "ja"; index 0 takes the system language's tag.
    /// </summary>
    private void ShowLanguageFont()
    {
        if (stpLanguage?.lblValue is not { } label)
            return;
        int code = stpLanguage.Index == 0 ? (int)TextManager.SystemLanguage : stpLanguage.Index - 1;
        label.Language = LanguageNames[code].Tag;
    }

    private static void ShowVolume(Slider? slider, Text? label, float volume)
    {
        float level = DeviceSettings.Level(volume);
        // Set without notifying, or loading the values would run ChangeVolume and mark them for
        // saving.
        slider?.SetValueWithoutNotify(level);
        // A level of 0.456 reads as 46%.
        if (label is not null)
            label.Value = Math.Round(level * 100).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static void ListenSlider(Slider? slider, Action<float> handler)
    {
        if (slider is null)
            return;
        slider.OnValueChanged.RemoveAllListeners();
        slider.OnValueChanged.AddListener(handler);
    }
}
