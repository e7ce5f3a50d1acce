/*
 * Shows the remaining shield time on the car and in the timer panel. RefreshShield reads the run's
 * ItemTime, switches between the two shield objects found by ShieldVisuals, and gives each timer
 * piece one use's worth of seconds through RefreshTimerPiece. Nothing here counts the time down.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    // a shield use is worth itemTimer seconds; the button takes no more once three uses are stacked
    private static float ShieldUse => MetaInfo.itemTimer;

    private static float MaxShieldTime => 3f * MetaInfo.itemTimer;

    private void RefreshShield()
    {
        var (shield, shield2) = ShieldVisuals();
        if (_run.ItemTime <= 0f)
        {
            // The pieces keep their old fill here, which does not show because their panel is off.
            _pnlItemTimer?.GameObject.SetActive(false);
            shield?.SetActive(false);
            shield2?.SetActive(false);
            return;
        }
        _pnlItemTimer?.GameObject.SetActive(true);
        // The change comes at the threshold itself: time equal to itemBlickTimer already shows the
        // second shield.
        bool warning = _run.ItemTime <= MetaInfo.itemBlickTimer;
        shield?.SetActive(!warning);
        shield2?.SetActive(warning);
        if ((warning ? shield2 : shield)?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = false;
        for (int i = 0; i < _imgItemTimer.Count; i++)
            RefreshTimerPiece(_imgItemTimer[i], i);
    }

    private void RefreshTimerPiece(Image piece, int index)
    {
        // The share of this piece's own use that is left. If a use were 10 seconds and 14
        // remained, piece 0 gets 1.4 (full, blank label), piece 1 gets 0.4 (label "4") and piece 2
        // gets -0.6 (hidden).
        float v = (_run.ItemTime - ShieldUse * index) / ShieldUse;
        piece.GameObject.SetActive(v > 0f);
        if (v <= 0f)
            return;
        piece.FillAmount = Math.Clamp(v, 0f, 1f);
        if (piece.Transform.ChildCount > 1 && piece.Transform.GetChild(1).GameObject.GetComponent<Text>() is { } label)
            label.Value = v <= 1f ? ((int)(_run.ItemTime - ShieldUse * index)).ToString(CultureInfo.InvariantCulture) : "";
    }

    // the shield pictures sit on the car: "Shield" and "Shield2" under the fourth part of its body
    private (GameObject? Shield, GameObject? Shield2) ShieldVisuals()
    {
        if (_run.Player is not { } player || player.Transform.ChildCount == 0)
            return (null, null);
        // Parts are found by child position, so reordering the car's children breaks this. Too few
        // children give nulls, which RefreshShield skips while the timer panel still updates.
        var body = player.Transform.GetChild(0);
        if (body.ChildCount < 4)
            return (null, null);
        var holder = body.GetChild(3);
        return (holder.Find("Shield")?.GameObject, holder.Find("Shield2")?.GameObject);
    }
}
