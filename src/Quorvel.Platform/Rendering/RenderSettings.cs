namespace Quorvel.Platform;

/// <summary>Sky, ambient light, fog and shadow quality shared by every camera. Scenes set what they need.</summary>
public static class RenderSettings
{
    private static RenderSettingsState State => Engine.Current.RenderSettings;

    public static Color SkyZenith
    {
        get => State.SkyZenith;
        set => State.SkyZenith = value;
    }

    public static Color SkyHorizon
    {
        get => State.SkyHorizon;
        set => State.SkyHorizon = value;
    }

    public static Color SkyGround
    {
        get => State.SkyGround;
        set => State.SkyGround = value;
    }

    /// <summary>Ambient light from above and from below; normals in between blend the two.</summary>
    public static Color AmbientSky
    {
        get => State.AmbientSky;
        set => State.AmbientSky = value;
    }

    public static Color AmbientGround
    {
        get => State.AmbientGround;
        set => State.AmbientGround = value;
    }

    /// <summary>Distance fog towards the horizon colour; 0 for <see cref="FogEnd"/> turns it off.</summary>
    public static float FogStart
    {
        get => State.FogStart;
        set => State.FogStart = value;
    }

    public static float FogEnd
    {
        get => State.FogEnd;
        set => State.FogEnd = value;
    }

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public static float ShadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = value;
    }

    /// <summary>Size of the square shadow map in texels.</summary>
    public static int ShadowResolution
    {
        get => State.ShadowResolution;
        set => State.ShadowResolution = value;
    }

    /// <summary>Radius of the shadow edge blur in texels.</summary>
    public static float ShadowSoftness
    {
        get => State.ShadowSoftness;
        set => State.ShadowSoftness = value;
    }

    /// <summary>Below this many pixels per metre on a camera's target, renderers draw their far mesh.</summary>
    public static float FarMeshPixelsPerMetre
    {
        get => State.FarMeshPixelsPerMetre;
        set => State.FarMeshPixelsPerMetre = value;
    }

    /// <summary>A bright afternoon: pale blue sky, warm horizon, soft blue-grey ambient light.</summary>
    public static void Reset() => State.Reset();
}
