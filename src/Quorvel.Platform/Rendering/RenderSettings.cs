namespace Quorvel.Platform;

/// <summary>Sky, ambient light, fog and shadow quality shared by every camera. Scenes set what they need.</summary>
public static class RenderSettings
{
    public static Color SkyZenith { get; set; }
    public static Color SkyHorizon { get; set; }
    public static Color SkyGround { get; set; }

    /// <summary>Ambient light from above and from below; normals in between blend the two.</summary>
    public static Color AmbientSky { get; set; }
    public static Color AmbientGround { get; set; }

    /// <summary>Distance fog towards the horizon colour; 0 for <see cref="FogEnd"/> turns it off.</summary>
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; }

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>Size of the square shadow map in texels.</summary>
    public static int ShadowResolution { get; set; }

    /// <summary>Radius of the shadow edge blur in texels.</summary>
    public static float ShadowSoftness { get; set; }

    /// <summary>Below this many pixels per metre on a camera's target, renderers draw their far mesh.</summary>
    public static float FarMeshPixelsPerMetre { get; set; }

    static RenderSettings() => Reset();

    /// <summary>A bright afternoon: pale blue sky, warm horizon, soft blue-grey ambient light.</summary>
    public static void Reset()
    {
        SkyZenith = Color.FromHex("#3E8EDE");
        SkyHorizon = Color.FromHex("#CFE8F7");
        SkyGround = Color.FromHex("#B9CFC8");
        AmbientSky = Color.FromHex("#8497AD");
        AmbientGround = Color.FromHex("#6B665A");
        FogStart = 80f;
        FogEnd = 320f;
        ShadowDistance = 70f;
        ShadowResolution = 1024;
        ShadowSoftness = 0.6f;
        FarMeshPixelsPerMetre = 40f;
    }
}
