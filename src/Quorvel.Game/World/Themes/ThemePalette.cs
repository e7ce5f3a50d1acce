using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The ground colours of a theme: the world outside the lot (two tones it drifts between), the asphalt
/// (the same), the kerb's blocks and the foliage of hedges and trees.
/// </summary>
public sealed record ThemePalette(
    Color Ground, Color GroundDark,
    Color Asphalt, Color AsphaltDark,
    Color Kerb, Color KerbDark,
    Color Foliage, Color FoliageLight);
