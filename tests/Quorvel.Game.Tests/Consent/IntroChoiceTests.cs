/*
 * Checks which scene the intro leads to, given the country, the language and the agreements made
 * so far. Accessing the fixture's Main runs the start-up, so the country must be set before it.
 */
namespace Quorvel.Game.Tests;

public class IntroChoiceTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public IntroChoiceTests() => GameServices.Startup = new PlatformStartupServices();

    public void Dispose() => _game.Dispose();

    private string NextAfterStart(string country)
    {
        GdprManager.DeviceCountry = () => country;
        var main = _game.Main;
        // Fixed to English so that the machine's language cannot affect the choice.
        main.language = (int)Consts.LANGUAGE.EN;
        return IntroView.NextScene(main);
    }

    [Theory]
    [InlineData("SE", IntroView.GdprScenePath)]
    [InlineData("US", "Scene/Main")] // a first start goes to the lobby
    public void TheIntroAsksForConsentWhereItIsDue(string country, string next) =>
        Assert.Equal(next, NextAfterStart(country));

    [Fact]
    public void AKoreanPlayerAgreesToTheTermsFirst()
    {
        GdprManager.DeviceCountry = () => "KR";
        var main = _game.Main;
        main.language = (int)Consts.LANGUAGE.KO;
        Assert.Equal(IntroView.AgreeScenePath, IntroView.NextScene(main));
        // Accepting the terms is the only change between the two calls, so it alone moves the
        // player on to the lobby.
        main.SetAgreeKr(true);
        Assert.Equal("Scene/Main", IntroView.NextScene(main));
    }
}
