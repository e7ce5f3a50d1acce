using System.Collections;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MultiMatchPopup
{
    private Sequence? _searchSway, _searchBob;
    private Vector3 _searchHome;
    private int _generation;

    /// <summary>True once the race has been asked to load.</summary>
    public bool IsStarting { get; private set; }

    /// <summary>After <paramref name="timer"/> seconds with no opponent and no word from the host, a made-up one.</summary>
    public IEnumerator WaitMatch(int timer)
    {
        int generation = ++_generation;
        yield return new WaitForSecondsRealtime(timer);
        if (generation != _generation || name2.Length > 0 || isWaiting)
            yield break;
        AdaptManager.Instance.SendGameExit();
        var main = MainManager.Instance;
        Initialize(new Dictionary<string, object>
        {
            ["name1"] = name1, ["nation1"] = nation1,
            ["name2"] = main.GetMultiFakeName(), ["nation2"] = main.GetMultiFakeNation(),
        });
    }

    /// <summary>After <paramref name="timer"/> seconds the race loads: the host's map, or a random one for a fake match.</summary>
    public IEnumerator StartMatch(int timer)
    {
        int generation = ++_generation;
        yield return new WaitForSecondsRealtime(timer);
        if (generation != _generation || IsStarting)
            yield break;
        IsStarting = true;
        MultiLaunch.Race(mapIndex, new Dictionary<string, object>
        {
            ["name1"] = name1, ["nation1"] = nation1, ["name2"] = name2, ["nation2"] = nation2,
        });
    }

    // sways 20 to the right and back while bobbing 5 up and down, twice a sway, for ever
    private void StartSearchAnimation()
    {
        if (_imgSearch is null || _searchSway is not null)
            return;
        var t = _imgSearch.Transform;
        _searchHome = t.LocalPosition;
        _searchSway = Tween.Sequence()
            .Append(t.TweenLocalMoveX(_searchHome.X + 20f, 2f).SetEase(Ease.InOutSine))
            .Append(t.TweenLocalMoveX(_searchHome.X, 2f).SetEase(Ease.InOutSine))
            .SetLoops(-1).SetUpdate(true).SetTarget(this);
        _searchBob = Tween.Sequence()
            .Append(t.TweenLocalMoveY(_searchHome.Y + 5f, 0.5f).SetEase(Ease.InOutSine))
            .Append(t.TweenLocalMoveY(_searchHome.Y - 5f, 1f).SetEase(Ease.InOutSine))
            .Append(t.TweenLocalMoveY(_searchHome.Y, 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1).SetUpdate(true).SetTarget(this);
    }

    protected override void OnDestroy()
    {
        _searchSway?.Kill();
        _searchBob?.Kill();
    }
}
