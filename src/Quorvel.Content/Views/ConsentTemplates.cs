/*
 * Builds the object trees for two popups, each a dimmed background with one 760 by 500 card. The
 * consent card stacks two text pages in the same place and keeps its two answer buttons outside
 * them, while the policy card is a single page with a close button. Both get their long text from
 * Body, so the shrinking rules are the same. Only layout and names are set here; no click handler
 * is attached in this code.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/Popup/GdprPopup" and "UI/Popup/PolicyPopup": the consent question and the privacy policy, in the lobby's cards.</summary>
internal static class ConsentTemplates
{
    private const string Common = LobbyUi.Common;

    public static GameObject Gdpr()
    {
        var (root, _) = LobbyUi.ViewRoot<GdprPopup>("GdprPopup");
        LobbyUi.Dim(root);
        var card = LobbyUi.Window("imgPopup", root, new Vector2(760, 500), "CONSENT_TITLE", new Vector2(0, 10));
        // Both pages have the same size and position, so only one may be active at a time. Each
        // holds a child called lblText, so a lookup must start from the page and not from the
        // card.
        var first = Ui.Node("firstPage", card, new Vector2(700, 330), new Vector2(0, 40));
        Body("lblText", first, "CONSENT_BODY", new Vector2(0, 30));
        Ui.Button("btnNext", first, Common + "btn_navy", "CONSENT_MORE", new Vector2(200, 64), new Vector2(0, -120), UiPalette.NavyEdge);
        var second = Ui.Node("secondPage", card, new Vector2(700, 330), new Vector2(0, 40));
        Body("lblText", second, "CONSENT_BODY2", new Vector2(0, 30));
        Ui.Button("btnPrev", second, Common + "btn_navy", "CONSENT_BACK", new Vector2(200, 64), new Vector2(0, -120), UiPalette.NavyEdge);
        // The popup opens on the first page. Agree and disagree are children of the card, so they
        // stay visible whichever page is active.
        second.GameObject.SetActive(false);
        Ui.Button("btnDisagree", card, Common + "btn_gray", "CONSENT_DISAGREE", new Vector2(260, 86), new Vector2(-150, -186),
            UiPalette.GrayEdge);
        Ui.Button("btnAgree", card, Common + "btn_green", "CONSENT_AGREE", new Vector2(260, 86), new Vector2(150, -186),
            UiPalette.GreenEdge);
        return root.GameObject;
    }

    public static GameObject Policy()
    {
        var (root, _) = LobbyUi.ViewRoot<PolicyPopup>("PolicyPopup");
        LobbyUi.Dim(root);
        var card = LobbyUi.Window("imgPopup", root, new Vector2(760, 500), "POLICY_TITLE", new Vector2(0, 10));
        LobbyUi.Close("btnClose", card);
        Body("lblText", card, "POLICY_BODY", new Vector2(0, 80));
        // The button's own caption is left empty; the text belongs to the child lblConsent, which
        // also starts empty.
        var consent = Ui.Button("btnConsent", card, Common + "btn_gray", "", new Vector2(520, 64), new Vector2(0, -80), UiPalette.GrayEdge);
        LobbyUi.Caption("lblConsent", consent.Transform, "", 26, new Vector2(480, 44), new Vector2(0, 3), UiPalette.GrayEdge);
        Ui.Button("btnOpen", card, Common + "btn_blue", "POLICY_OPEN", new Vector2(400, 86), new Vector2(0, -180), UiPalette.BlueEdge);
        return root.GameObject;
    }

    /// <summary>
    /// Text starts at size 28 and may shrink to 16 to fit the 660 by 200 box, so a longer
    /// translation gets smaller before it can overflow.
    /// </summary>
    internal static Text Body(string name, Transform parent, string value, Vector2 position)
    {
        var text = Ui.Label(name, parent, value, 28, new Vector2(660, 200), position, UiPalette.Ink);
        text.BestFit = true;
        text.MinFontSize = 16;
        text.LineSpacing = 1.15f;
        return text;
    }
}
