/*
 * Drives the garage lobby through a ScreenFixture: paging through the cars, buying and choosing
 * them, daily rewards, rewarded videos, the back key and the showroom around the car. The
 * constructor registers the car templates and instantiates the lobby prefab, then Open shows the
 * screen and lets it run a few frames. Tests call the screen's own methods and read the outcome
 * from MainManager, UIManager, the fake ads and analytics, and the scene nodes under GameRoot.
 * Much of that state is static, so it has to be torn down through the fixture after each test.
 */
using Quorvel.Content;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GarageScreenTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    /// <summary>
    /// The _game initialiser runs before this body and clears Resources, so templates have to be
    /// registered here, after it, to be there when a test loads them.
    /// </summary>
    public GarageScreenTests()
    {
        CarBuilder.RegisterTemplates();
        GameObject.Instantiate(Resources.Load<GameObject>(GarageLobbyTemplate.Path)!);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Three frames pass after Show, so callers see the lobby after its first updates and not just
    /// as it was created.
    /// </summary>
    private GarageScreen Open()
    {
        var garage = _game.Show<GarageScreen>();
        _game.Frames(3);
        return garage;
    }

    /// <summary>
    /// Gives null when GameRoot or the named child is missing, which lets a test assert that a node
    /// exists.
    /// </summary>
    private static GameObject? Node(string name) => GameObject.Find("GameRoot")?.Transform.Find(name)?.GameObject;

    private static int Last => MetaInfo.playerCarList.Count - 1;

    [Fact]
    public void TheRingWrapsBothWays()
    {
        // The garage opens on car 0, so one step back must land on Last and one step forward from
        // there must return to 0.
        var garage = Open();
        garage.PreviewCar();
        Assert.Equal(Last, garage.currentCarIndex);
        garage.NextCar();
        Assert.Equal(0, garage.currentCarIndex);
        garage.NextCar();
        Assert.Equal(1, garage.currentCarIndex);
    }

    [Fact]
    public void TheCarOnShowStandsOnItsSpotInTheShowroom()
    {
        var garage = Open();
        // RootCar is the same Object node that holds a showroom map's objects, so the car and the
        // map's props are siblings.
        Assert.Same(Node("Object"), garage.RootCar);
        // An instantiated template carries a "(Clone)" suffix, which is cut off before comparing
        // with the car list.
        Assert.Equal(MetaInfo.playerCarList[0], garage.CurrentCar!.Name.Replace("(Clone)", ""));
        Assert.Equal(GarageScreen.CarSpot, garage.CurrentCar.Transform.LocalPosition);
        garage.NextCar();
        _game.Frames(1);
        // A single child shows that the previous car has left the spot and does not stand beside
        // the new one.
        Assert.Single(garage.RootCar!.Transform.Children);
        Assert.StartsWith(MetaInfo.playerCarList[1], garage.CurrentCar!.Name);
    }

    [Fact]
    public void OwnedCarsShowPlayOthersShowBuyWithTheirPrice()
    {
        var garage = Open();
        // A new player owns car 0 but not car 1, so one step through the ring covers both button
        // states.
        Assert.True(garage.playButton!.ActiveSelf);
        Assert.False(garage.buyButton!.ActiveSelf);
        garage.NextCar();
        Assert.False(garage.playButton.ActiveSelf);
        Assert.True(garage.buyButton.ActiveSelf);
        Assert.Equal(MetaInfo.playerCarPriceList[1].ToString("N0", System.Globalization.CultureInfo.InvariantCulture), garage.txtCarPrice!.Value);
    }

    [Fact]
    public void BuyingWithExactlyThePriceLeavesNoGoldAndDoesNotChooseTheCar()
    {
        var garage = Open();
        // Adding the difference between price and balance makes the gold equal the price whatever
        // the player starts with, which puts the purchase right on its boundary.
        _game.Main.AddGold(MetaInfo.playerCarPriceList[1] - _game.Main.GetUserGold());
        garage.NextCar();
        garage.BuyCar();
        Assert.Equal(0, _game.Main.GetUserGold());
        Assert.True(_game.Main.GetHaveACar(1));
        // Owning and choosing are separate: car 1 is now owned, yet the chosen index is still 0.
        Assert.Equal(0, _game.Main.GetCarIndex());
        Assert.True(garage.playButton!.ActiveSelf);
        Assert.Equal("0", garage.txtCoin!.Value);
        Assert.Equal(["1"], _game.Analytics.Last("BuyCar").Where(p => p.Name == "car").Select(p => p.IntegerValue.ToString()));
        Assert.Equal(1, _game.Played(ScreenFixture.Cash));
    }

    [Fact]
    public void BuyingWithoutEnoughGoldOffersAVideoAndChangesNothing()
    {
        var garage = Open();
        int gold = _game.Main.GetUserGold();
        // The index is set directly instead of paging there. The test relies on the starting gold
        // being less than this car's price.
        garage.currentCarIndex = 14; // the dearest car
        garage.BuyCar();
        Assert.Equal(gold, _game.Main.GetUserGold());
        Assert.False(_game.Main.GetHaveACar(14));
        Assert.True(UIManager.Instance.IsTopView(nameof(WatchAdPopup)));
        Assert.DoesNotContain(_game.Analytics.Names, n => n == "BuyCar");
    }

    [Fact]
    public void PlayWithACarNotOwnedKeepsThePlayersCarAndWithAnOwnedOneSelectsIt()
    {
        var garage = Open();
        _game.Main.AddGold(MetaInfo.playerCarPriceList[2]);
        garage.currentCarIndex = 2;
        garage.BuyCar();
        garage.NextCar(); // car 3, not owned
        // Car 3 is on show but not owned, so the map opens while the chosen car stays 0. Buying
        // car 2 just before did not choose it either.
        garage.ChoseMap();
        Assert.Equal(0, _game.Main.GetCarIndex());
        Assert.True(UIManager.Instance.IsTopView(nameof(LevelView)));
        // LevelView is taken off the stack so that the garage can be used again. Stepping back
        // shows the owned car 2, which ShowStageView then chooses.
        UIManager.Instance.Hide(nameof(LevelView), false);
        garage.PreviewCar();
        garage.ShowStageView();
        Assert.Equal(2, _game.Main.GetCarIndex());
        Assert.True(UIManager.Instance.IsTopView(nameof(SelectStageView)));
        Assert.True(garage.objInUse!.ActiveSelf);
    }

    [Fact]
    public void TheStarLabelReadsStarsOutOfThreeTimesTheStages()
    {
        // Stages are cleared before the garage opens so that its label already counts them: 4
        // stages with 3 stars give 12, and 900 is 3 times 300 stages.
        _game.ClearStages(4, stage => 3);
        var garage = Open();
        Assert.Equal("12 / 900", garage.txtStar!.Value);
        Assert.Equal("+" + GameConfig.garageWatchAdCoinPrize.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), garage.txtBonusAds!.Value);
    }

    /// <summary>
    /// Each row is a day, its gold and its shields. Days 1 and 2 grant no shield, which is the case
    /// where the bonus screen must hide its shield item.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0)]
    [InlineData(2, 300, 0)]
    [InlineData(3, 500, 1)]
    [InlineData(4, 1500, 2)]
    [InlineData(5, 3000, 3)]
    [InlineData(6, 5000, 5)]
    [InlineData(7, 10000, 7)]
    public void TheSevenDayCalendarGrantsItsDayAndTheBonusScreenShowsIt(int day, int gold, int shields)
    {
        var garage = Open();
        // Rewards are checked as differences from these balances, so the test does not depend on
        // what a new player starts with. Item 0 is the shield.
        var (goldBefore, shieldsBefore) = (_game.Main.GetUserGold(), _game.Main.GetItem(0));
        garage.OnClaimReward(day);
        Assert.Equal(goldBefore + gold, _game.Main.GetUserGold());
        Assert.Equal(shieldsBefore + shields, _game.Main.GetItem(0));
        var bonus = UIManager.Instance.GetView<DailyRewardBonusScreen>()!;
        Assert.Equal("+ " + gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " gold", bonus.txtGold!.Value);
        Assert.Equal($"+ {shields} Shield", bonus.txtShield!.Value);
        Assert.Equal(shields > 0, bonus.ShieldItem!.ActiveSelf);
    }

    /// <summary>
    /// 0 and 8 lie just outside days 1 to 7. The garage staying on top shows that no bonus screen
    /// opened.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void AnyOtherDayGrantsNothing(int day)
    {
        var garage = Open();
        int gold = _game.Main.GetUserGold();
        garage.OnClaimReward(day);
        Assert.Equal(gold, _game.Main.GetUserGold());
        Assert.True(UIManager.Instance.IsTopView(nameof(GarageScreen)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FreeCoinsPayOnlyAWatchedVideoAndLogItEitherWay(bool watched)
    {
        var garage = Open();
        int gold = _game.Main.GetUserGold();
        garage.FreeCoin();
        _game.Ads.CloseRewarded(watched);
        Assert.Equal(gold + (watched ? GameConfig.garageWatchAdCoinPrize : 0), _game.Main.GetUserGold());
        // The event is expected for an abandoned video as well, so it records that the video ended
        // and not that gold was paid.
        var sent = _game.Analytics.Last("CompleteReward");
        Assert.Equal("garage_freecoin", sent.Single(p => p.Name == "rewardType").TextValue);

        // a later video for someone else does not pay the lobby again
        AdsManager.Instance.ShowRewarded();
        // The garage's reward handler must be gone after its own video. If it were still attached,
        // this watched video would add the prize a second time.
        _game.Ads.CloseRewarded(true);
        Assert.Equal(gold + (watched ? GameConfig.garageWatchAdCoinPrize : 0), _game.Main.GetUserGold());
    }

    [Fact]
    public void FreeCoinsWithoutAVideoReadyDoNothing()
    {
        var garage = Open();
        // Readiness is withdrawn after the screen has opened, so FreeCoin itself has to check it
        // when called.
        _game.Ads.RewardedReady = false;
        garage.FreeCoin();
        Assert.DoesNotContain("show rewarded", _game.Ads.Calls);
    }

    [Fact]
    public void TheBackKeyAsksBeforeTheGameCloses()
    {
        Open();
        _game.Engine.PressBack();
        var ask = UIManager.Instance.GetView<MessagePopup>()!;
        Assert.Equal(MessagePopupType.MP_TYPE_YESNO, ask.Type);
        Assert.Equal(TextManager.Instance.GetText(TextList.APP_EXIT), ask.Message);
        Assert.False(_game.Engine.QuitRequested);
        ask.OnClickNo();
        Assert.False(_game.Engine.QuitRequested);
        // Answering No must leave the game able to ask again, so the second press is expected to
        // bring up a popup whose Yes quits.
        _game.Engine.PressBack();
        UIManager.Instance.GetView<MessagePopup>()!.OnClickYes();
        Assert.True(_game.Engine.QuitRequested);
    }

    [Fact]
    public void WithoutAShowroomMapTheGamesOwnShowroomStandsIn()
    {
        Open();
        // This test registers no map at LevelMap.GaragePath, and the Plane node still gets exactly
        // one child.
        Assert.Single(Node("Plane")!.Transform.Children);
        Assert.All(new[] { "Object", "Plane", "Player", "MissionObject", "Deco" }, name => Assert.NotNull(Node(name)));
    }

    [Fact]
    public void TheShowroomMapIsPlacedLikeAStageWithoutItsPlayerAndWithItsBorder()
    {
        // Templates must be registered before Open, because the map refers to them by name. The
        // part after the slash names the object, so "Plane/Ground" creates "Ground".
        foreach (var template in new[] { "Plane/Ground", "Object/Cone", "Player/PlayerCar", "Deco/deco_1", "Deco/deco_side1" })
        {
            var name = template[(template.IndexOf('/') + 1)..];
            Resources.RegisterTemplate(LevelMap.TemplateRoot + template, () => new GameObject(name));
        }
        // The object is called "Cone 1" while its template is "Cone", so placing it means finding
        // the template without the number and keeping the full name on the node. The map lists a
        // player, which the showroom must leave out, and no decorations.
        const string map = """
            {"InGamePlane":[{"Name":"Ground","Transform":[0,0,0,0,0,0,10,10,10],"Option":[]}],
             "InGameObject":[{"Name":"Cone 1","Transform":[50,0,20,0,0,0,10,10,10],"Option":[]}],
             "InGamePlayer":[{"Name":"PlayerCar","Transform":[0,0,0,0,0,0,10,10,10],"Option":[]}],
             "InGameMissionObject":[]}
            """;
        Resources.Register(LevelMap.GaragePath, new TextAsset("garage", map));
        var garage = Open();
        _game.Frames(5);
        Assert.Equal(["Ground"], Node("Plane")!.Transform.Children.Select(c => c.Name));
        Assert.Empty(Node("Player")!.Transform.Children);
        // The map has no decoration entries, so all eight children come from the border.
        Assert.Equal(8, Node("Deco")!.Transform.ChildCount);
        var objects = Node("Object")!.Transform.Children.Select(c => c.Name).ToArray();
        Assert.Equal(2, objects.Length);
        Assert.Contains("Cone 1", objects);
        // Of the two objects one is the cone, so the other must be the car on show.
        Assert.Same(garage.CurrentCar!.Transform, Node("Object")!.Transform.Children.Single(c => c.Name != "Cone 1"));
    }

    [Fact]
    public void OpeningTheGarageAgainRebuildsTheShowroomRatherThanAddingToIt()
    {
        Open();
        UIManager.Instance.Hide(nameof(GarageScreen), false);
        var garage = Open();
        // One plane and one object after the second opening mean that the first showroom was
        // removed before the new one was built.
        Assert.Single(Node("Plane")!.Transform.Children);
        Assert.Single(Node("Object")!.Transform.Children);
        Assert.NotNull(garage.CurrentCar);
    }
}
