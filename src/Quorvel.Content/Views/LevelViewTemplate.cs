/*
 * Builds the stage map and connects it to the LevelView and ScrollList components. Build lays down
 * the background, then the header, whose widgets go into the view's fields, and then the masked
 * list. One page of stage buttons is built and handed to ScrollList as its _item, along with the
 * row of dots. Page size and dot count both come from MetaInfo, while the grid positions are fixed
 * numbers that must suit them.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/LevelView": the stage map. A header with back, title and counters, ten screen-wide pages of
/// 10 × 3 stage buttons that slide under drags, and the page dots.
/// </summary>
internal static class LevelViewTemplate
{
    private const string Common = LobbyUi.Common;
    private static readonly Vector2 _button = new(100, 100);

    public static GameObject Build()
    {
        var (root, view) = LobbyUi.ViewRoot<LevelView>("LevelView");
        // Has to come first, since later nodes draw over it.
        Background(root);
        Header(root, view);
        var list = Ui.Node("scrollList", root, new Vector2(ReferenceCanvas.Width, 470), new Vector2(0, -12));
        Ui.Image(list, null, Color.Clear); // catches drags between the buttons
        list.GameObject.AddComponent<RectMask>(); // a wide window must not show the neighbouring pages
        var scroll = list.GameObject.AddComponent<ScrollList>();
        scroll._reverse = true; // the pages follow the pointer
        scroll._item = Page(list);
        // The dots hang on the root, below the list's lower edge at -247; inside the list the mask
        // would cut them off.
        scroll.navigationButtons = Dots(root);
        view.scrollList = scroll;
        return root.GameObject;
    }

    private static void Background(RectTransform root)
    {
        Ui.Image(Ui.Fill("imgBg", root), null, Color.FromHex("#2B4C7E"));
        // The glow's top edge (-10 + 260) and the band's bottom edge (305 - 55) meet at 250, so
        // change their heights and positions together.
        Ui.Image("imgGlow", root, null, new Vector2(ReferenceCanvas.Width, 520), new Vector2(0, -10), Color.FromHex("#34598F")).RaycastTarget = false;
        Ui.Image("imgBand", root, null, new Vector2(ReferenceCanvas.Width, 110), new Vector2(0, 305), UiPalette.NavyBottom.WithAlpha(0.55f))
            .RaycastTarget = false;
    }

    private static void Header(RectTransform root, LevelView view)
    {
        view.btnBack = Ui.IconButton("btnBack", root, "back", new Vector2(-582, 305), 80);
        LobbyUi.Caption("lblTitle", root, "STAGE_MAP_TITLE", 44, new Vector2(300, 60), new Vector2(-400, 305), UiPalette.BlueEdge)
            .Color = UiPalette.YellowTop;
        var car = Ui.Image("imgCar", root, null, new Vector2(120, 66), new Vector2(-205, 305));
        car.PreserveAspect = true;
        car.RaycastTarget = false;
        view.imgCar = car;
        view.txtCurrentShield = LobbyUi.Counter("pnlShield", root, Common + "shield", new Vector2(-60, 305), 140, "0");
        view.txtStar = LobbyUi.Counter("pnlStar", root, Common + "star", new Vector2(120, 305), 200, "0 / 900");
        view.txtCoin = LobbyUi.Counter("pnlGold", root, Common + "coin", new Vector2(337, 305), 210, "10,000");
        view.btnStore = Ui.IconButton("btnStore", root, "cart", new Vector2(484, 305), 72);
        var free = Ui.IconButton("btnFreeCoin", root, "video", new Vector2(576, 305), 84);
        free.GameObject.GetComponent<Image>()!.Sprite = Ui.Sprite(LobbySprites.Main + "btn_round_green");
        view.btnFreeCoin = free;
        // Depends on IconButton naming its picture "imgIcon"; another name would end in a null
        // reference here.
        var icon = free.Transform.Find("imgIcon")!.GameObject;
        // The animation sits on the icon alone, so the button's background and press area keep
        // their size. First and last key are both scale 1, which lets the loop restart without a
        // jump.
        var pulse = icon.AddComponent<Animation>();
        pulse.Clip = new AnimationClip("Pulse") { WrapMode = ClipWrapMode.Loop }
            .Scale("", (0f, Vector3.One), (0.4f, new Vector3(1.18f, 1.18f, 1f)), (0.8f, Vector3.One)).Smooth();
        // Keeps the pulse running while the game's time scale is 0.
        pulse.UseUnscaledTime = true;
        view.ImageGif = icon;
        // The amount is read once, when the view is built; a later change of adsVideoGold does not
        // reach this text.
        LobbyUi.Caption("lblFree", free.Transform, "+" + NumberText.Format(MetaInfo.adsVideoGold), 18, new Vector2(80, 24), new Vector2(0, -50),
            UiPalette.GreenEdge);
    }

    private static ScrollItem Page(RectTransform list)
    {
        var page = Ui.Node("Page", list, new Vector2(ReferenceCanvas.Width, 470));
        var item = page.GameObject.AddComponent<ScrollItem>();
        for (int i = 0; i < MetaInfo.scrollItemCount; i++)
        {
            // Fills the grid row by row from the top left: i = 0 lands at (-504, 150), i = 9 at
            // (504, 150) and i = 29 at (504, -150). A 31st button would land at y -300, outside
            // the 470-high page.
            int column = i % 10, row = i / 10;
            StageButton(page, new Vector2(-504 + column * 112, 150 - row * 150));
        }
        return item;
    }

    /// <summary>
    /// Creates the pictures for the different states together, ring, lock, empty and filled stars,
    /// and switches none of them off; showing the right ones for a stage is left to the code that
    /// fills the page.
    /// </summary>
    private static void StageButton(RectTransform page, Vector2 position)
    {
        var rt = Ui.Node("btnStage", page, _button, position);
        Ui.Image(rt, ScrollItem.FrameBlue);
        var button = rt.GameObject.AddComponent<Button>();
        button.DisabledColor = Color.White; // the dim frame says locked
        var label = LobbyUi.Caption("lblNumber", rt, "1", 40, new Vector2(86, 52), new Vector2(0, 8), UiPalette.BlueEdge);
        // Lets a longer number shrink from 40 down to 26 to fit the 86-wide box.
        label.MinFontSize = 26;
        Ui.Image("imgNext", rt, LobbySprites.Main + "stage_ring", new Vector2(116, 116), new Vector2(0, 0)).RaycastTarget = false;
        Ui.Image("imgLock", rt, Common + "icon_lock", new Vector2(34, 34), new Vector2(0, -28)).RaycastTarget = false;
        var stars = Ui.Node("Star", rt, new Vector2(96, 30), new Vector2(0, -62));
        for (int k = 0; k < 3; k++)
        {
            // Stars stand at -30, 0 and 30 with the middle one raised by 4. The filled star shares
            // the slot's place and is 2 larger, so it hides the empty one while shown.
            var at = new Vector2(-30 + k * 30, k == 1 ? 4 : 0);
            Ui.Image("slot" + k, stars, Common + "star_empty", new Vector2(30, 30), at).RaycastTarget = false;
            Ui.Image("star" + k, stars, Common + "star", new Vector2(32, 32), at).RaycastTarget = false;
        }
    }

    private static GameObject Dots(RectTransform root)
    {
        var row = Ui.Node("navigationButtons", root, new Vector2(400, 30), new Vector2(0, -282)); // clear of the banner
        // Rounds up, so a part-filled last page still gets a dot: at 30 per page, 300 stages give
        // 329 / 30 = 10 and 301 give 330 / 30 = 11.
        int count = (MetaInfo.stageCount + MetaInfo.scrollItemCount - 1) / MetaInfo.scrollItemCount;
        for (int i = 0; i < count; i++)
        {
            // Centres the row for odd and even counts alike; ten dots run from -4.5 × 36 = -162 to
            // 162. The 2f matters, as whole-number division would shift even counts by half a
            // step.
            var dot = Ui.Image("dot" + i, row, Common + "dot_off", new Vector2(26, 26), new Vector2((i - (count - 1) / 2f) * 36, 0));
            dot.RaycastTarget = false;
            // Carries both sprites so the dot can change its look; as built, every dot shows the
            // off picture.
            var nav = dot.GameObject.AddComponent<NavigationButton>();
            nav.normalImage = Ui.Sprite(Common + "dot_off");
            nav.selectedImage = Ui.Sprite(Common + "dot_on");
        }
        return row.GameObject;
    }
}
