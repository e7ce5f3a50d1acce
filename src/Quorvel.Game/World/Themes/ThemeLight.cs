using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A theme's sky gradient (zenith, horizon, below the horizon), its sun (turn of the sun object, colour,
/// intensity, shadow strength), the hemisphere ambient light and the fog. Fog fades into the horizon
/// colour, so far ground meets the sky without a seam: the horizon is the fog's colour.
/// </summary>
public sealed record ThemeLight(
    Color Zenith, Color Horizon, Color BelowHorizon,
    Vector3 SunAngles, Color SunColor, float SunIntensity, float ShadowStrength,
    Color AmbientSky, Color AmbientGround,
    float FogStart, float FogEnd)
{
    /// <summary>Sets the render settings and, when there is one, the sun.</summary>
    public void Apply(Light? sun)
    {
        RenderSettings.SkyZenith = Zenith;
        RenderSettings.SkyHorizon = Horizon;
        RenderSettings.SkyGround = BelowHorizon;
        RenderSettings.AmbientSky = AmbientSky;
        RenderSettings.AmbientGround = AmbientGround;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        if (sun is null)
            return;
        sun.Transform.EulerAngles = SunAngles;
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.ShadowStrength = ShadowStrength;
    }
}
