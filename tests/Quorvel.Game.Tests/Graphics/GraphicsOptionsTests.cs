/*
 * Covers the path of quality and render scale from the settings screen or the stored preferences
 * to Graphics. GraphicsOptions turns the stored integers into valid values on reading, and Apply
 * hands the values in force to Graphics.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GraphicsOptionsTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDisplayPageAppliesAndStoresQualityAndScale()
    {
        var view = _game.Show<SettingsScreen>();
        _game.Frames(2);
        Assert.Equal(4, view.stpQuality!.Choices.Count); // auto, low, medium, high
        view.stpQuality.Next(); // auto → low
        view.stpRenderScale!.Previous(); // 100 % → 90 %
        Assert.Equal((RenderQuality.Low, 0.9f), (Graphics.Quality, Graphics.RenderScale));

        _game.Services.NextRun();
        Assert.Equal((QualityChoice.Low, 90), (GraphicsOptions.Quality, GraphicsOptions.ScalePercent));
    }

    /// <summary>
    /// Qualities outside the enum fall back to Auto, while the percentage is clamped: 300 reads as
    /// 100 and 10 as 50.
    /// </summary>
    [Theory]
    [InlineData(7, 300, QualityChoice.Auto, 100)]
    [InlineData(-1, 10, QualityChoice.Auto, 50)]
    [InlineData(2, 75, QualityChoice.Medium, 75)]
    public void HandEditedValuesReadAsSoundOnes(int quality, int percent, QualityChoice choice, int readPercent)
    {
        Prefs.SetInt(GraphicsOptions.QualityKey, quality);
        Prefs.SetInt(GraphicsOptions.ScaleKey, percent);
        Assert.Equal((choice, readPercent), (GraphicsOptions.Quality, GraphicsOptions.ScalePercent));
    }

    [Fact]
    public void ARunsOwnChoiceIsUsedButNotStored()
    {
        GraphicsOptions.SetQuality(QualityChoice.Medium);
        // The run's 40 % is raised to the lower limit of 50, hence the 0.5 below.
        GraphicsOptions.UseForRun(QualityChoice.High, 40);
        GraphicsOptions.Apply();
        Assert.Equal((RenderQuality.High, 0.5f), (Graphics.Quality, Graphics.RenderScale));
        Assert.Equal((int)QualityChoice.Medium, Prefs.GetInt(GraphicsOptions.QualityKey));
        // No scale was stored before the run's own choice, so a key here would mean that UseForRun
        // had written one.
        Assert.False(Prefs.HasKey(GraphicsOptions.ScaleKey));
    }
}
