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
        Assert.Equal(new CommandLine
        {
            DataDir = "d", Headless = true, Scene = "Dev/Showcase", Stage = 12, Mode = "multi", Frames = 120,
            Screenshot = "s.png", Script = "a.txt", Report = "r.json", Seed = 7, Fps = true, Autopilot = true,
        }, line);
    }

    [Theory]
    [InlineData("--frames", "many", "--frames expects a whole number")]
    [InlineData("--frames", "0", "at least 1")]
    [InlineData("--mode", "race", "--mode expects stage, challenge or multi")]
    [InlineData("--report", null, "--report needs a value")]
    [InlineData("--warp", null, "Unknown option '--warp'")]
    public void ReportsTheFirstFault(string option, string? value, string message)
    {
        CommandLine.Parse(value is null ? [option] : [option, value], out var error);
        Assert.Contains(message, error);
    }
}
