namespace Quorvel.Platform.Raylib;

/// <summary>
/// One world shader in its variants: drawn one by one or instanced, and with or without a texture
/// (most materials have none, and a software rasteriser pays for every texture read).
/// </summary>
internal sealed class ShaderSet
{
    private readonly LitShader[] _variants;

    public ShaderSet(string vertex, string fragment, bool textureVariants, string defines = "")
    {
        _variants = new LitShader[textureVariants ? 4 : 2];
        for (int i = 0; i < _variants.Length; i++)
        {
            bool instanced = (i & 1) != 0, textured = (i & 2) != 0;
            string header = "#version 330\n" + defines + (instanced ? "#define INSTANCED\n" : "") + (textured ? "#define TEXTURED\n" : "");
            _variants[i] = new LitShader(header + vertex, header + fragment, instanced);
        }
    }

    public LitShader Get(bool instanced, bool textured) =>
        _variants[(instanced ? 1 : 0) + (textured && _variants.Length > 2 ? 2 : 0)];

    public void SetFrame(in FrameLighting light, System.Numerics.Vector3 eye)
    {
        foreach (var shader in _variants)
            shader.SetFrame(light, eye);
    }
}
