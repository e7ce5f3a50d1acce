using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The desktop settings kept in the device settings record (window, frame rate, loudness, language):
/// applied at start-up and by the settings screen, each change saved at once. Values out of range, as a
/// hand-edited file may hold, are read as the nearest sound value.
/// </summary>
public static class DeviceSettings
{
    public static readonly IReadOnlyList<(int Width, int Height)> Resolutions =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>Frame caps offered; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 240, 0];

    /// <summary>The window sizes that fit the display, the current one included.</summary>
    public static List<(int Width, int Height)> AvailableResolutions(HardWareInfo info)
    {
        var display = Screen.DisplaySize;
        var list = Resolutions.Where(r => r.Width <= display.X && r.Height <= display.Y).ToList();
        if (list.Count == 0)
            list.Add(Resolutions[0]);
        var current = WindowSize(info);
        if (!list.Contains(current))
            list.Add(current);
        return list.OrderBy(r => r.Width * r.Height).ToList();
    }

    /// <summary>
    /// At start-up: window, frame rate, overall loudness and language (the progress manager sets the music
    /// and effects levels with their switches).
    /// </summary>
    public static void Apply(HardWareInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ApplyDisplay(info);
        AudioListener.Volume = Level(info.masterVolume);
        ApplyLanguage(info);
    }

    public static void ApplyDisplay(HardWareInfo info)
    {
        var (width, height) = WindowSize(info);
        Screen.SetResolution(width, height);
        Screen.SetFullScreenMode(Mode(info));
        Screen.SetVSync(info.vsync);
        Screen.SetFrameCap(FrameCap(info));
    }

    /// <summary>Master loudness on the listener; music and effects at their level when their switch is on.</summary>
    public static void ApplyVolumes(HardWareInfo info)
    {
        AudioListener.Volume = Level(info.masterVolume);
        GameServices.Audio?.SetVolumeBGM(info.sound_bgm ? Level(info.musicVolume) : 0f);
        GameServices.Audio?.SetVolumeSFX(info.sound_eff ? Level(info.effectsVolume) : 0f);
    }

    /// <summary>The picked language, or the system's while none is picked.</summary>
    public static void ApplyLanguage(HardWareInfo info)
    {
        var text = TextManager.Instance;
        if (info.languageCode is >= 0 and <= (int)Consts.LANGUAGE.HI)
            text.SetLanguage((Consts.LANGUAGE)info.languageCode);
        else
            text.UseSystemLanguage();
        if (MainManager.HasInstance)
            MainManager.Instance.language = (int)text.Language;
    }

    /// <summary>Changes one setting of the record, applies it and saves the record.</summary>
    public static void Change(Action<HardWareInfo> change, Action<HardWareInfo> apply)
    {
        var manager = MainManager.Instance;
        var info = manager.GetHardInfo();
        change(info);
        apply(info);
        manager.WriteHardInfo();
    }

    public static FullScreenMode Mode(HardWareInfo info) =>
        Enum.IsDefined((FullScreenMode)info.windowMode) ? (FullScreenMode)info.windowMode : FullScreenMode.Windowed;

    public static (int Width, int Height) WindowSize(HardWareInfo info) =>
        info.windowWidth >= 640 && info.windowHeight >= 360 && info.windowWidth <= 16384 && info.windowHeight <= 16384
            ? (info.windowWidth, info.windowHeight)
            : Resolutions[0];

    public static int FrameCap(HardWareInfo info) => info.frameCap is >= 0 and <= 1000 ? info.frameCap : 60;

    public static float Level(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
}
