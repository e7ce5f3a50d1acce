/*
 * Tests the garage's challenge and multiplayer buttons: what they launch, with which car, and in
 * which language they are labelled. The constructor sets up the lobby that the garage screen works
 * with, so it must run before Show.
 */
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GarageModesTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public GarageModesTests()
    {
        // Templates are registered before the load, whose result is used as non-null.
        CarBuilder.RegisterTemplates();
        GameObject.Instantiate(Resources.Load<GameObject>(GarageLobbyTemplate.Path)!);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheModeButtonsStartTheChallengeOrAskForAMatchWithTheCarOnShow()
    {
        var garage = _game.Show<GarageScreen>();
        _game.Frames(3);
        // Adds the full price on top of the starting gold, so the purchase cannot fail for lack of
        // money.
        _game.Main.AddGold(MetaInfo.playerCarPriceList[1]);
        garage.NextCar();
        garage.BuyCar();
        garage.btnChallenge!.OnClick.Invoke();
        garage.btnMulti!.OnClick.Invoke();
        Assert.Equal([(0, GameMode.GM_CHALLENGE), (0, GameMode.GM_MULTI)], _game.Launched);
        // The car bought while on show has become the chosen one, replacing car 0.
        Assert.Equal(1, _game.Main.GetCarIndex());
    }

    [Fact]
    public void TheirCaptionsFollowTheLanguage()
    {
        // The text tables come from the Resources folder beside the test binaries. Root and
        // language are set before Show, so the captions are already German when the screen opens.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.DE);
        var garage = _game.Show<GarageScreen>();
        Assert.Equal("HERAUSFORDERUNG", garage.btnChallenge!.GameObject.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("MEHRSPIELER", garage.btnMulti!.GameObject.GetComponentInChildren<Text>()!.Value);
    }
}
