/*
 * Registers three scene paths and builds two of the scenes here, the consent card and the terms
 * card. Both builders start from Backdrop, put a window on the canvas it returns and add the
 * scene's entry component to that same canvas. They then store the controls they make in the
 * component's fields, which is how it gets hold of its buttons and images. The third path is
 * handed to PromotionScene.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The consent scene and the Korean terms agreement: a card over the intro's sky, each with its entry component.</summary>
internal static class ConsentScenes
{
    private const string Common = LobbyUi.Common;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(GdprScene.ScenePath, _ => Gdpr());
        scenes.Register(AgreeScene.ScenePath, _ => Agree());
        scenes.Register(UIMoregames.ScenePath, _ => PromotionScene.Build());
    }

    private static void Gdpr()
    {
        var canvas = Backdrop("GdprCanvas");
        var card = LobbyUi.Window("imgPopup", canvas, new Vector2(760, 460), "CONSENT_TITLE", new Vector2(0, 0));
        var scene = canvas.GameObject.AddComponent<GdprScene>();
        scene.closeBtn = LobbyUi.Close("closeBtn", card);
        ConsentTemplates.Body("lblText", card, "CONSENT_BODY", new Vector2(0, 60));
        scene.disagreeBtn = Ui.Button("btnDisagree", card, Common + "btn_gray", "CONSENT_DISAGREE", new Vector2(260, 86),
            new Vector2(-150, -150), UiPalette.GrayEdge);
        scene.agreeBtn = Ui.Button("btnAgree", card, Common + "btn_green", "CONSENT_AGREE", new Vector2(260, 86),
            new Vector2(150, -150), UiPalette.GreenEdge);
        // The panel hangs from the canvas, not the card, so its dimming covers the whole screen
        // and not just the 760 by 460 window. It is switched off only after its children and the
        // scene's references are in place, so the scene opens with the card alone.
        var loading = Ui.Fill("loadingPanel", canvas);
        LobbyUi.Dim(loading, 0.8f);
        scene.loadingIndicator = Ui.Image("loadingIndicator", loading, StageSprites.Result + "glow", new Vector2(120, 120),
            new Vector2(0, 30)).Transform;
        LobbyUi.Caption("lblChecking", loading, "CONSENT_CHECKING", 30, new Vector2(600, 50), new Vector2(0, -60), UiPalette.NavyEdge);
        scene.loadingPanel = loading.GameObject;
        loading.GameObject.SetActive(false);
    }

    private static void Agree()
    {
        var canvas = Backdrop("AgreeCanvas");
        var card = LobbyUi.Window("imgPopup", canvas, new Vector2(800, 440), "TERMS_TITLE", new Vector2(0, 0));
        var scene = canvas.GameObject.AddComponent<AgreeScene>();
        (scene.btnAgreeUse, scene.imgAgreeUse) = Mark("AgreeUse", card, "TERMS_USE", 70);
        (scene.btnAgreeInfo, scene.imgAgreeInfo) = Mark("AgreeInfo", card, "TERMS_INFO", -30);
        Ui.Label("lblHint", card, "TERMS_HINT", 24, new Vector2(700, 40), new Vector2(0, -140), UiPalette.InkSoft);
    }

    // a checkbox row: the whole row takes the tap, the check mark shows the choice
    private static (Button, Image) Mark(string name, Transform card, string text, float y)
    {
        // Offsets count from the row's middle: in a row 700 wide the box spans -336 to -284 and
        // the label -250 to 330, so the text starts clear of the box.
        var row = Ui.Image("btn" + name, card, Common + "panel_inner", new Vector2(700, 80), new Vector2(0, y)).RectTransform;
        var button = row.GameObject.AddComponent<Button>();
        // The box, the check mark and the label all give up raycasts, so a tap on any of them
        // lands on the row's image, whose object holds the Button.
        Ui.Image("imgBox", row, Common + "checkbox", new Vector2(52, 52), new Vector2(-310, 0)).RaycastTarget = false;
        var check = Ui.Image("img" + name, row, Common + "checkmark", new Vector2(44, 44), new Vector2(-310, 2));
        check.RaycastTarget = false;
        var label = Ui.Label("lblText", row, text, 26, new Vector2(580, 64), new Vector2(40, 0), UiPalette.Ink, TextAnchor.MiddleLeft);
        label.BestFit = true;
        label.MinFontSize = 14;
        label.RaycastTarget = false;
        return (button, check);
    }

    /// <summary>
    /// Makes the root canvas both cards stand on. The render settings are reset first, so values
    /// set for an earlier scene do not carry over.
    /// </summary>
    internal static RectTransform Backdrop(string name)
    {
        RenderSettings.Reset();
        var canvas = Ui.Node(name, null, ReferenceCanvas.Size);
        canvas.GameObject.Layer = Layers.UI;
        canvas.GameObject.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        Ui.Image(Ui.Fill("imgSky", canvas), null, Color.FromHex("#2B4C7E"));
        return canvas;
    }
}
