/*
 * Checks how shop purchases, challenge runs and matches change the player's gold, items and cars.
 * xUnit builds a new instance for each test, so each one starts from its own ProgressFixture with
 * 10000 gold, 3 shields and car 0 owned. The tests act on _game.Main and read balances back
 * through it, while SavedCount reads the save file to tell whether a call wrote to disk.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Game.Tests;

public class ShopEconomyTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    private int SavedCount() =>
        (int)JsonNode.Parse(File.ReadAllText(_game.PathOf(FileManager.UserInfoPath)))!["saveCount"]!;

    [Fact]
    public void BuyingAShieldWithExactlyThePriceLeavesNoGoldAndOneCoinLessFails()
    {
        var main = _game.Main;
        // AddGold takes negative amounts too: from 10000 this adds -8000, which leaves exactly the
        // price of one shield.
        main.AddGold(2000 - main.GetUserGold());
        Assert.True(main.BuyItem(0));
        Assert.Equal(0, main.GetUserGold());
        Assert.Equal(4, main.GetItem(0));

        main.AddGold(1999);
        int saves = SavedCount();
        Assert.False(main.BuyItem(0));
        Assert.Equal(1999, main.GetUserGold());
        Assert.Equal(4, main.GetItem(0));
        // A refused purchase must not write a save, so the counter on disk stays where it was.
        Assert.Equal(saves, SavedCount());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ItemSlotsOutsideThePriceTableHoldNothingAndCannotBeBoughtOrUsed(int slot)
    {
        Assert.Equal(0, _game.Main.GetItem(slot));
        Assert.False(_game.Main.BuyItem(slot));
        Assert.False(_game.Main.UseItem(slot));
        Assert.Equal(10000, _game.Main.GetUserGold());
    }

    [Fact]
    public void UsingShieldsStopsAtZero()
    {
        var main = _game.Main;
        for (int i = 0; i < 3; i++)
            Assert.True(main.UseItem(0));
        Assert.False(main.UseItem(0));
        Assert.Equal(0, main.GetItem(0));
    }

    [Fact]
    public void CarsAreBoughtOnceWithEnoughGoldAndOnlyOwnedCarsCanBeChosen()
    {
        var main = _game.Main;
        Assert.True(main.GetHaveACar(0));
        Assert.False(main.BuyCar(1));
        Assert.False(main.SetCarIndex(1));

        // Car 1 costs 35000: the starting 10000 was too little above, and 25000 more makes the
        // exact price.
        main.AddGold(25000);
        Assert.True(main.BuyCar(1));
        Assert.Equal(0, main.GetUserGold());
        Assert.False(main.BuyCar(1));
        Assert.True(main.SetCarIndex(1));
        Assert.Equal(1, main.GetCarIndex());
        Assert.Equal(2000000, main.GetCarPrice(14));
    }

    /// <summary>
    /// Pay is n * (n + 1): 5 parkings give 2 * (1+2+3+4+5) = 30. The -3 row guards the formula
    /// itself, which would give -3 * -2 = 6 without a floor at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(5, 30)]
    [InlineData(-3, 0)]
    public void AChallengeRunPaysTwiceTheTriangleOfItsParkings(int parkings, int gold)
    {
        _game.Main.ClearChallenge(parkings);
        Assert.Equal(10000 + gold, _game.Main.GetUserGold());
    }

    [Fact]
    public void OnlyAWonMatchPays()
    {
        _game.Main.ClearMulti(false);
        Assert.Equal(10000, _game.Main.GetUserGold());
        _game.Main.ClearMulti(true);
        Assert.Equal(10030, _game.Main.GetUserGold());
    }

    [Fact]
    public void FakeOpponentsAndMultiStagesComeFromTheTables()
    {
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(_game.Main.GetMultiStage(), 1, 50);
            var name = _game.Main.GetMultiFakeName();
            // A fake name is a table entry with a number appended, so cutting the trailing digits
            // must give back the entry. The draws are random, hence the 200 rounds.
            string stem = name.TrimEnd("0123456789".ToCharArray());
            Assert.Contains(stem, MetaInfo.multiFakeName);
            Assert.InRange(int.Parse(name[stem.Length..]), 0, 999);
            Assert.Contains(_game.Main.GetMultiFakeNation(), MetaInfo.multiFakeNation);
        }
    }
}
