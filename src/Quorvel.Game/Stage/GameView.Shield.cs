using System.Collections;
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    private const float ShieldStep = 0.1f;

    // a shield use is worth itemTimer seconds; the button takes no more once three uses are stacked
    private static float ShieldUse => MetaInfo.itemTimer;

    private static float MaxShieldTime => 3f * MetaInfo.itemTimer;

    /// <summary>Adds shield time; the first use starts the countdown, which runs in game time.</summary>
    public IEnumerator ItemTimerUpdate(float addTimer)
    {
        float previous = _itemTime;
        _itemTime = previous + addTimer;
        if (previous != 0f)
        {
            yield return null;
            Refresh();
            yield break;
        }
        while (true)
        {
            Refresh();
            yield return new WaitForSeconds(ShieldStep);
            _itemTime = MathF.Round(_itemTime - ShieldStep, 4); // no float drift: the last step lands on zero
            if (_itemTime <= 0f)
            {
                _itemTime = 0f;
                Refresh();
                yield break;
            }
        }
    }

    private void RefreshShield()
    {
        var (shield, shield2) = ShieldVisuals();
        if (_itemTime <= 0f)
        {
            _pnlItemTimer?.GameObject.SetActive(false);
            shield?.SetActive(false);
            shield2?.SetActive(false);
            return;
        }
        _pnlItemTimer?.GameObject.SetActive(true);
        bool warning = _itemTime <= MetaInfo.itemBlickTimer;
        shield?.SetActive(!warning);
        shield2?.SetActive(warning);
        if ((warning ? shield2 : shield)?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = false;
        for (int i = 0; i < _imgItemTimer.Count; i++)
            RefreshTimerPiece(_imgItemTimer[i], i);
    }

    private void RefreshTimerPiece(Image piece, int index)
    {
        float v = (_itemTime - ShieldUse * index) / ShieldUse;
        piece.GameObject.SetActive(v > 0f);
        if (v <= 0f)
            return;
        piece.FillAmount = Math.Clamp(v, 0f, 1f);
        if (piece.Transform.ChildCount > 1 && piece.Transform.GetChild(1).GameObject.GetComponent<Text>() is { } label)
            label.Value = v <= 1f ? ((int)(_itemTime - ShieldUse * index)).ToString(CultureInfo.InvariantCulture) : "";
    }

    // the shield pictures sit on the car: "Shield" and "Shield2" under the fourth part of its body
    private (GameObject? Shield, GameObject? Shield2) ShieldVisuals()
    {
        if (_player is not { IsDestroyed: false } player || player.Transform.ChildCount == 0)
            return (null, null);
        var body = player.Transform.GetChild(0);
        if (body.ChildCount < 4)
            return (null, null);
        var holder = body.GetChild(3);
        return (holder.Find("Shield")?.GameObject, holder.Find("Shield2")?.GameObject);
    }
}
