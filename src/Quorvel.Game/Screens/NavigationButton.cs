/*
 * Swaps a page dot's sprite and animates its scale when ScrollList.SelectDot changes the selected
 * page. Both methods kill the tweens on the Transform before starting their own, so a quick change
 * of page never leaves two animations pulling at one scale.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A page dot of the stage map: a pop when its page comes into the centre.</summary>
public sealed class NavigationButton : Component
{
    public Sprite? normalImage;
    public Sprite? selectedImage;

    public bool IsSelected { get; private set; }

    public void Select()
    {
        IsSelected = true;
        SetSprite(selectedImage);
        Tween.Kill(Transform);
        // Jumps to 1.2, then takes nine times as long to settle at 1.
        var pop = Tween.Sequence();
        pop.Append(Transform.TweenScale(1.2f, 0.05f));
        pop.Append(Transform.TweenScale(1f, 0.45f));
        pop.SetTarget(Transform).SetUpdate(true);
    }

    public void DeSelect()
    {
        IsSelected = false;
        SetSprite(normalImage);
        Tween.Kill(Transform);
        Transform.TweenScale(1f, 0.45f).SetUpdate(true);
    }

    private void SetSprite(Sprite? sprite)
    {
        if (GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }
}
