using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class UIGalleryScene
{
    private static void BuildPreviews(RectTransform page)
    {
        Preview(page, "pnlPreviewOk", "MESSAGE POPUP: OK", MessagePopupType.MP_TYPE_OK, "You got 500 gold!",
            new Vector2(135, -250));
        Preview(page, "pnlPreviewYesNo", "MESSAGE POPUP: YES / NO", MessagePopupType.MP_TYPE_YESNO,
            "Use a shield for 300 gold?", new Vector2(385, -250));
    }

    /// <summary>A message popup from its template, shown small in a card (not through the view manager).</summary>
    private static void Preview(RectTransform page, string name, string caption, MessagePopupType type, string message,
        Vector2 position)
    {
        var card = Section(name, page, caption, new Vector2(244, 196), position);
        if (Resources.Load<GameObject>("UI/Popup/MessagePopup") is not { } template)
            return;
        if (GameObject.Instantiate(template, card).Transform is not RectTransform popup)
            return;
        const float scale = 0.34f;
        popup.Stretch();
        popup.LocalScale = new Vector3(scale, scale, 1);
        popup.AnchoredPosition = new Vector2(0, -22 - 80 * scale); // the panel sits 80 above the popup's centre
        popup.Find("imgBg")?.GameObject.SetActive(false); // the dim belongs to the whole screen
        var view = popup.GameObject.GetComponent<MessagePopup>()!;
        view.Initialize(new Dictionary<string, object> { ["type"] = type, ["msg"] = message });
        if (popup.Find("imgPopup/lblText")?.GameObject.GetComponent<Text>() is { } label)
            label.FontSize = 46; // stays legible at preview size
    }

    /// <summary>A canvas drawn into a render texture, shown mirrored by a raw image like a car's back mirror.</summary>
    private static void BuildMirror(RectTransform page)
    {
        var target = new RenderTexture(256, 256) { Name = "GalleryMirror" };
        var offscreen = Ui.Node("MirrorCanvas", null, new Vector2(256, 256));
        offscreen.GameObject.AddComponent<Canvas>().TargetTexture = target;
        Ui.Image(Ui.Fill("imgSky", offscreen), null, Color.FromHex("#8FD3FF"));
        Ui.Image("imgRoad", offscreen, null, new Vector2(256, 90), new Vector2(0, -83), Color.FromHex("#4A5560"));
        var car = Ui.Image("imgCar", offscreen, "Sprites/00_main/shop/cars_icon/Car_Taxi1", new Vector2(200, 110), new Vector2(0, -20));
        car.PreserveAspect = true;
        Ui.Image("imgWheel", offscreen, "Sprites/01_ingame/handle", new Vector2(76, 76), new Vector2(80, 76))
            .GameObject.AddComponent<GallerySpinner>();
        Ui.Label("lblMirror", offscreen, "MIRROR", 30, new Vector2(240, 40), new Vector2(-40, 90), UiPalette.Ink).Style = FontStyle.Bold;

        var card = Section("pnlMirror", page, "RAW IMAGE", new Vector2(120, 196), new Vector2(568, -250));
        var raw = Ui.Node("rawMirror", card, new Vector2(100, 100), new Vector2(0, -8)).GameObject.AddComponent<RawImage>();
        raw.Texture = target;
        raw.UvRect = new Rect(1, 0, -1, 1); // mirrored, as a mirror shows the world
    }
}
