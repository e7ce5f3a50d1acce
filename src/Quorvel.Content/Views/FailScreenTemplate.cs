/*
 * Builds the tree of the screen shown after a failed level: a dimmed background and a card with a
 * ribbon, a car picture, a parked count and a row of buttons. Build hands the view the two texts
 * it keeps, the level and the count, and then lets Buttons add the controls. Each button is tied
 * to a FailScreen method by name, and the small yellow one is shared with the pause card.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/FailScreen": the level on a red ribbon, the dented car, the bays parked, home, retry and a gold video.</summary>
internal static class FailScreenTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<FailScreen>("FailScreen");
        // StageUi.Root must already have put the FailScreen component on the root; the assignments
        // below rely on it being there.
        var view = root.GameObject.GetComponent<FailScreen>()!;
        StageUi.Dim(root, 0.66f);
        var card = Ui.Image("imgCard", root, StageUi.Common + "panel", new Vector2(600, 400), new Vector2(0, -20)).RectTransform;
        // The card's top edge is at 200, so a ribbon centred at 196 straddles it. The level text
        // is the ribbon's child and moves with it.
        var ribbon = StageUi.Picture("imgRibbon", card, StageSprites.Result + "ribbon_red", new Vector2(500, 114), new Vector2(0, 196));
        view.txtLevel = StageUi.Caption("txtLevel", ribbon.Transform, "LEVEL 1", 42, new Vector2(340, 56), new Vector2(0, 10), UiPalette.RedEdge);
        StageUi.Caption("lblFailed", card, "STAGE_FAILED", 52, new Vector2(360, 64), new Vector2(0, 104), UiPalette.RedEdge, UiPalette.RedTop);
        StageUi.Picture("imgCar", card, StageSprites.Result + "broken_car", new Vector2(170, 117), new Vector2(-120, 10));
        var parked = Ui.Image("imgParked", card, StageUi.Common + "panel_inner", new Vector2(200, 96), new Vector2(110, 10)).RectTransform;
        Ui.Label("lblParked", parked, "RESULT_PARKED", 22, new Vector2(180, 30), new Vector2(0, 24), UiPalette.InkSoft).Style = FontStyle.Bold;
        var count = Ui.Label("txtPark", parked, "0 / 1", 40, new Vector2(180, 50), new Vector2(0, -14), UiPalette.Ink);
        count.Style = FontStyle.Bold;
        view.txtPark = count;
        Buttons(card);
        return root.GameObject;
    }

    /// <summary>
    /// The methods are given with nameof, so renaming one in FailScreen without updating this code
    /// stops the build instead of leaving a dead button.
    /// </summary>
    private static void Buttons(RectTransform card)
    {
        StageUi.RoundButton("btnHome", card, "home", new Vector2(-210, -128), 92, nameof(FailScreen.Home));
        var video = StageUi.Bound(Ui.Button("btnBonus", card, StageUi.Common + "btn_yellow", "", new Vector2(190, 92),
            new Vector2(-30, -128), UiPalette.YellowEdge), nameof(FailScreen.BonusButton));
        // The button has an empty caption because the icon and the amount share its face, placed
        // to the left and right of its centre.
        StageUi.Picture("imgVideo", video.Transform, StageUi.Common + "icon_video", new Vector2(46, 46), new Vector2(-52, 4));
        StageUi.Caption("lblGold", video.Transform, "+30", 34, new Vector2(90, 48), new Vector2(22, 4), UiPalette.YellowEdge);
        StageUi.Bound(Ui.Button("btnRetry", card, StageUi.Common + "btn_green", "STAGE_RETRY", new Vector2(200, 92), new Vector2(180, -128),
            UiPalette.GreenEdge), nameof(FailScreen.Retry));
        // At 60 high and centred on -212 it spans -182 to -242, across the card's bottom edge at
        // -200 and 8 units below the button row, which ends at -174.
        GamePauseScreenTemplate.ShowMeButton(card, new Vector2(0, -212), nameof(FailScreen.ShowMeDrive));
    }
}
