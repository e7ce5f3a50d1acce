/*
 * Holds the shared colours that the sprite classes paint with, so changing a value here recolours
 * each sprite that uses it. They are set once when the class initialises and are read-only;
 * callers that need transparency derive it with WithAlpha.
 */
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The colours of the game's interface.</summary>
internal static class UiPalette
{
    public static readonly Color Ink = Color.FromHex("#1F2D3D");
    public static readonly Color InkSoft = Color.FromHex("#4A5B6E");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color PaperShade = Color.FromHex("#E6EEF8");
    public static readonly Color Line = Color.FromHex("#C9D6E6");
    /// <summary>
    /// Already translucent at an alpha of 0.35, so it darkens what lies beneath instead of covering
    /// it.
    /// </summary>
    public static readonly Color Shadow = new(0.05f, 0.1f, 0.2f, 0.35f);

    /// <summary>
    /// In each family Top and Bottom are mostly the ends of a vertical gradient and Edge is the
    /// darker rim, as Block expects them.
    /// </summary>
    public static readonly Color BlueTop = Color.FromHex("#4FA3FF"), BlueBottom = Color.FromHex("#1E6FD9"), BlueEdge = Color.FromHex("#15509E");
    public static readonly Color GreenTop = Color.FromHex("#6EE07A"), GreenBottom = Color.FromHex("#25A844"), GreenEdge = Color.FromHex("#1B7A33");
    public static readonly Color RedTop = Color.FromHex("#FF7A70"), RedBottom = Color.FromHex("#E5403A"), RedEdge = Color.FromHex("#A8281F");
    public static readonly Color YellowTop = Color.FromHex("#FFD95A"), YellowBottom = Color.FromHex("#FFA81E"), YellowEdge = Color.FromHex("#C7760A");
    public static readonly Color GrayTop = Color.FromHex("#C5CED9"), GrayBottom = Color.FromHex("#8E9BAB"), GrayEdge = Color.FromHex("#646F7D");
    public static readonly Color NavyTop = Color.FromHex("#34495E"), NavyBottom = Color.FromHex("#1E2B38"), NavyEdge = Color.FromHex("#111A23");

    public static readonly Color Gold = Color.FromHex("#FFC928"), GoldDark = Color.FromHex("#D98E04"), GoldLight = Color.FromHex("#FFF1A8");
    public static readonly Color Star = Color.FromHex("#FFD23F"), StarDark = Color.FromHex("#F29E0C");
}
