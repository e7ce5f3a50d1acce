namespace Quorvel.Platform.Raylib;

/// <summary>GLSL 330 sources of the world renderer.</summary>
internal static class ShaderSource
{
    private const string LitVaryings = """
        out vec3 fragWorld;
        out vec4 fragColor;
        out vec2 fragUv;
        out vec4 fragShadow;
        """;

    private const string Attributes = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform vec4 uvTransform;
        uniform vec4 shadowParams;
        """;

    public const string LitVertex = Attributes + LitVaryings + """
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        out vec4 fragTint;
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragColor = vertexColor;
            fragTint = colDiffuse;
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // looked up a little out along the (corner-averaged) normal: lit faces never shadow themselves
            fragShadow = lightVP * vec4(world.xyz + normalize(mat3(matModel) * vertexNormal) * shadowParams.w, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // the colour rides in the bottom row of the instance matrix; put the row back before use
    public const string LitInstancedVertex = Attributes + LitVaryings + """
        layout(location = 8) in mat4 instanceTransform;
        uniform vec4 colDiffuse;
        out vec4 fragTint;
        void main() {
            mat4 m = instanceTransform;
            fragTint = vec4(m[0][3], m[1][3], m[2][3], m[3][3] * colDiffuse.a);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragColor = vertexColor;
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragShadow = lightVP * vec4(world.xyz + normalize(mat3(m) * vertexNormal) * shadowParams.w, 1.0);
            gl_Position = mvp * world;
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragWorld;
        in vec4 fragColor;
        in vec2 fragUv;
        in vec4 fragTint;
        in vec4 fragShadow;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 cameraPos;
        uniform vec4 matParams;
        uniform vec4 shadowParams;
        uniform float shadowBias;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        // one bilinear-filtered comparison: four texels, blended by where the point falls between them
        float litAt(sampler2D map, vec2 uv, float depth) {
            vec2 size = vec2(1.0 / shadowParams.x);
            vec2 f = uv * size - 0.5;
            vec2 i = floor(f);
            vec2 w = f - i;
            vec2 t = (i + 0.5) * shadowParams.x;
            float a = depth > texture(map, t).r ? 0.0 : 1.0;
            float b = depth > texture(map, t + vec2(shadowParams.x, 0.0)).r ? 0.0 : 1.0;
            float c = depth > texture(map, t + vec2(0.0, shadowParams.x)).r ? 0.0 : 1.0;
            float d = depth > texture(map, t + vec2(shadowParams.x)).r ? 0.0 : 1.0;
            return mix(mix(a, b, w.x), mix(c, d, w.x), w.y);
        }

        float shadowAt(vec3 n) {
            if (shadowParams.y <= 0.0 || matParams.w < 0.5) return 1.0;
            vec3 p = fragShadow.xyz / fragShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - shadowBias;
            // the static layer and the moving layer: a point is lit only where both say so
            float lit = min(litAt(texture1, p.xy, depth), litAt(texture2, p.xy, depth)) * 2.0;
            return mix(1.0, lit * 0.5, shadowParams.y);
        }

        void main() {
            float code = fragColor.a;
            bool tinted = code > 0.62 || matParams.y > 0.5;
            bool glossy = code > 0.37 && code < 0.87;
            bool glow = code < 0.12;
            vec4 texel = texture(texture0, fragUv);
            vec3 albedo = fragColor.rgb * texel.rgb * (tinted ? fragTint.rgb : vec3(1.0));
            // flat shading from the face itself: vertices are shared, so the normal comes from the slopes
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            vec3 v = normalize(cameraPos - fragWorld);
            n = dot(n, v) < 0.0 ? -n : n;
            float sun = max(dot(n, sunDir), 0.0);
            float shade = sun > 0.0 ? shadowAt(n) : 1.0;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 color = albedo * (ambient + sunColor * sun * shade);
            if (glossy) {
                vec3 h = normalize(sunDir + v);
                float nh = max(dot(n, h), 0.0);
                float spec = (pow(nh, 40.0) * 0.35 + pow(nh, 300.0) * 1.2) * shade;
                vec3 r = reflect(-v, n);
                vec3 env = r.y < 0.0 ? ambientGround * 0.8 : mix(skyHorizon, skyZenith, sqrt(clamp(r.y, 0.0, 1.0)));
                float fresnel = 0.12 + 0.6 * pow(1.0 - max(dot(n, v), 0.0), 4.0);
                color = mix(color, env, fresnel) + sunColor * spec;
            }
            if (glow) color = albedo;
            color = mix(color, albedo, matParams.z);
            float gray = dot(color, vec3(0.299, 0.587, 0.114));
            color = mix(color, vec3(gray), matParams.x);
            float fog = fogRange.y > 0.0 ? smoothstep(fogRange.x, fogRange.y, length(cameraPos - fragWorld)) : 0.0;
            color = mix(color, fogColor, fog);
            finalColor = vec4(color, fragTint.a * texel.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() {
            mat4 m = instanceTransform;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragDir;
        void main() {
            fragDir = vertexPosition;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w * 0.99999, p.w); // on the far plane: only uncovered pixels pay for the sky
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragDir;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main() {
            vec3 d = normalize(fragDir);
            float up = clamp(d.y, 0.0, 1.0);
            vec3 color = mix(skyHorizon, skyZenith, pow(up, 0.55));
            color = d.y < 0.0 ? mix(skyHorizon, skyGround, clamp(-d.y * 6.0, 0.0, 1.0)) : color;
            float s = max(dot(d, sunDir), 0.0);
            color += sunColor * (pow(s, 400.0) * 1.2 + pow(s, 12.0) * 0.18);
            finalColor = vec4(color, 1.0);
        }
        """;
}
