using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The promotion screen's entry: twelve promoted apps in a grid over the background, a close, a more and a start button.</summary>
public sealed class UIMoregames : Component
{
    public const string ScenePath = "TeqloUtil/MoreManager/MoreScene";

    /// <summary>Space between the centres of the grid's buttons, in canvas pixels.</summary>
    public static readonly Vector2 Spacing = new(168, 176);

    public Image? imgBg, imgClose, imgMore, imgStart;
    public MoreButton[] moreBtns = [];

    public static string GetScenePath() => ScenePath;

    public static void ToMain() =>
        SceneLoader.Instance.SceneLoad(MainScene.GetScenePath(), 0, GameMode.GM_STAGE, false, null);

    // once the scene has set the widgets up
    protected override void Start()
    {
        UIManager.Instance.Cleanse();
        AdaptManager.Instance.SendHideMidAd();
        var more = MoreManager.Instance;
        var icons = new IconInfo[MoreManager.IconCount];
        var images = new MoreEtcImgInfo();
        more.getIconlist(icons, ref images);
        PromotionImage.Show(imgBg, images.strBackgroundfile);
        LayOut(more.m_cScreen, icons, images);
        PromotionImage.Show(imgClose, images.strXbtnfile);
        PromotionImage.Show(imgMore, images.strMorebtnfile);
        PromotionImage.Show(imgStart, images.strStartbtnfile);
    }

    protected override void Update()
    {
        if (Input.BackPressed)
            ToMain();
    }

    /// <summary>The icon a grid button shows: button r × perRow + c shows icon r + c × rows.</summary>
    public static int IconFor(int button, TEQLO_SCREEN screen)
    {
        var (rows, perRow) = Grid(screen);
        int r = button / perRow, c = button % perRow;
        return r + c * rows;
    }

    public static (int Rows, int PerRow) Grid(TEQLO_SCREEN screen) => screen == TEQLO_SCREEN._row ? (2, 6) : (4, 3);

    private void LayOut(TEQLO_SCREEN screen, IconInfo[] icons, MoreEtcImgInfo images)
    {
        var (rows, perRow) = Grid(screen);
        for (int b = 0; b < moreBtns.Length && b < rows * perRow; b++)
        {
            int r = b / perRow, c = b % perRow;
            moreBtns[b].Transform.LocalPosition = new Vector3((c - (perRow - 1) / 2f) * Spacing.X,
                ((rows - 1) / 2f - r) * Spacing.Y + 20f, 0f);
            moreBtns[b].Show(icons[IconFor(b, screen)], images);
        }
    }
}
