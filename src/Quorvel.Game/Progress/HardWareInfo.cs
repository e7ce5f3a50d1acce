namespace Quorvel.Game;

/// <summary>The device settings, saved as "/Json/hardwareInfo.json". Keys are the field names, in this order.</summary>
public sealed class HardWareInfo
{
    /// <summary>The Korean terms agreement was accepted.</summary>
    public bool isAgreeKr;

    /// <summary>Driving-control layout, 0 or 1.</summary>
    public int controlType;

    public bool sound_bgm = true;

    public bool sound_eff = true;

    public bool push = true;

    /// <summary>Camera mode chosen in the game.</summary>
    public int cameraType = 1;

    /// <summary>Camera angle in radians (52°).</summary>
    public float cameraYRot = 0.90757126f;

    /// <summary>Camera angle in radians (−90°).</summary>
    public float cameraXRot = -1.5707964f;
}
