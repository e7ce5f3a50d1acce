namespace Quorvel.Platform;

/// <summary>Sky, light, fog and shadow settings of one engine; <see cref="RenderSettings"/> reads the current engine's.</summary>
public sealed class RenderSettingsState
{
    public Color SkyZenith { get; set; }
    public Color SkyHorizon { get; set; }
    public Color SkyGround { get; set; }

    /// <summary>Ambient light from above and from below; normals in between blend the two.</summary>
    public Color AmbientSky { get; set; }
    public Color AmbientGround { get; set; }

    /// <summary>Distance fog towards the horizon colour; 0 for <see cref="FogEnd"/> turns it off.</summary>
    public float FogStart { get; set; }
    public float FogEnd { get; set; }

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public float ShadowDistance { get; set; }

    /// <summary>Size of the square shadow map in texels.</summary>
    public int ShadowResolution { get; set; }

    /// <summary>Radius of the shadow edge blur in texels.</summary>
    public float ShadowSoftness { get; set; }

    /// <summary>Below this many pixels per metre on a camera's target, renderers draw their far mesh.</summary>
    public float FarMeshPixelsPerMetre { get; set; }

    public RenderSettingsState() => Reset();

    /// <summary>A bright afternoon: pale blue sky, warm horizon, soft blue-grey ambient light.</summary>
    public void Reset()
    {
        SkyZenith = Color.FromHex("#3E8EDE");
        SkyHorizon = Color.FromHex("#CFE8F7");
        SkyGround = Color.FromHex("#B9CFC8");
        AmbientSky = Color.FromHex("#8497AD");
        AmbientGround = Color.FromHex("#6B665A");
        FogStart = 80f;
        FogEnd = 320f;
        ShadowDistance = 70f;
        ShadowResolution = 2048;
        ShadowSoftness = 0.6f;
        FarMeshPixelsPerMetre = 40f;
    }
}
