namespace Quorvel.Platform.Raylib;

/// <summary>GLSL 330 sources of the world renderer.</summary>
internal static partial class ShaderSource
{
    // Every variant is compiled with a header defining INSTANCED (the per-instance matrix, its bottom row
    // carrying the colour) and TEXTURED as needed. Few varyings: the software rasteriser sets up every
    // one of them for every triangle.
    // what both world shader families light with: the sun, the sky's two ambient colours, the sky for
    // reflections, the eye, the material and the fog
    private const string LightUniforms = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 cameraPos;
        uniform vec4 matParams; // desaturation, tint every vertex, emission
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        """;

    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        invariant gl_Position;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec4 fragColor;
        #if !defined(UNLIT) && !defined(FLATUP)
        out vec3 fragNormal;
        #endif
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        uniform vec4 uvTransform;
        out vec2 fragUv;
        #endif
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        uniform vec4 colDiffuse;
        out vec4 fragTint;
        #else
        uniform mat4 matModel;
        #endif
        void main() {
        #ifdef INSTANCED
            mat4 m = instanceTransform;
            fragTint = vec4(m[0][3], m[1][3], m[2][3], m[3][3] * colDiffuse.a);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragWorld = world.xyz;
            fragColor = vertexColor;
        #if !defined(UNLIT) && !defined(FLATUP)
        #ifdef INSTANCED
            fragNormal = mat3(m) * vertexNormal;
        #else
            fragNormal = mat3(matModel) * vertexNormal;
        #endif
        #endif
        #ifdef TEXTURED
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
        }
        """;

    // Written for a software rasteriser, where both sides of every branch run: no pow, no loops, the
    // fewest texture reads, and what a draw does not need left out by its variant's defines (TEXTURED,
    // INSTANCED, GLOSS, SHADOWED, UNLIT, FLATUP).
    public const string LitFragment = """
        in vec3 fragWorld;
        in vec4 fragColor;
        #if !defined(UNLIT) && !defined(FLATUP)
        in vec3 fragNormal;
        #endif
        #ifdef TEXTURED
        in vec2 fragUv;
        uniform sampler2D texture0;
        #endif
        #ifdef INSTANCED
        in vec4 fragTint;
        #else
        uniform vec4 colDiffuse;
        #define fragTint colDiffuse
        #endif
        """ + "\n" + LightUniforms + "\n" + """
        out vec4 finalColor;

        #ifdef SHADOWED
        uniform mat4 lightVP;
        uniform vec4 shadowParams; // texel size, strength, softness, normal offset in metres
        uniform float shadowBias;
        #ifdef COMPARE_SAMPLER
        uniform sampler2DShadow texture1;
        // one filtered comparison: the lit share of the four nearest texels, blended
        // the map has one level: naming it spares the rasteriser working one out from the slopes
        float litAt(vec2 uv, float depth) { return textureLod(texture1, vec3(uv, depth), 0.0); }
        #else
        uniform sampler2D texture1;
        float litAt(vec2 uv, float depth) {
            vec2 f = uv / shadowParams.x - 0.5;
            vec2 i = floor(f);
            vec2 w = f - i;
            vec2 t = (i + 0.5) * shadowParams.x;
            vec4 d = vec4(texture(texture1, t).r, texture(texture1, t + vec2(shadowParams.x, 0.0)).r,
                texture(texture1, t + vec2(0.0, shadowParams.x)).r, texture(texture1, t + vec2(shadowParams.x)).r);
            vec4 lit = step(vec4(depth), d);
            return mix(mix(lit.x, lit.y, w.x), mix(lit.z, lit.w, w.x), w.y);
        }
        #endif

        // looked up a little out along the face normal: lit faces never shadow themselves
        float shadowAt(vec3 n) {
            vec3 p = (lightVP * vec4(fragWorld + n * shadowParams.w, 1.0)).xyz * 0.5 + 0.5; // the sun's view is orthographic
            float inside = step(0.0, p.x) * step(p.x, 1.0) * step(0.0, p.y) * step(p.y, 1.0) * step(p.z, 1.0);
            float lit = litAt(p.xy, p.z - shadowBias);
            return 1.0 - inside * shadowParams.y * (1.0 - lit);
        }
        #endif

        void main() {
            float code = fragColor.a;
            float tinted = max(step(0.62, code), step(0.5, matParams.y));
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragUv);
        #else
            const vec4 texel = vec4(1.0);
        #endif
            vec3 albedo = fragColor.rgb * texel.rgb * mix(vec3(1.0), fragTint.rgb, tinted);
            vec3 toEye = cameraPos - fragWorld;
            float distance = length(toEye);
        #ifdef UNLIT
            vec3 color = albedo;
        #else
        #ifdef FLATUP
            vec3 n = vec3(0.0, 1.0, 0.0);
        #else
            // flat shading: every corner of a face carries the face's normal
            vec3 n = normalize(fragNormal);
        #endif
            vec3 v = toEye / distance;
            float nv = dot(n, v);
            n = nv < 0.0 ? -n : n;
            float sun = max(dot(n, sunDir), 0.0);
        #ifdef SHADOWED
            float shade = shadowAt(n);
        #else
            const float shade = 1.0;
        #endif
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 color = albedo * (ambient + sunColor * (sun * shade));
        #ifdef GLOSS
            // a broad and a sharp highlight (powers by squaring) and the sky seen in paint and glass
            float nh = max(dot(n, normalize(sunDir + v)), 0.0);
            float p8 = nh * nh; p8 *= p8; p8 *= p8;
            float p32 = p8 * p8; p32 *= p32;
            float p256 = p32 * p32; p256 *= p256; p256 *= p256;
            float spec = (p32 * p8 * 0.35 + p256 * p32 * p8 * 1.2) * shade;
            vec3 r = reflect(-v, n);
            vec3 env = r.y < 0.0 ? ambientGround * 0.8 : mix(skyHorizon, skyZenith, sqrt(clamp(r.y, 0.0, 1.0)));
            float rim = 1.0 - abs(nv); rim *= rim; rim *= rim;
            vec3 glossed = mix(color, env, 0.12 + 0.6 * rim) + sunColor * spec;
            color = mix(color, glossed, step(0.37, code) * step(code, 0.87));
        #endif
            color = mix(color, albedo, max(step(code, 0.12), matParams.z));
        #endif
            float gray = dot(color, vec3(0.299, 0.587, 0.114));
            color = mix(color, vec3(gray), matParams.x);
            float fog = fogRange.y > 0.0 ? smoothstep(fogRange.x, fogRange.y, distance) : 0.0;
            color = mix(color, fogColor, fog);
            finalColor = vec4(color, fragTint.a * texel.a);
        }
        """;

    public const string DepthVertex = """
        in vec3 vertexPosition;
        invariant gl_Position;
        uniform mat4 mvp;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        #endif
        void main() {
        #ifdef INSTANCED
            mat4 m = instanceTransform;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    public const string DepthFragment = """
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // The sky is shaded per vertex of a dome with fine rings near the horizon: the gradient and the glow
    // round the sun are smooth enough for it, and the pixels only pass the colour on.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec3 fragSky;
        void main() {
            vec3 d = normalize(vertexPosition);
            float up = clamp(d.y, 0.0, 1.0);
            vec3 color = mix(skyHorizon, skyZenith, pow(up, 0.55));
            color = d.y < 0.0 ? mix(skyHorizon, skyGround, clamp(-d.y * 6.0, 0.0, 1.0)) : color;
            float s = max(dot(d, sunDir), 0.0);
            fragSky = color + sunColor * (pow(s, 12.0) * 0.18 + pow(s, 48.0) * 0.25);
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w * 0.99999, p.w); // on the far plane: only uncovered pixels pay for the sky
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragSky;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragSky, 1.0); }
        """;
}
