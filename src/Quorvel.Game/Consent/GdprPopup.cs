/*
 * Asks for consent in a two-page popup: Initialize finds and binds the widgets and shows page one,
 * the page buttons swap pages, and the choice buttons hand the answer to ConsentFlow.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The consent question as a popup, over two pages: agreeing closes it, disagreeing quits.</summary>
public sealed class GdprPopup : ViewBase
{
    private GameObject? _firstPage, _secondPage;
    private Button? _btnNext, _btnBack, _btnAgree, _btnDisagree;

    public static string GetViewName() => nameof(GdprPopup);

    /// <summary>
    /// False also when the page was not found or Initialize has not run yet.
    /// </summary>
    public bool IsOnFirstPage => _firstPage is { ActiveSelf: true };

    protected override void SetChild()
    {
        _firstPage = Child<Transform>("imgPopup/firstPage")?.GameObject;
        _secondPage = Child<Transform>("imgPopup/secondPage")?.GameObject;
        _btnNext = Child<Button>("imgPopup/firstPage/btnNext");
        _btnBack = Child<Button>("imgPopup/secondPage/btnPrev");
        // Both choice buttons sit outside the pages, so swapping pages leaves them active.
        _btnAgree = Child<Button>("imgPopup/btnAgree");
        _btnDisagree = Child<Button>("imgPopup/btnDisagree");
        Bind(_btnNext, SwapPages);
        Bind(_btnBack, SwapPages);
        Bind(_btnAgree, OnClickAgree);
        Bind(_btnDisagree, OnClickDisagree);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        // Sets both pages, whatever the layout had active, because SwapPages derives both states
        // from the first page alone.
        _firstPage?.SetActive(true);
        _secondPage?.SetActive(false);
    }

    public void SwapPages()
    {
        // Read before the calls below, as the first of them changes IsOnFirstPage.
        bool first = IsOnFirstPage;
        _firstPage?.SetActive(!first);
        _secondPage?.SetActive(first);
    }

    public void OnClickAgree()
    {
        ConsentFlow.Agree();
        UIManager.Instance.Hide(GetViewName(), false);
    }

    public void OnClickDisagree()
    {
        ConsentFlow.Withdraw();
        Application.Quit();
    }

    public override void BackKeyAction()
    {
        base.BackKeyAction();
        UIManager.Instance.Hide(GetViewName(), false);
    }
}
