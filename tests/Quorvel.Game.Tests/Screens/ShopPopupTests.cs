/*
 * Checks the shop popup's shield purchase against a live StageFixture, which each test creates and
 * disposes itself. The popup is shown through UIManager with the isItem option choosing the shield
 * tab, then its click handler is called directly. Gold and shield counts are read from the
 * fixture's Main, and widgets are found by their path under the popup.
 */
namespace Quorvel.Game.Tests;

public class ShopPopupTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void BuyingAShieldNeedsTheWholePrice(int extra, bool bought)
    {
        using var stage = new StageFixture();
        int price = MetaInfo.ItemPriceList[0];
        // Adding the difference sets the balance to exactly price + extra whatever it was before:
        // the price itself, or one short of it.
        stage.Main.AddGold(price + extra - stage.Main.GetUserGold());
        int shields = stage.Main.GetItem(0);
        var shop = UIManager.Instance.Show<ShopPopup>(new Dictionary<string, object> { ["isItem"] = true })!;
        shop.OnClickItem1();
        // A purchase takes the whole balance to 0 and adds one shield; a refused one leaves price
        // - 1 gold and the same shields.
        Assert.Equal(bought ? (0, shields + 1) : (price - 1, shields), (stage.Main.GetUserGold(), stage.Main.GetItem(0)));
        var count = shop.Transform.Find("imgPopup/ItemPanel/btnItem1/lblItemCount")!.GameObject.GetComponent<Platform.Text>()!;
        Assert.EndsWith(" : " + stage.Main.GetItem(0), count.Value);
    }

    [Fact]
    public void TapsWhileAnotherViewCoversTheShopOrWhileItIsLockedDoNothing()
    {
        using var stage = new StageFixture();
        int gold = stage.Main.GetUserGold();
        var shop = UIManager.Instance.Show<ShopPopup>(new Dictionary<string, object> { ["isItem"] = true })!;
        UIManager.Instance.Show<MessagePopup>();
        shop.OnClickItem1();
        // The covering popup is removed before the lock is set, so the second tap is stopped by
        // lockButton alone.
        UIManager.Instance.Hide(MessagePopup.GetViewName(), false);
        shop.lockButton = true;
        shop.OnClickItem1();
        Assert.Equal(gold, stage.Main.GetUserGold());
    }

    [Fact]
    public void TheShieldPanelShowsOnlyOnTheShieldTab()
    {
        using var stage = new StageFixture();
        var shop = UIManager.Instance.Show<ShopPopup>(new Dictionary<string, object> { ["isItem"] = false })!;
        var panel = shop.Transform.Find("imgPopup/ItemPanel")!.GameObject;
        Assert.False(panel.ActiveSelf);
        // Switching the toggle by hand must bring up the panel that isItem = false left hidden.
        shop.Transform.Find("imgPopup/TogglePanel/Toggle2")!.GameObject.GetComponent<Platform.Toggle>()!.IsOn = true;
        Assert.True(panel.ActiveSelf);
    }
}
