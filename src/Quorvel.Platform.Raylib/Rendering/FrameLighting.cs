using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>The sun, sky, fog and shadow figures every camera of one frame shares.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection; // towards the sun
    public Color SunColor;
    public Color AmbientSky, AmbientGround, Zenith, Horizon, Ground;
    public Vector2 FogRange;
    public Vector4 ShadowParams; // texel size, strength (0: off), softness in texels, normal offset in metres
    public float ShadowBias; // in depth units
    public Matrix4x4 LightViewProjection;

    public static FrameLighting FromSettings(Light? sun)
    {
        var direction = sun is null ? Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f)) : sun.Direction;
        var color = sun is null ? new Color(1f, 0.95f, 0.85f) : sun.Color * sun.Intensity;
        return new FrameLighting
        {
            SunDirection = -Vector3.Normalize(direction),
            SunColor = color,
            AmbientSky = RenderSettings.AmbientSky,
            AmbientGround = RenderSettings.AmbientGround,
            Zenith = RenderSettings.SkyZenith,
            Horizon = RenderSettings.SkyHorizon,
            Ground = RenderSettings.SkyGround,
            FogRange = new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd),
            LightViewProjection = Matrix4x4.Identity,
        };
    }
}
