using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A button of the promotion screen: a promoted app (its store page), the maker's list, or the game.</summary>
public sealed class MoreButton : Component
{
    public MOREBUTTON_TYPE type;
    public string packageInfo = "";
    public Image? imgShadow, imgIcon, imgGotIt;

    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        switch (type)
        {
            case MOREBUTTON_TYPE.GAME: AdaptManager.Instance.SendReview(packageInfo); break;
            case MOREBUTTON_TYPE.MORE: AdaptManager.Instance.SendMoreGame(); break;
            case MOREBUTTON_TYPE.START: UIMoregames.ToMain(); break;
        }
    }

    /// <summary>Shows <paramref name="icon"/> over <paramref name="back"/>: an installed app faded, with its mark.</summary>
    public void Show(IconInfo icon, MoreEtcImgInfo images)
    {
        packageInfo = icon.strPackage ?? "";
        PromotionImage.Show(imgShadow, images.strBtnbackfile, nativeSize: true);
        PromotionImage.Show(imgIcon, icon.strImgfile ?? "", nativeSize: true);
        bool installed = icon.nExist == 1;
        if (imgIcon is not null)
            imgIcon.Color = installed ? Color.White.WithAlpha(0.2941f) : Color.White;
        imgGotIt?.GameObject.SetActive(installed);
        if (installed)
            PromotionImage.Show(imgGotIt, images.strGotitfile);
    }
}
