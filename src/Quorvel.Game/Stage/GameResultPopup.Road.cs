/*
 * Animates the reward road: the car stays in place while the ground scrolls, the tires turn and a
 * panel of markers slides left beneath it. StartRoad resets the previous drive, places the markers
 * and starts the tweens; each panel step then checks every marker, fading it in once visible and
 * collecting it at the car. Collected gold feeds the popup's running count. The drive counts as
 * finished when both the ground and panel tweens have reported to RoadDone, which refreshes the
 * reward buttons.
 */
using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GameResultPopup
{
    // where the marker panel starts, left of the car, in the reward row's own units
    private const float PanelStartX = -202f, PanelStartY = -10f;
    private const float MarkerFade = 1f, MarkerRise = 110f;

    private GridLayoutGroup? _grdRoad;
    private RectTransform? _pnlItem, _pnlMarkers, _imgCar;
    private Transform? _imgTire1, _imgTire2;
    private readonly List<RectTransform> _markers = [];
    /// <summary>
    /// Counts the unfinished ground and panel tweens, from 2 down to 0. Tire turns, marker fades
    /// and the gold count are not included.
    /// </summary>
    private int _roadTweens;

    /// <summary>The marker panel, which moves left as the car drives on.</summary>
    public RectTransform? MarkerPanel => _pnlMarkers;

    /// <summary>True while the road still moves.</summary>
    public bool IsRoadPlaying => _roadTweens > 0;

    private void SetChildRoad()
    {
        _grdRoad = Find<GridLayoutGroup>("grdRoad");
        _pnlItem = _pnlReward?.Transform.FindDeep("pnlItem") as RectTransform;
        _pnlMarkers = _pnlItem is { ChildCount: > 0 } ? _pnlItem.GetChild(0) as RectTransform : null;
        _imgCar = _pnlReward?.Transform.FindDeep("imgCar") as RectTransform;
        _imgTire1 = transform.FindDeep("imgTire1");
        _imgTire2 = transform.FindDeep("imgTire2");
    }

    /// <summary>
    /// Drives the road from <paramref name="start"/> to <paramref name="end"/> road units of
    /// <paramref name="spacing"/> pixels at <paramref name="speed"/> pixels a second, past
    /// <paramref name="markers"/> (value, gap in road units).
    /// </summary>
    private void StartRoad(float spacing, float start, float end, float speed, IReadOnlyList<(int Value, int Gap)> markers)
    {
        StopRoad();
        // With spacing 100, start 2, end 5 and speed 150, the distance is 300 pixels and the
        // duration 2 seconds; the panel starts at x -402 and ends at -702.
        float distance = (end - start) * spacing;
        float duration = speed > 0f ? distance / speed : 0f;
        float panelX = PanelStartX - spacing * start;
        PlaceMarkers(spacing, markers);
        if (_pnlMarkers is not null)
            _pnlMarkers.LocalPosition = new Vector3(panelX, PanelStartY, 0f);
        // A marker already under the car starts transparent, and since Collect needs full alpha it
        // is not collected as the drive begins.
        foreach (var marker in _markers)
            Alpha(marker).Alpha = Overlaps(marker, _pnlItem) && !Overlaps(marker, _imgCar) ? 1f : 0f;
        // With nothing to drive the counter stays 0 and RoadDone is not called, so the reward
        // buttons are not refreshed from here.
        if (distance <= 0f || duration <= 0f)
            return;
        _roadTweens = 2;
        RoadTween(distance, duration);
        TurnTires(distance, duration);
        Road(Tween.Float(panelX, panelX - distance, duration, MovePanel)).OnComplete(RoadDone);
    }

    private void PlaceMarkers(float spacing, IReadOnlyList<(int Value, int Gap)> markers)
    {
        ClearMarkers();
        // The panel's first two children are the gold and item templates; with fewer, no markers
        // are made.
        if (_pnlMarkers is not { ChildCount: >= 2 } panel)
            return;
        var gold = panel.GetChild(0).GameObject;
        var item = panel.GetChild(1).GameObject;
        // The templates are switched on while being copied so that the copies come out active, and
        // are hidden again after the loop.
        gold.SetActive(true);
        item.SetActive(true);
        float x = 0f;
        foreach (var (value, gap) in markers)
        {
            // In stage mode a value of 5 uses the item template and 50 the gold one; other modes
            // use gold for both.
            var template = value < 10 && _mode == GameMode.GM_STAGE ? item : gold;
            var marker = GameObject.Instantiate(template, panel).Transform as RectTransform;
            if (marker is null)
                continue;
            if (marker.ChildCount > 0 && marker.GetChild(0).GameObject.GetComponent<Text>() is { } label)
                label.Value = value.ToString(CultureInfo.InvariantCulture);
            // Gaps add up from marker to marker: at spacing 100, gaps of 2 and 3 put markers at x
            // 200 and 500.
            x += gap * spacing;
            marker.LocalPosition = new Vector3(x, marker.LocalPosition.Y, 0f);
            _markers.Add(marker);
        }
        gold.SetActive(false);
        item.SetActive(false);
    }

    private void RoadTween(float distance, float duration) =>
        Road(Tween.Float(0f, distance, duration, value =>
        {
            var audio = AudioManager.Instance;
            // Checked on each step, so the engine sound starts again whenever it runs out during
            // the drive.
            if (!audio.IsPlayingSFX("Sounds/SFX/engine5"))
                audio.PlaySFX("Sounds/SFX/engine5");
            if (_grdRoad is null)
                return;
            // At least 1, because the remainder below would otherwise divide by zero for cells
            // narrower than a pixel.
            int cell = Math.Max(1, (int)_grdRoad.CellSize.X);
            // The offset wraps within one cell, so a short row looks endless: with cells of 64, a
            // value of 150 gives a left padding of -22.
            _grdRoad.Padding.Left = -((int)value % cell);
            _grdRoad.SetLayout();
        })).OnComplete(() =>
        {
            AudioManager.Instance.StopSFX("Sounds/SFX/engine5");
            RoadDone();
        });

    /// <summary>
    /// Three degrees per pixel: a 300-pixel drive turns each tire by -900 degrees, two and a half
    /// turns.
    /// </summary>
    private void TurnTires(float distance, float duration)
    {
        foreach (var tire in new[] { _imgTire1, _imgTire2 })
            if (tire is not null)
                Road(Tween.Float(0f, -3f * distance, duration, a => tire.LocalEulerAngles = new Vector3(0f, 0f, a)));
    }

    private void MovePanel(float x)
    {
        if (_pnlMarkers is null)
            return;
        _pnlMarkers.LocalPosition = new Vector3(x, 0f, 0f);
        foreach (var marker in _markers)
            CheckMarker(marker);
    }

    /// <summary>
    /// Runs for each marker on every panel step. The IsTweening test stops a second fade from
    /// starting while alpha is still 0, and a marker that reaches the car half faded is collected
    /// only if it becomes fully opaque while still overlapping.
    /// </summary>
    private void CheckMarker(RectTransform marker)
    {
        var group = Alpha(marker);
        bool atCar = Overlaps(marker, _imgCar);
        if (!atCar && Overlaps(marker, _pnlItem) && !Tween.IsTweening(group) && group.Alpha <= 0f)
            Road(Tween.Float(0f, 1f, MarkerFade, a => group.Alpha = a)).SetTarget(group);
        else if (atCar && group.Alpha >= 1f)
            Collect(marker, group);
    }

    private void Collect(RectTransform marker, CanvasGroup group)
    {
        AudioManager.Instance.PlaySFX("Sounds/SFX/engine3");
        if (_imgCar is not null)
        {
            var copy = GameObject.Instantiate(marker.GameObject, _imgCar);
            // The copy now hangs under the car, so the marker's world position is restored to make
            // it rise from where the marker stood.
            copy.Transform.Position = marker.Position;
            // Only a first child named "lblGold" holding a whole number adds to the gold count;
            // other markers just rise and vanish.
            if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0) is { Name: "lblGold" } label
                && int.TryParse(label.GameObject.GetComponent<Text>()?.Value, out int amount))
                CountGold(amount);
            Rise(copy);
        }
        Tween.Kill(group);
        // Zero alpha also keeps the next step from collecting this marker again while it is still
        // at the car.
        group.Alpha = 0f;
    }

    private void Rise(GameObject copy)
    {
        var group = Alpha(copy.Transform);
        group.Alpha = 1f;
        Road(Tween.Float(1f, 0f, MarkerFade, a => group.Alpha = a)).SetTarget(group);
        copy.Transform.TweenLocalMoveY(MarkerRise, MarkerFade).SetEase(Ease.Linear).SetUpdate(true)
            .OnComplete(() => GameObject.Destroy(copy));
    }

    /// <summary>
    /// Called once by each of the two counted tweens. The first call leaves the reward panel hidden
    /// because the road still counts as playing; the second can show it.
    /// </summary>
    private void RoadDone()
    {
        _roadTweens = Math.Max(0, _roadTweens - 1);
        Refresh_RewardBtns();
    }

    /// <summary>
    /// Ends what was started through Road with the popup as target, including a gold count in
    /// progress, which stays at the number shown. The reward buttons are not refreshed here.
    /// </summary>
    private void StopRoad()
    {
        Tween.Kill(this);
        _roadTweens = 0;
        AudioManager.Instance.StopSFX("Sounds/SFX/engine5");
    }

    private void ClearMarkers()
    {
        foreach (var marker in _markers)
        {
            // The fade is killed before its marker goes, so it cannot write to a destroyed group;
            // detaching keeps the panel's child list down to what remains.
            Tween.Kill(Alpha(marker));
            marker.SetParent(null, false);
            GameObject.DestroyImmediate(marker.GameObject);
        }
        _markers.Clear();
    }

    private T Road<T>(T tween) where T : Tween => tween.SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);

    private static CanvasGroup Alpha(Transform marker) =>
        marker.GameObject.GetComponent<CanvasGroup>() ?? marker.GameObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// Rectangles that merely touch do not overlap. A missing car or item panel gives false, so
    /// nothing is collected or faded in.
    /// </summary>
    private static bool Overlaps(RectTransform a, RectTransform? b)
    {
        if (b is null)
            return false;
        var (r, s) = (a.WorldRect, b.WorldRect);
        return r.X < s.XMax && s.X < r.XMax && r.Y < s.YMax && s.Y < r.YMax;
    }
}
