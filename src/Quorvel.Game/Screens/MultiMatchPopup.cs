using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Finds the opponent of a race: both players' flags and names, a searching animation until the host
/// names an opponent (or, after the wait, a made-up one), then the race loads.
/// </summary>
public sealed partial class MultiMatchPopup : ViewBase
{
    public const string FlagFolder = "Sprites/flag/";

    private Image? _imgBg, _imgVs, _imgPanel1, _imgPanel2;
    private Image? _imgFlag1, _imgFlag2, _imgSearch;
    private Text? _lblName1, _lblName2;
    private Button? _btnExit;
    private bool _isDefaultName;

    /// <summary>The host has reported that the match is being prepared: no fake opponent any more.</summary>
    public bool isWaiting;

    /// <summary>The stage of a real match; −1 until the host sends one.</summary>
    public int mapIndex = -1;

    public string name1 = "", nation1 = "", name2 = "", nation2 = "";

    public static string GetViewName() => nameof(MultiMatchPopup);

    protected override void SetChild()
    {
        _imgBg = Child<Image>("imgBg");
        _imgPanel1 = Child<Image>("imgPanel1");
        _imgPanel2 = Child<Image>("imgPanel2");
        _imgVs = Child<Image>("imgVs");
        _imgFlag1 = Child<Image>("imgPanel1/imgFlag1");
        _lblName1 = Child<Text>("imgPanel1/lblName1");
        _imgFlag2 = Child<Image>("imgPanel2/imgFlag2");
        _lblName2 = Child<Text>("imgPanel2/lblName2");
        _imgSearch = Child<Image>("imgPanel2/imgSearch");
        _btnExit = Child<Button>("btnExit");
        if (Child<Text>("btnExit/lblExit") is { } caption)
            caption.Value = TextManager.Instance.GetLabel("MULTI_CANCEL");
    }

    /// <summary>Takes whichever of the names, nations, "isWaiting" and "mapIndex" are given, then refreshes.</summary>
    public override void Initialize(Dictionary<string, object> options)
    {
        if (_btnExit is null)
        {
            SetChild();
            Bind(_btnExit, OnClickExit);
        }
        StartSearchAnimation();
        if (_isDefaultName)
            name1 = ""; // the stand-in name of an earlier opening may be in another language
        Take(options);
        _isDefaultName = name1.Length == 0;
        if (_isDefaultName)
            name1 = TextManager.Instance.GetLabel("MULTI_ME");
        if (nation1.Length == 0)
            nation1 = "kr";
        Refresh();
    }

    private void Take(Dictionary<string, object> options)
    {
        if (ViewOptions.TryGet(options, "name1", out string n1)) name1 = n1;
        if (ViewOptions.TryGet(options, "nation1", out string c1)) nation1 = c1;
        if (ViewOptions.TryGet(options, "name2", out string n2)) name2 = n2;
        if (ViewOptions.TryGet(options, "nation2", out string c2)) nation2 = c2;
        if (ViewOptions.TryGet(options, "isWaiting", out bool waiting)) isWaiting = waiting;
        if (ViewOptions.TryGet(options, "mapIndex", out int map)) mapIndex = map;
    }

    private void Refresh()
    {
        lockButton = false;
        SetFlag(_imgFlag1, nation1);
        SetLabel(_lblName1, name1);
        bool known = name2.Length > 0;
        _imgSearch?.GameObject.SetActive(!known);
        _btnExit?.GameObject.SetActive(!known);
        SetFlag(_imgFlag2, known ? nation2 : "none");
        SetLabel(_lblName2, known ? name2 : TextManager.Instance.GetLabel("MULTI_SEARCHING"));
        if (known)
        {
            lockButton = true;
            StartCoroutine(StartMatch((int)MetaInfo.multiStartTime));
        }
        else
        {
            StartCoroutine(WaitMatch((int)MetaInfo.multiWaitTime));
        }
    }

    private static void SetLabel(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }

    // an unknown nation shows the "none" flag rather than nothing
    private static void SetFlag(Image? image, string nation)
    {
        if (image is null)
            return;
        image.Sprite = Resources.Load<Sprite>(FlagFolder + nation) ?? Resources.Load<Sprite>(FlagFolder + "none");
    }

    public void OnClickExit()
    {
        if (!CanClick())
            return;
        PlayClick(_btnExit?.GameObject, "Sounds/SFX/menu_click");
        AdaptManager.Instance.SendGameExit();
        UIManager.Instance.Hide(GetViewName(), false);
    }

    public override void BackKeyAction() => OnClickExit();
}
