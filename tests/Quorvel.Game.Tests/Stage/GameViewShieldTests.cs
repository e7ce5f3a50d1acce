/*
 * Checks the shield item on a playing stage: how uses add up, what the timer pieces show, which
 * shield object is active, and what a pause or an empty stock does. Tests either spend shields
 * through GA_ITEMUSE or start ItemTimerUpdate with a chosen time to land near a boundary, then let
 * the engine run and read the view and the world.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GameViewShieldTests
{
    /// <summary>
    /// Pieces are found by path and counted from 0, so renaming these nodes in the view breaks the
    /// shield tests here.
    /// </summary>
    private static Image Piece(GameView view, int i) =>
        view.Transform.Find($"pnlBtns/pnlItemTimer/imgPiece{i}")!.GameObject.GetComponent<Image>()!;

    /// <summary>
    /// The seconds text is the piece's second child, so the order of the children matters.
    /// </summary>
    private static string PieceText(GameView view, int i) =>
        Piece(view, i).Transform.GetChild(1).GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void ThreeShieldsStackToFortyFiveSecondsAndTheButtonWaitsUntilLessIsLeft()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        for (int i = 0; i < 3; i++)
            view.RunGameAction(GameAction.GA_ITEMUSE, null);
        // The button is read after a frame has run. Three uses of 15 s give 45 s and block it;
        // once the time falls below 45 it can be pressed again.
        stage.Engine.Frames(1);
        var button = view.Transform.Find("pnlBtns/btnItem")!.GameObject.GetComponent<Button>()!;
        Assert.Equal(45f, view.ItemTime);
        Assert.False(button.Interactable);
        Assert.Equal(0, stage.Main.GetItem(0));
        stage.Wait(0.2f);
        Assert.True(view.ItemTime < 45f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void EachPieceStandsForOneUseAndOnlyTheRunningOneShowsSeconds()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        // Each piece covers 15 s, so 20 s fill piece 0 and leave 5 s for piece 1, which shows "5"
        // and a fill of 5 / 15. Piece 2 has nothing to show and is hidden.
        view.StartCoroutine(view.ItemTimerUpdate(20f));
        Assert.Equal((true, 1f, ""), (Piece(view, 0).GameObject.ActiveSelf, Piece(view, 0).FillAmount, PieceText(view, 0)));
        Assert.Equal((true, "5"), (Piece(view, 1).GameObject.ActiveSelf, PieceText(view, 1)));
        Assert.Equal(1f / 3f, Piece(view, 1).FillAmount, 3);
        Assert.False(Piece(view, 2).GameObject.ActiveSelf);
        Assert.True(stage.World.Shield.ActiveSelf);
    }

    [Fact]
    public void TheLastSecondsShowTheWarningShieldAndTheEndHidesBoth()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        // Starting just above 5 s means a short wait crosses the boundary where the warning shield
        // replaces the plain one.
        view.StartCoroutine(view.ItemTimerUpdate(5.3f));
        stage.Wait(0.42f);
        Assert.InRange(view.ItemTime, 4.9f, 5f);
        Assert.Equal((false, true), (stage.World.Shield.ActiveSelf, stage.World.Shield2.ActiveSelf));
        // The warning shield is active while its renderer is off at this moment, so the active
        // flag alone does not tell whether it is drawn.
        Assert.False(stage.World.Shield2.GetComponent<MeshRenderer>()!.Enabled);
        // At most 5 s are left, so 5.1 s more outlast the timer, which must stop at exactly 0.
        stage.Wait(5.1f);
        Assert.Equal(0f, view.ItemTime);
        Assert.Equal((false, false), (stage.World.Shield.ActiveSelf, stage.World.Shield2.ActiveSelf));
        Assert.False(view.Transform.Find("pnlBtns/pnlItemTimer")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePauseStopsTheShieldCountdown()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        view.RunGameAction(GameAction.GA_ITEMUSE, null);
        stage.Wait(1f);
        float left = view.ItemTime;
        view.RunGameAction(GameAction.GA_PAUSE, null);
        stage.Wait(2f);
        Assert.Equal(left, view.ItemTime);
    }

    [Fact]
    public void WithoutAShieldTheShopOpensOverTheFrozenStageAndClosingItResumes()
    {
        using var stage = new StageFixture();
        var view = stage.Play(2);
        // Adding the negative of the current count empties the stock whatever number the fixture
        // starts with.
        stage.Main.AddItem(0, -stage.Main.GetItem(0));
        view.RunGameAction(GameAction.GA_ITEMUSE, null);
        var shop = stage.Top<ShopPopup>();
        Assert.NotNull(shop);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, view.ItemTime);
        shop.OnClickClose();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(view, stage.Top<GameView>());
    }
}
