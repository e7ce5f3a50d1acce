/*
 * Fills the two graphics steppers from GraphicsOptions and hands each new choice straight back to
 * it; a stepper the view lacks is skipped.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

// the graphics quality and the 3D scene's render scale, on the DISPLAY page
public sealed partial class SettingsScreen
{
    public OptionStepper? stpQuality, stpRenderScale;

    private void InitializeGraphics()
    {
        var text = TextManager.Instance;
        stpQuality?.SetUp(GraphicsOptions.QualityLabels.Select(text.GetLabel), (int)GraphicsOptions.Quality,
            i => GraphicsOptions.SetQuality((QualityChoice)i));
        var percents = GraphicsOptions.ScalePercents;
        // A stored percent missing from the list selects the nearest entry, so IndexOf finds a
        // match; on a tie MinBy keeps the earlier one.
        int at = percents.ToList().IndexOf(NearestScale(GraphicsOptions.ScalePercent));
        stpRenderScale?.SetUp(percents.Select(p => p.ToString(CultureInfo.InvariantCulture) + "%"), at,
            i => GraphicsOptions.SetScalePercent(percents[i]));
    }

    private static int NearestScale(int percent) => GraphicsOptions.ScalePercents.MinBy(p => Math.Abs(p - percent));
}
