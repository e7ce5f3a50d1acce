namespace Quorvel.Platform;

/// <summary>
/// The installed <see cref="ITextRasterizer"/> (one for the process) and the current engine's default language of labels. Without a backend
/// a stand-in measures text roughly and draws nothing, so layouts work headless.
/// </summary>
public static class TextRendering
{
    private static ITextRasterizer _rasterizer = new StandInTextRasterizer();

    public static ITextRasterizer Rasterizer
    {
        get => _rasterizer;
        set => _rasterizer = value ?? new StandInTextRasterizer();
    }

    /// <summary>True when a real rasteriser is installed.</summary>
    public static bool HasRasterizer => _rasterizer is not StandInTextRasterizer;

    /// <summary>
    /// BCP 47 tag of the game's language ("ko", "zh-CN", "zh-TW", "hi" ...): it picks fallback fonts,
    /// so Chinese and Japanese characters get the right shapes.
    /// </summary>
    public static string DefaultLanguage
    {
        get => Engine.Current.Language;
        set => Engine.Current.Language = value;
    }
}
