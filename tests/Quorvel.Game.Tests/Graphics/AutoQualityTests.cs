/*
 * Checks how the render quality is stepped from measured frame times, first through the pure
 * AutoQuality.Decide and then through Observe, fed with whole rounds of equal frames. Started puts
 * the options on Auto and hands over the current AutoQuality; Feed then completes one round, after
 * which the level has either moved or been decided.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class AutoQualityTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A 40 ms median steps down, 8 ms steps up and 20 ms stays; Low and High are the ends of the
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(RenderQuality.High, 40, RenderQuality.Medium)]
    [InlineData(RenderQuality.Medium, 40, RenderQuality.Low)]
    [InlineData(RenderQuality.Low, 80, RenderQuality.Low)]
    [InlineData(RenderQuality.Medium, 8, RenderQuality.High)]
    [InlineData(RenderQuality.High, 8, RenderQuality.High)]
    [InlineData(RenderQuality.Medium, 20, RenderQuality.Medium)]
    public void StepsByTheMedianFrame(RenderQuality level, double medianMs, RenderQuality next) =>
        Assert.Equal(next, AutoQuality.Decide(level, medianMs));

    [Fact]
    public void SlowFramesStepDownUntilOneFitsAndTheLevelIsKeptForTheNextStart()
    {
        var auto = Started();
        Feed(auto, 0.040); // too slow at high
        Assert.Equal((RenderQuality.Medium, RenderQuality.Medium), (auto.Level, Graphics.Quality));
        Feed(auto, 0.020); // fits
        Assert.True(auto.IsDecided);
        Feed(auto, 0.040); // decided: no more steps this run
        Assert.Equal(RenderQuality.Medium, auto.Level);
        Assert.Equal((int)RenderQuality.Medium, Prefs.GetInt(AutoQuality.LevelKey));
    }

    [Fact]
    public void AfterAStepDownQuickFramesDoNotClimbBack()
    {
        var auto = Started();
        Feed(auto, 0.040);
        // Decide would raise Medium to High on such quick frames, but after a step down the round
        // settles on Medium instead.
        Feed(auto, 0.005);
        Assert.Equal(RenderQuality.Medium, auto.Level);
        Assert.True(auto.IsDecided);
    }

    [Fact]
    public void AChosenLevelIsNotTouched()
    {
        GraphicsOptions.SetQuality(QualityChoice.High);
        var auto = AutoQuality.Current;
        // Even 80 ms frames leave the level at High, because the player chose it.
        Feed(auto, 0.080);
        Assert.Equal(RenderQuality.High, Graphics.Quality);
    }

    private static AutoQuality Started()
    {
        GraphicsOptions.SetQuality(QualityChoice.Auto);
        Assert.Equal(RenderQuality.High, Graphics.Quality);
        return AutoQuality.Current;
    }

    private static void Feed(AutoQuality auto, double seconds)
    {
        // A round is the settling frames plus the sampled ones; with fewer calls no decision would
        // be due.
        for (int i = 0; i < AutoQuality.Settle + AutoQuality.Sampled; i++)
            auto.Observe(seconds);
    }
}
