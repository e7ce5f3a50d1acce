/*
 * Feeds argument arrays to CommandLine.Parse and checks the parsed line or the error it hands out.
 * Valid input must leave the error null, and faulty input must produce a message containing the
 * given text.
 */
namespace Quorvel.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void ParsesEveryOption()
    {
        var line = CommandLine.Parse(["--data-dir", "d", "--headless", "--scene", "Dev/Showcase", "--stage", "12",
            "--mode", "multi", "--frames", "120", "--screenshot", "s.png", "--script", "a.txt", "--report", "r.json",
            "--seed", "7", "--fps", "--autopilot"], out var error);
        Assert.Null(error);
        // CommandLine is compared by value, so options not passed above, such as quality and
        // render scale, must still be at their defaults for the two to be equal.
        Assert.Equal(new CommandLine
        {
            DataDir = "d", Headless = true, Scene = "Dev/Showcase", Stage = 12, Mode = "multi", Frames = 120,
            Screenshot = "s.png", Script = "a.txt", Report = "r.json", Seed = 7, Fps = true, Autopilot = true,
        }, line);
    }

    /// <summary>
    /// A null value means the option is passed alone. The quality values "2" and "low,high" would
    /// be accepted by Enum.TryParse, yet must be refused here, while 49 and 101 lie one step
    /// outside the allowed 50 to 100.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many", "--frames expects a whole number")]
    [InlineData("--frames", "0", "at least 1")]
    [InlineData("--mode", "race", "--mode expects stage, challenge or multi")]
    [InlineData("--report", null, "--report needs a value")]
    [InlineData("--warp", null, "Unknown option '--warp'")]
    [InlineData("--quality", "ultra", "--quality expects low, medium, high or auto")]
    [InlineData("--quality", "2", "--quality expects low, medium, high or auto")]
    [InlineData("--quality", "low,high", "--quality expects low, medium, high or auto")]
    [InlineData("--render-scale", "49", "at least 50")]
    [InlineData("--render-scale", "101", "--render-scale expects a percentage from 50 to 100")]
    public void ReportsTheFirstFault(string option, string? value, string message)
    {
        CommandLine.Parse(value is null ? [option] : [option, value], out var error);
        Assert.Contains(message, error);
    }

    /// <summary>
    /// The mixed casing shows that quality names are read without regard to case, and 50 and 100
    /// are the ends of the scale range, both allowed.
    /// </summary>
    [Theory]
    [InlineData("low", "50", Quorvel.Game.QualityChoice.Low, 50)]
    [InlineData("Medium", "75", Quorvel.Game.QualityChoice.Medium, 75)]
    [InlineData("HIGH", "100", Quorvel.Game.QualityChoice.High, 100)]
    [InlineData("auto", "60", Quorvel.Game.QualityChoice.Auto, 60)]
    public void ReadsTheGraphicsOptions(string quality, string scale, Quorvel.Game.QualityChoice expected, int percent)
    {
        var line = CommandLine.Parse(["--quality", quality, "--render-scale", scale], out var error);
        Assert.Null(error);
        Assert.Equal((expected, percent), (line.Quality, line.RenderScale));
    }
}
