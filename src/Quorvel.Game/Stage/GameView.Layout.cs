/*
 * Places the HUD's widgets for the chosen control type. The table holds positions for type 0 only:
 * RefreshLayout picks a side of 1 or -1 and Place multiplies X by it, so type 1 is a reflection
 * about X = 0. RefreshHud runs this at every refresh, so a changed type shows at the next one.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    // control type 0 puts the pedals left and the wheel right; type 1 mirrors it
    private static readonly Vector2 _btnsPosition = new(-585f, 212f);
    private static readonly Vector2 _infoPosition = new(-444f, 295f);
    private static readonly Vector2 _pedalsPosition = new(-467f, -287f);
    private static readonly Vector2 _gearPosition = new(557f, 210f);
    private static readonly Vector2 _wheelPosition = new(452f, -170f);
    private static readonly Vector2 _itemTimerPosition = new(152f, 0f);

    /// <summary>Lays the HUD out for <paramref name="controlType"/>; other values keep the last layout.</summary>
    private void RefreshLayout(int controlType)
    {
        if (controlType is not (0 or 1))
            return;
        float side = controlType == 0 ? 1f : -1f;
        Place(_pnlBtns, _btnsPosition, side);
        Place(_pnlParkingInfo, _infoPosition, side);
        Place(_btnBreakAccel, _pedalsPosition, side);
        Place(_btnGear, _gearPosition, side);
        Place(_btnHand, _wheelPosition, side);
        Place(_pnlItemTimer?.Transform, _itemTimerPosition, side);
        if (_pnlItemTimer is null)
            return;
        // Mirroring the panel's position does not mirror its contents, so corner and alignment
        // switch sides as well.
        _pnlItemTimer.StartCorner = controlType == 0 ? 0 : 1;
        _pnlItemTimer.ChildAlignment = controlType == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
    }

    /// <summary>
    /// Overwrites the whole local position: X 152 becomes -152 for side -1, Z becomes 0.
    /// </summary>
    private static void Place(Transform? widget, Vector2 typeZero, float side)
    {
        if (widget is not null)
            widget.LocalPosition = new Vector3(typeZero.X * side, typeZero.Y, 0f);
    }
}
