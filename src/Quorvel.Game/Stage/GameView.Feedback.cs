using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// What a crash and a park feel like: a shaken view, a red flash on the screen's edge and a heart breaking
/// with a floating −1; the bay's pulse with confetti and stars flying to the bay counter. All of it is
/// looks only: nothing here changes the car, the run or when the run's steps happen.
/// </summary>
public partial class GameView
{
    public const string ParkParticlePath = "Prefabs/Particle/Particle_Park";
    public const string StarSprite = "Sprites/02_common/star";

    private Image? _imgCrashFlash;

    private void FindFeedback() => _imgCrashFlash = Child<Image>("imgCrashFlash");

    private void ShowCrash(bool counted)
    {
        CameraShake.Start(Camera.Main, counted ? 0.22f : 0.1f, 0.35f);
        if (_imgCrashFlash is not null)
            FeedbackFx.Flash(_imgCrashFlash, counted ? 1f : 0.45f, 0.55f);
        if (counted && _run.Mode == GameMode.GM_STAGE)
            BreakHeart(_run.LivesLeft);
    }

    // the heart at `index` has just been lost (the third icon is the star, never a life)
    private void BreakHeart(int index)
    {
        if (index < 0 || index >= Math.Min(2, _imgLife.Count))
            return;
        var heart = _imgLife[index];
        FeedbackFx.BreakApart(heart, transform);
        // the hearts sit at the top of the screen: the −1 drops below them rather than rising off it
        FeedbackFx.FloatText(transform, heart.Transform.Position + new Vector3(16f, -40f, 0f), new Vector2(10f, -56f),
            TextManager.Instance.GetLabel("FX_LIFE_LOST"), new Color(0.9f, 0.16f, 0.2f, 1f));
    }

    private void OnBayCleared()
    {
        if (_run.Player?.Transform is not { } car)
            return;
        if (!IsCockpitView())
            WorldLinks.Spawn(ParkParticlePath, car.Position, Quaternion.Identity);
        FlyStars(car.Position + new Vector3(0f, 1f, 0f));
    }

    private void FlyStars(Vector3 world)
    {
        // the icon pulses by itself when the count changes; the count bounces as each star lands
        if (_imgMission is not { } icon || FeedbackFx.OnCanvas(transform, Camera.Main, world) is not { } from)
            return;
        var sprite = Resources.Load<Sprite>(StarSprite);
        var count = _lblMission?.Transform;
        FeedbackFx.FlyIcons(transform, sprite, from, icon.Transform.Position, 3, 44f, () =>
        {
            if (count is { IsDestroyed: false })
                FeedbackFx.Bump(count);
        });
    }
}
