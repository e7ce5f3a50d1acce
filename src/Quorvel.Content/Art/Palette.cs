/*
 * Fixed colours parsed from hex once, when the type is first used, and shared by the car, prop,
 * wheel and particle code. Paints is indexed by position: CarDesign defaults to entry 0 and
 * CarCatalog picks up to entry 11, so append new paints rather than insert or reorder them. Its
 * entries are separate literals, so changing Red leaves the equal first paint as it was.
 */
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The game's colours: bright, slightly warm, never pure black or white.</summary>
public static class Palette
{
    public static readonly Color Asphalt = Color.FromHex("#69727C");
    public static readonly Color AsphaltDark = Color.FromHex("#4F5660");
    public static readonly Color LinePaint = Color.FromHex("#F4F1E6");
    /// <summary>
    /// Besides its opaque use, the bay marker fades this to alpha 0 through WithAlpha, keeping the
    /// hue while the sparks vanish.
    /// </summary>
    public static readonly Color LineYellow = Color.FromHex("#FFC93C");
    public static readonly Color LineGreen = Color.FromHex("#41E07A");
    public static readonly Color Grass = Color.FromHex("#7CC15A");
    public static readonly Color GrassDark = Color.FromHex("#5EA647");
    public static readonly Color Soil = Color.FromHex("#9C7B5B");
    /// <summary>
    /// Props.KerbMesh alternates this with ConcreteDark by default, so the two need enough contrast
    /// for the blocks to read.
    /// </summary>
    public static readonly Color Kerb = Color.FromHex("#D9D6CC");
    public static readonly Color Concrete = Color.FromHex("#C9C4B8");
    public static readonly Color ConcreteDark = Color.FromHex("#A39E93");
    public static readonly Color Orange = Color.FromHex("#FF7A2F");
    public static readonly Color Red = Color.FromHex("#E8413C");
    public static readonly Color White = Color.FromHex("#F7F5EF");
    public static readonly Color Leaf = Color.FromHex("#4FA84A");
    public static readonly Color LeafLight = Color.FromHex("#7BCB55");
    public static readonly Color Bark = Color.FromHex("#8A5E3C");
    public static readonly Color TyreArch = Color.FromHex("#26282C");
    public static readonly Color Tyre = Color.FromHex("#2B2D31");
    public static readonly Color Rim = Color.FromHex("#C9CED6");
    public static readonly Color Glass = Color.FromHex("#2E4A66");
    /// <summary>
    /// Fills the pockets between the wheel spokes; it must stay well darker than Rim, or the
    /// turning wheel stops showing.
    /// </summary>
    public static readonly Color TrimDark = Color.FromHex("#34373D");
    public static readonly Color Chrome = Color.FromHex("#DCE2EA");
    public static readonly Color HeadLamp = Color.FromHex("#FFF6D8");
    public static readonly Color TailLamp = Color.FromHex("#E3262E");
    public static readonly Color Indicator = Color.FromHex("#FFA31A");
    public static readonly Color Plate = Color.FromHex("#F2F0E8");

    /// <summary>Body colours cars are painted in.</summary>
    public static readonly Color[] Paints =
    [
        Color.FromHex("#E8413C"), Color.FromHex("#2F7DE1"), Color.FromHex("#F5C330"), Color.FromHex("#F4F3EF"),
        Color.FromHex("#3DBB75"), Color.FromHex("#FF8A3D"), Color.FromHex("#8E5BD9"), Color.FromHex("#39C2D7"),
        Color.FromHex("#4A5260"), Color.FromHex("#F07AAE"), Color.FromHex("#B9C2CC"), Color.FromHex("#1F4E8C"),
    ];
}
