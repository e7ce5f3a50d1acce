using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The stage map's paged list: pages of stage buttons (<see cref="ScrollItem"/>) side by side, moved by
/// drags, carried on by flicks and snapped to the nearest page, with a row of page dots. Only the pages
/// in view exist; pages scrolled away wait in a stack for reuse.
/// </summary>
public sealed partial class ScrollList : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>A press that moved further than this (canvas units) is a drag, not a tap on a stage.</summary>
    public const float TapSlop = 12f;

    public ScrollItem? _item;
    public bool _horizontal = true, _vertical;
    public bool _reverse;
    public int _indexCount;
    public bool _isClick;
    public float _scrollPoint;
    public float _deltaPoint;
    public float _listLength = 1f, _itemLength = 1f;

    /// <summary>Parent of the page dots (children with <see cref="NavigationButton"/>).</summary>
    public GameObject? navigationButtons;

    public List<ScrollItem> _stackItem = new();

    private int _selectedDot = -1;
    private float _pressTravel;
    private int? _pressPage; // the page the swipe in progress began on; none while the list rests

    private bool IsHorizontal => _horizontal == _vertical || _horizontal;

    /// <summary>True when the press in progress (or the last one) moved far enough to be a drag.</summary>
    public bool WasDragged => _pressTravel > TapSlop;

    /// <summary>The page nearest the centre of the view.</summary>
    public int CenterPage => (int)Math.Round(_scrollPoint / _itemLength, MidpointRounding.ToEven);

    protected override void Start()
    {
        _indexCount = (MetaInfo.stageCount + MetaInfo.scrollItemCount - 1) / MetaInfo.scrollItemCount;
        SetUp();
    }

    /// <summary>Takes the page template and the lengths, and opens on the page of the next stage.</summary>
    public void SetUp()
    {
        _item ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<ScrollItem>() : null;
        if (_item is null)
            return;
        if (Transform is RectTransform list)
            _listLength = IsHorizontal ? list.Rect.Width : list.Rect.Height;
        if (_item.Transform is RectTransform page)
            _itemLength = IsHorizontal ? page.Rect.Width : page.Rect.Height;
        if (_item.Transform.Parent == Transform)
            _item.GameObject.SetActive(false);
        int cleared = MainManager.Instance.GetStarList().Count;
        // with every stage cleared there is no next one: open on the last page
        int openPage = Math.Min(cleared / MetaInfo.scrollItemCount, Math.Max(_indexCount - 1, 0));
        _scrollPoint = _itemLength * openPage;
        Refresh();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _isClick = true;
        _deltaPoint = 0f;
        _pressPage = CenterPage;
        Debug.Log(Name + " Was Clicked.");
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        _isClick = false;
        Debug.Log(Name + " Was Uped.");
    }

    public void OnDrag(PointerEventData eventData)
    {
        float scale = eventData.PointerPressRaycast.Canvas?.ScaleFactor ?? 1f;
        var delta = eventData.Delta / (scale > 0f ? scale : 1f);
        float along = IsHorizontal ? delta.X : delta.Y;
        _pressTravel += MathF.Abs(along);
        _deltaPoint = _reverse ? -along : along;
        _pressPage ??= CenterPage;
        _scrollPoint += _deltaPoint;
        KeepWithinOnePage();
        Refresh();
    }

    /// <summary>Moves one page towards <paramref name="direction"/> (+1 or −1), as a flick would end.</summary>
    public void StepPage(int direction)
    {
        int target = Math.Clamp(CenterPage + Math.Sign(direction), 0, Math.Max(_indexCount - 1, 0));
        _deltaPoint = 0f;
        _scrollPoint = float.Lerp(_scrollPoint, _itemLength * target, 0.6f); // past half: the snap finishes it
        Refresh();
    }
}
