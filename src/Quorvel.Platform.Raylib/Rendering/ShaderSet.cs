namespace Quorvel.Platform.Raylib;

/// <summary>What a draw needs of the world shader; each combination is its own compiled variant.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Instanced = 1,
    Textured = 2,
    /// <summary>Highlights and sky reflections, for meshes with paint or glass.</summary>
    Gloss = 4,
    /// <summary>Reads the sun's shadow map.</summary>
    Shadowed = 8,
    /// <summary>Colour only, no light at all (lamps, blob shadows, effects).</summary>
    Unlit = 16,
    /// <summary>Level ground facing up: its normal need not be handed on to the pixels.</summary>
    FlatUp = 32,
    /// <summary>Still ground lit through its baked light map (the vertex-lit shader only).</summary>
    Lightmap = 64,
}

/// <summary>
/// One world shader in the variants a frame asks for, compiled on first use. A software rasteriser
/// runs every line of a shader for every pixel, branches included, so what a draw does not need is
/// left out of its variant rather than switched off.
/// </summary>
internal sealed class ShaderSet(string vertex, string fragment, string defines = "", ShaderFeatures uses = ShaderSet.Common)
{
    /// <summary>The features of the per-pixel shader.</summary>
    public const ShaderFeatures Common = ShaderFeatures.Instanced | ShaderFeatures.Textured | ShaderFeatures.Gloss
        | ShaderFeatures.Shadowed | ShaderFeatures.Unlit | ShaderFeatures.FlatUp;

    private const ShaderFeatures Lighting = ShaderFeatures.Gloss | ShaderFeatures.Shadowed | ShaderFeatures.FlatUp | ShaderFeatures.Lightmap;

    private readonly LitShader?[] _variants = new LitShader?[128];
    private readonly List<LitShader> _compiled = new();
    // the last frame's lighting, for a variant compiled part-way through a camera
    private FrameLighting _light;
    private System.Numerics.Vector3 _eye;
    private bool _frameSet;

    /// <summary>The variants compiled so far.</summary>
    public IReadOnlyList<LitShader> Compiled => _compiled;

    public LitShader Get(ShaderFeatures features)
    {
        int key = (int)features;
        if (_variants[key] is { } shader)
            return shader;
        var header = new System.Text.StringBuilder("#version 330\n").Append(defines);
        foreach (var feature in Enum.GetValues<ShaderFeatures>())
            if (feature != ShaderFeatures.None && features.HasFlag(feature))
                header.Append("#define ").Append(feature.ToString().ToUpperInvariant()).Append('\n');
        shader = new LitShader(header + vertex, header + fragment, features.HasFlag(ShaderFeatures.Instanced));
        if (_frameSet)
            shader.SetFrame(_light, _eye);
        _compiled.Add(shader);
        return _variants[key] = shader;
    }

    /// <summary>
    /// Compiles every variant a draw can ask of this set now, so that none is built part-way through a
    /// frame.
    /// </summary>
    public void Warm()
    {
        for (int key = 0; key < _variants.Length; key++)
        {
            var features = (ShaderFeatures)key;
            if ((features & ~uses) == 0 && IsAskedFor(features))
                Get(features);
        }
    }

    // what a draw never asks for: lighting on an unlit draw, level ground or a light map on an instanced
    // run (both go to single draws), a light map on a mover
    internal static bool IsAskedFor(ShaderFeatures f) =>
        !(f.HasFlag(ShaderFeatures.Unlit) && (f & Lighting) != 0)
        && !(f.HasFlag(ShaderFeatures.Instanced) && (f & (ShaderFeatures.FlatUp | ShaderFeatures.Lightmap)) != 0)
        && !(f.HasFlag(ShaderFeatures.Lightmap) && f.HasFlag(ShaderFeatures.Shadowed));

    public void SetFrame(in FrameLighting light, System.Numerics.Vector3 eye)
    {
        _light = light;
        _eye = eye;
        _frameSet = true;
        foreach (var shader in _compiled)
            shader.SetFrame(light, eye);
    }
}
