using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The device settings, saved as "/Json/hardwareInfo.json". Keys are the field names, in this order.</summary>
public sealed partial class HardWareInfo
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

    // desktop settings; files written before they existed read with these defaults

    /// <summary>0 windowed, 1 borderless, 2 full screen (<see cref="Quorvel.Platform.FullScreenMode"/>).</summary>
    public int windowMode;

    /// <summary>Size of the window in windowed mode, in pixels.</summary>
    public int windowWidth = (int)ReferenceCanvas.Width;

    public int windowHeight = (int)ReferenceCanvas.Height;

    public bool vsync = true;

    /// <summary>Frames per second the game aims for; 0 for no cap.</summary>
    public int frameCap = 60;

    /// <summary>Overall, music and effects loudness, 0 to 1; the switches above still turn music and effects off.</summary>
    public float masterVolume = 1f;

    public float musicVolume = 1f;

    public float effectsVolume = 1f;

    /// <summary>The language picked in the settings (<see cref="Consts.LANGUAGE"/>), or −1 to follow the system.</summary>
    public int languageCode = -1;
}
