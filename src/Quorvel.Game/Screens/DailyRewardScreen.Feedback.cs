using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A claim seen at once: coins burst from the button to the garage's gold counter, the day is ticked, the button greys.</summary>
public sealed partial class DailyRewardScreen
{
    public const string CoinSprite = "Sprites/02_common/coin";
    public const string WaitingButtonSprite = "Sprites/02_common/btn_gray";
    private const int Coins = 8;

    private static readonly Color _greyOutline = new(0.42f, 0.46f, 0.52f, 1f);
    private Color? _claimOutline;
    private Sprite? _claimSprite;

    private void ShowClaim(int day)
    {
        MarkClaimed(day);
        FlyCoins();
    }

    private void MarkClaimed(int day)
    {
        if (day < 0 || day >= dailyRewardItems.Length)
            return;
        var card = dailyRewardItems[day];
        card.Color = dayInActive;
        if (card.Transform.Find("imgCheck") is not { } check)
            return;
        check.GameObject.SetActive(true);
        check.LocalScale = new Vector3(0.2f);
        check.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(check).SetUpdate(true);
    }

    // the garage's counter shows the new total by itself (it follows the gold); it bounces as each coin lands
    private void FlyCoins()
    {
        if (buttonClaim is null || UIManager.Instance.GetView<GarageScreen>() is not { txtCoin: { } counter })
            return;
        var target = counter.Transform.Parent ?? counter.Transform;
        FeedbackFx.FlyIcons(transform, Resources.Load<Sprite>(CoinSprite), buttonClaim.Transform.Position, target.Position, Coins, 48f,
            () =>
            {
                if (!target.IsDestroyed)
                    FeedbackFx.Bump(target);
            });
    }

    // a tint only darkens the green: the button takes the grey picture while there is nothing to claim
    private void GreyButton(bool claimable)
    {
        if (buttonClaim?.GameObject.GetComponent<Image>() is { } face)
        {
            _claimSprite ??= face.Sprite;
            face.Sprite = claimable ? _claimSprite : Resources.Load<Sprite>(WaitingButtonSprite) ?? _claimSprite;
        }
        if (txtCountDown is null)
            return;
        _claimOutline ??= txtCountDown.OutlineColor;
        txtCountDown.OutlineColor = claimable ? _claimOutline.Value : _greyOutline;
    }
}
