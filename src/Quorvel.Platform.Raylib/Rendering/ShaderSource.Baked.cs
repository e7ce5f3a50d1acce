namespace Quorvel.Platform.Raylib;

internal static partial class ShaderSource
{
    // Light worked out per vertex: the face's own normal comes with each corner, the still sun's shadow
    // and the ambient occlusion were baked into the second texture coordinate, fog and gloss are folded in
    // here, so a pixel only multiplies. What a pixel may still scale (the sun's share, for a mover's shadow
    // or the ground's light map) is handed on apart, in fragSun.
    public const string BakedVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        invariant gl_Position;
        uniform mat4 mvp;
        """ + "\n" + LightUniforms + "\n" + """
        out vec4 fragBase;
        out vec3 fragAdd;
        #if defined(SHADOWED) || defined(LIGHTMAP)
        out vec3 fragSun;
        #endif
        #ifdef SHADOWED
        uniform mat4 lightVP;
        uniform vec4 shadowParams; // texel size, strength, softness, normal offset in metres
        uniform float shadowBias;
        out vec3 fragShadow;
        #endif
        #ifdef LIGHTMAP
        uniform vec4 lightmapRect; // corner (x, z) and 1 / size of the ground the map covers
        out vec2 fragMapUv;
        #endif
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        uniform vec4 uvTransform;
        out vec2 fragUv;
        #endif
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        uniform vec4 colDiffuse;
        #else
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        #endif
        void main() {
        #ifdef INSTANCED
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3] * colDiffuse.a);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            mat4 m = matModel;
            vec4 tint = colDiffuse;
            vec4 world = m * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef TEXTURED
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
            float code = vertexColor.a;
            float tinted = max(step(0.62, code), step(0.5, matParams.y));
            vec3 albedo = vertexColor.rgb * mix(vec3(1.0), tint.rgb, tinted);
            vec3 toEye = cameraPos - world.xyz;
            float distance = length(toEye);
            float fog = fogRange.y > 0.0 ? smoothstep(fogRange.x, fogRange.y, distance) : 0.0;
            float keep = 1.0 - fog;
        #ifdef UNLIT
            vec3 ambient = vec3(1.0);
            vec3 direct = vec3(0.0);
            vec3 extra = vec3(0.0);
        #else
            vec3 n = normalize(mat3(m) * vertexNormal);
            vec3 v = toEye / max(distance, 1e-4);
            float nv = dot(n, v);
            n = nv < 0.0 ? -n : n;
            float sun = max(dot(n, sunDir), 0.0) * vertexTexCoord2.x;
            // sides of things darken towards the ground they stand on
            float contact = mix(0.62, 1.0, clamp(world.y * 1.4 + step(0.7, n.y), 0.0, 1.0));
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) * (vertexTexCoord2.y * contact);
            vec3 direct = sunColor * (sun * mix(1.0, contact, 0.5));
            vec3 extra = vec3(0.0);
        #ifdef GLOSS
            float nh = max(dot(n, normalize(sunDir + v)), 0.0);
            float p8 = nh * nh; p8 *= p8; p8 *= p8;
            float p32 = p8 * p8; p32 *= p32;
            float p256 = p32 * p32; p256 *= p256; p256 *= p256;
            float spec = (p32 * p8 * 0.35 + p256 * p32 * p8 * 1.2) * vertexTexCoord2.x;
            vec3 r = reflect(-v, n);
            vec3 env = r.y < 0.0 ? ambientGround * 0.8 : mix(skyHorizon, skyZenith, sqrt(clamp(r.y, 0.0, 1.0)));
            float rim = 1.0 - abs(nv); rim *= rim; rim *= rim;
            float shiny = step(0.37, code) * step(code, 0.87);
            float k = (0.12 + 0.6 * rim) * shiny;
            ambient *= 1.0 - k;
            direct *= 1.0 - k;
            extra = env * k + sunColor * (spec * shiny);
        #endif
            float glow = max(step(code, 0.12), matParams.z);
            ambient = mix(ambient, vec3(1.0), glow);
            direct *= 1.0 - glow;
            extra *= 1.0 - glow;
        #endif
        #if defined(SHADOWED) || defined(LIGHTMAP)
            fragBase = vec4(albedo * ambient * keep, tint.a);
            fragSun = albedo * direct * keep;
        #else
            fragBase = vec4(albedo * (ambient + direct) * keep, tint.a);
        #endif
            fragAdd = extra * keep + fogColor * fog;
        #ifdef SHADOWED
            // the sun's view is orthographic: its coordinates interpolate exactly across the face
            fragShadow = (lightVP * vec4(world.xyz + n * shadowParams.w, 1.0)).xyz * 0.5 + 0.5;
            fragShadow.z -= shadowBias;
        #endif
        #ifdef LIGHTMAP
            fragMapUv = (world.xz - lightmapRect.xy) * lightmapRect.zw;
        #endif
        }
        """;

    public const string BakedFragment = """
        in vec4 fragBase;
        in vec3 fragAdd;
        #if defined(SHADOWED) || defined(LIGHTMAP)
        in vec3 fragSun;
        #endif
        #ifdef TEXTURED
        in vec2 fragUv;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWED
        in vec3 fragShadow;
        uniform vec4 shadowParams;
        #ifdef COMPARE_SAMPLER
        uniform sampler2DShadow texture1;
        #else
        uniform sampler2D texture1;
        #endif
        #endif
        #ifdef LIGHTMAP
        in vec2 fragMapUv;
        uniform sampler2D texture2; // lit share of the still sun, ambient occlusion
        #endif
        uniform vec4 matParams;
        out vec4 finalColor;
        void main() {
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragUv);
        #else
            const vec4 texel = vec4(1.0);
        #endif
            vec3 light = fragBase.rgb;
        #ifdef SHADOWED
            vec3 p = fragShadow;
            float inside = step(0.0, p.x) * step(p.x, 1.0) * step(0.0, p.y) * step(p.y, 1.0) * step(p.z, 1.0);
        #ifdef COMPARE_SAMPLER
            float lit = textureLod(texture1, p, 0.0);
        #else
            float lit = step(p.z, texture(texture1, p.xy).r);
        #endif
            light += fragSun * (1.0 - inside * shadowParams.y * (1.0 - lit));
        #endif
        #ifdef LIGHTMAP
            vec2 baked = texture(texture2, fragMapUv).rg;
            light = light * baked.g + fragSun * baked.r;
        #endif
            vec3 color = texel.rgb * light + fragAdd;
            color = mix(color, vec3(dot(color, vec3(0.299, 0.587, 0.114))), matParams.x);
            finalColor = vec4(color, fragBase.a * texel.a);
        }
        """;
}
