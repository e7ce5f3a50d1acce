using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class ScrollList
{
    /// <summary>Flick speeds above this (units per frame) keep most of their speed; slower ones slow down.</summary>
    public const float FastFlick = 100f;

    /// <summary>Movements at or below this (units per frame) stop, and the list snaps.</summary>
    public const float SlowFlick = 10f;

    protected override void Update()
    {
        if (PointerWentDown())
        {
            _isClick = true;
            _deltaPoint = 0f;
            _pressTravel = 0f;
            _pressPage = CenterPage;
            return;
        }
        if (PointerWentUp())
            _isClick = false;
        else if (PointerHeld())
            return;
        _deltaPoint = Damp(_deltaPoint, CenterPage, Time.UnscaledDeltaTime);
        if (_deltaPoint != 0f)
        {
            _pressPage ??= CenterPage;
            _scrollPoint += _deltaPoint;
            KeepWithinOnePage();
            Refresh();
        }
        else
            Snap();
    }

    /// <summary>
    /// One frame of a flick: fast ones keep 95% (5% past either end), medium ones lose 100 units per
    /// second, slow ones stop.
    /// </summary>
    public float Damp(float d, int centre, float frameTime)
    {
        if (MathF.Abs(d) > FastFlick)
            return d * (centre < 0 || centre > _indexCount - 1 ? 0.05f : 0.95f);
        if (d > SlowFlick)
            return MathF.Max(d - 100f * frameTime, 0f);
        if (d < -SlowFlick)
            return MathF.Min(d + 100f * frameTime, 0f);
        return 0f;
    }

    /// <summary>
    /// A swipe turns one page at most: the list stops at the page beside the one the press began on,
    /// however hard the flick.
    /// </summary>
    private void KeepWithinOnePage()
    {
        int page = _pressPage ?? CenterPage;
        float low = _itemLength * (page - 1), high = _itemLength * (page + 1);
        if (_scrollPoint >= low && _scrollPoint <= high)
            return;
        _scrollPoint = Math.Clamp(_scrollPoint, low, high);
        _deltaPoint = 0f;
    }

    private void Snap()
    {
        int c = Math.Clamp(CenterPage, 0, Math.Max(_indexCount - 1, 0));
        float target = _itemLength * c;
        if (target == _scrollPoint)
        {
            _pressPage = null;
            return;
        }
        // halfway each frame; the last unit at once, so pages rest on whole pixels
        _scrollPoint = MathF.Abs(target - _scrollPoint) <= 1f ? target : _scrollPoint + (target - _scrollPoint) / 2f;
        Refresh();
    }

    /// <summary>Places the pages in view, reusing or making page objects, and parks the others.</summary>
    public void Refresh()
    {
        var visible = VisiblePages();
        foreach (var (page, position) in visible)
            Place(PageObject(page), position);
        SelectDot(Math.Clamp(CenterPage, 0, Math.Max(_indexCount - 1, 0)));
        foreach (var item in Pages())
        {
            if (!item.GameObject.ActiveSelf || visible.ContainsKey(item._index))
                continue;
            item.SetData(-1);
            if (!_stackItem.Contains(item))
                _stackItem.Add(item);
            item.GameObject.SetActive(false);
        }
    }

    /// <summary>The pages in view with their positions, the centre page first, then right of it, then left.</summary>
    public Dictionary<int, float> VisiblePages()
    {
        var result = new Dictionary<int, float>();
        if (_listLength == 0f || _itemLength == 0f)
            return result;
        int centre = CenterPage;
        TryAdd(result, centre);
        for (int i = 1; i - 1 < _listLength / _itemLength; i++)
            TryAdd(result, centre + i);
        for (int i = 1; i - 1 < _listLength / _itemLength; i++)
            TryAdd(result, centre - i);
        return result;
    }

    private void TryAdd(Dictionary<int, float> result, int page)
    {
        if (page < 0 || page >= _indexCount)
            return;
        float p = _itemLength * page - _scrollPoint;
        if (p + _itemLength / 2f < -_listLength / 2f || p - _itemLength / 2f > _listLength / 2f)
            return;
        result[page] = p;
    }

    private ScrollItem PageObject(int page)
    {
        foreach (var item in Pages())
            if (item._index == page && item != _item)
            {
                item.GameObject.SetActive(true);
                return item;
            }
        ScrollItem fresh;
        if (_stackItem.Count > 0)
        {
            fresh = _stackItem[0];
            _stackItem.RemoveAt(0);
        }
        else
            fresh = GameObject.Instantiate(_item!.GameObject, Transform).GetComponent<ScrollItem>()!;
        fresh.GameObject.SetActive(true);
        fresh.SetData(page);
        return fresh;
    }

    private void Place(ScrollItem item, float position) =>
        item.Transform.LocalPosition = IsHorizontal ? new Vector3(position, 0f, 0f) : new Vector3(0f, position, 0f);

    private IEnumerable<ScrollItem> Pages()
    {
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.GetComponent<ScrollItem>() is { } item && item != _item)
                yield return item;
    }

    private void SelectDot(int page)
    {
        if (navigationButtons is null || page == _selectedDot)
            return;
        var dots = navigationButtons.GetComponentsInChildren<NavigationButton>(true);
        for (int i = 0; i < dots.Length; i++)
        {
            if (i == page)
                dots[i].Select();
            else if (i == _selectedDot || _selectedDot < 0)
                dots[i].DeSelect();
        }
        _selectedDot = page;
    }

    // a popup over the map keeps its pointers: they neither stop nor hold the pages
    private static bool PointerWentDown() => EventSystem.Current.ScenePointers().Any(p => p.Phase == PointerPhase.Began);

    private static bool PointerWentUp() => EventSystem.Current.ScenePointers().Any(p => p.Phase == PointerPhase.Ended);

    private static bool PointerHeld() =>
        EventSystem.Current.ScenePointers().Any(p => p.Phase is PointerPhase.Moved or PointerPhase.Stationary);
}
