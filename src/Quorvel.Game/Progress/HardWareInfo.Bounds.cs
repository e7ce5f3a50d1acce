namespace Quorvel.Game;

public sealed partial class HardWareInfo
{
    /// <summary>Brings a layout or angle from a file back to one the game has; the rest is checked where it is used.</summary>
    internal HardWareInfo Repair()
    {
        if (controlType is not (0 or 1))
            controlType = 0;
        if (!float.IsFinite(cameraYRot))
            cameraYRot = new HardWareInfo().cameraYRot;
        if (!float.IsFinite(cameraXRot))
            cameraXRot = new HardWareInfo().cameraXRot;
        return this;
    }
}
