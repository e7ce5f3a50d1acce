using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// One compiled world shader with a raylib material to draw with, and the uniforms set per camera or
/// per change of material (a uniform is uploaded only when its value changes).
/// </summary>
internal sealed unsafe class LitShader
{
    private readonly int _sunDir, _sunColor, _ambientSky, _ambientGround, _skyZenith, _skyHorizon, _skyGround;
    private readonly int _cameraPos, _matParams, _shadowParams, _fogColor, _fogRange, _lightVP, _uvTransform, _shadowBias;
    private readonly int _lightmapRect;
    private Vector4 _lastParams = new(float.NaN), _lastUv = new(float.NaN), _lastMap = new(float.NaN);

    public LitShader(string vertex, string fragment, bool instanced)
    {
        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        // raylib's instanced draw binds the per-instance matrices to the attribute in the model-matrix slot
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
        _sunDir = Loc("sunDir"); _sunColor = Loc("sunColor");
        _ambientSky = Loc("ambientSky"); _ambientGround = Loc("ambientGround");
        _skyZenith = Loc("skyZenith"); _skyHorizon = Loc("skyHorizon"); _skyGround = Loc("skyGround");
        _cameraPos = Loc("cameraPos"); _matParams = Loc("matParams"); _shadowParams = Loc("shadowParams");
        _fogColor = Loc("fogColor"); _fogRange = Loc("fogRange"); _lightVP = Loc("lightVP"); _uvTransform = Loc("uvTransform");
        _shadowBias = Loc("shadowBias");
        _lightmapRect = Loc("lightmapRect");
        SetMaterialState(Vector4.Zero, new Vector4(1, 1, 0, 0));
    }

    public Shader Shader;
    public Raylib_cs.Material Material;

    /// <summary>False when the sources failed to build and raylib fell back to its default shader.</summary>
    public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Light, sky, fog and shadow lookup for one camera.</summary>
    public void SetFrame(in FrameLighting light, Vector3 cameraPosition)
    {
        Set(_sunDir, light.SunDirection);
        Set(_sunColor, light.SunColor);
        Set(_ambientSky, light.AmbientSky);
        Set(_ambientGround, light.AmbientGround);
        Set(_skyZenith, light.Zenith);
        Set(_skyHorizon, light.Horizon);
        Set(_skyGround, light.Ground);
        Set(_cameraPos, cameraPosition);
        Set(_fogColor, light.Horizon);
        if (_fogRange >= 0)
            RL.SetShaderValue(Shader, _fogRange, light.FogRange, ShaderUniformDataType.Vec2);
        if (_shadowParams >= 0)
            RL.SetShaderValue(Shader, _shadowParams, light.ShadowParams, ShaderUniformDataType.Vec4);
        if (_shadowBias >= 0)
            RL.SetShaderValue(Shader, _shadowBias, light.ShadowBias, ShaderUniformDataType.Float);
        if (_lightVP >= 0)
            RL.SetShaderValueMatrix(Shader, _lightVP, Matrix4x4.Transpose(light.LightViewProjection));
    }

    /// <summary>Per-material switches: (desaturate, tint all, emission, receives shadows) and (uv scale, uv offset).</summary>
    public void SetMaterialState(Vector4 parameters, Vector4 uvTransform)
    {
        if (parameters != _lastParams && _matParams >= 0)
        {
            RL.SetShaderValue(Shader, _matParams, parameters, ShaderUniformDataType.Vec4);
            _lastParams = parameters;
        }
        if (uvTransform != _lastUv && _uvTransform >= 0)
        {
            RL.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
            _lastUv = uvTransform;
        }
    }

    /// <summary>The ground a light map covers: its corner (x, z) and one over its size (x, z).</summary>
    public void SetLightmapRect(Vector4 rect)
    {
        if (rect == _lastMap || _lightmapRect < 0)
            return;
        RL.SetShaderValue(Shader, _lightmapRect, rect, ShaderUniformDataType.Vec4);
        _lastMap = rect;
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
            RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void Set(int location, Color value) => Set(location, new Vector3(value.R, value.G, value.B));

    private int Loc(string name) => RL.GetShaderLocation(Shader, name);
}
