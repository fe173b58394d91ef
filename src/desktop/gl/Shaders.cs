/*
 * Holds GLSL text in vertex and fragment pairs, each pair compiled and linked into one
 * ShaderProgram. The strip, sky, depth and canvas sources open with their own #version line and
 * compile as they stand. The two mesh stages have none and call functions declared in
 * MeshLighting, so their final text needs the version first, then the feature defines, then
 * MeshLighting, then the stage. Outputs and inputs match by name between the stages of a pair, and
 * uniforms are set by name, so a uniform renamed here but not at its Set call silently stops
 * receiving its value.
 */
namespace Ropeburn.Desktop.Gl;

/// <summary>The GLSL 3.30 sources of every program the renderer uses.</summary>
internal static class Shaders
{
    // The mesh program comes in variants: a feature that a draw does not use is left out of its source
    // (see MeshFeatures), since a software rasteriser pays for every instruction, taken branch or not.
    // MeshLighting stands before both stages' sources: a draw lit per vertex works its light out in the vertex
    // stage, every other lit draw in the fragment stage.
    public const string MeshLighting = """
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform float uGlossPower;   // exp2(gloss * 10 + 1), worked out once a draw
        uniform vec3 uSunDir;      // towards the sun
        uniform vec3 uSunColor;
        uniform vec3 uRimDir;      // towards the rim light
        uniform vec3 uRimColor;
        uniform vec3 uAmbient;
        #ifdef POINTS
        uniform vec4 uPointPos[POINT_COUNT];   // position, 1 / range squared
        uniform vec3 uPointColor[POINT_COUNT];
        #endif
        uniform vec3 uCameraPos;
        uniform vec3 uFogRange; // start, end, on (1) or off (0)

        // Light beyond the top of the range rolls off instead of clipping, so a bright sun keeps colours saturated.
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }

        // The lit colour of a surface of colour `color` facing `n` at `worldPos`, `shade` of the sun reaching it.
        vec3 lightSurface(vec3 color, vec3 n, vec3 worldPos, float shade)
        {
            vec3 v = normalize(uCameraPos - worldPos);
            float diffuse = max(dot(n, uSunDir), 0.0);
            // Ambient from a bright sky above and a darker ground below, so undersides read as shaded, not flat.
            vec3 ambient = uAmbient * mix(0.55, 1.15, n.y * 0.5 + 0.5);
            vec3 lit = color * (ambient + uSunColor * diffuse * shade);
        #ifdef GLOSS
            // Blinn-Phong gloss: higher gloss gives a smaller, brighter highlight, as on fresh paint.
            vec3 h = normalize(uSunDir + v);
            lit += uSunColor * (pow(max(dot(n, h), 0.0), uGlossPower) * uGloss * diffuse * shade);
        #endif
        #ifdef POINTS
            for (int i = 0; i < POINT_COUNT; i++)
            {
                vec3 toLight = uPointPos[i].xyz - worldPos;
                float d2 = dot(toLight, toLight);
                vec3 l = toLight * inversesqrt(max(d2, 1e-8));
                // Smooth to exactly nothing at the range, so lights can be culled without a pop.
                float k = clamp(1.0 - d2 * uPointPos[i].w, 0.0, 1.0);
                float nl = max(dot(n, l), 0.0) * k * k;
                lit += color * uPointColor[i] * nl;
        #ifdef GLOSS
                lit += uPointColor[i] * (pow(max(dot(n, normalize(l + v)), 0.0), uGlossPower) * uGloss * nl);
        #endif
            }
        #endif
        #ifdef RIM
            float edge = 1.0 - max(dot(n, v), 0.0);
            lit += uRimColor * (edge * edge * edge * max(dot(n, uRimDir) * 0.5 + 0.5, 0.0));
        #endif
            return shoulder(lit);
        }

        // Linear fog towards the fog colour by distance from the eye.
        float fogAmount(vec3 worldPos)
        {
            return clamp((distance(worldPos, uCameraPos) - uFogRange.x) / max(uFogRange.y - uFogRange.x, 1e-4), 0.0, 1.0);
        }

        """;

    /// <summary>
    /// SHADOWS and VERTEXLIGHT add outputs here and the matching inputs in MeshFragment, so both
    /// stages must be built with the same defines or the link can fail. The normal leaves
    /// unnormalised, since blending across a triangle shortens it anyway; each use normalises it.
    /// uTexST scales by xy, then shifts by zw: a uv of (0.5, 0.5) with (2, 2, 0.1, 0) becomes (1.1,
    /// 1.0). The vertex-lit path passes a shade of 1.0, so such a draw takes no shadow, and its
    /// emission is already inside vLit when the fragment stage multiplies by the texel.
    /// </summary>
    public const string MeshVertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;

        uniform mat4 uModel;
        uniform mat3 uNormalMatrix;
        uniform mat4 uViewProj;
        uniform mat4 uShadowMatrix;
        uniform vec4 uTexST;

        out vec3 vWorldPos;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        #ifdef SHADOWS
        out vec4 vShadowPos;
        #endif
        #ifdef VERTEXLIGHT
        out vec3 vLit;
        out float vFog;
        #endif

        void main()
        {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorldPos = world.xyz;
            vNormal = uNormalMatrix * aNormal;
            vUv = aUv * uTexST.xy + uTexST.zw;
            vColor = aColor;
        #ifdef SHADOWS
            vShadowPos = uShadowMatrix * world;
        #endif
        #ifdef VERTEXLIGHT
            // Lit at the corners and blended across: right for a flat, finely divided ground and for small
            // triangles, where the light hardly changes over a triangle. Meshes drawn from one side only.
            vLit = lightSurface((uColor * aColor).rgb, normalize(vNormal), world.xyz, 1.0) + uEmission;
        #ifdef FOG
            vFog = fogAmount(world.xyz);
        #else
            vFog = 0.0;
        #endif
        #endif
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// The fragment-lit path runs in a fixed order: light, then emission, then fog, so that glowing
    /// surfaces fade with distance too; alpha passes through untouched. Back faces flip their
    /// normal to be lit from the side seen. In shadowFactor, a point outside the map or beyond its
    /// far end counts as fully lit. The bias grows as the face turns away: a dot of 0.2 gives
    /// 0.002, while 0.9 gives 0.00025 and is raised to the 0.0006 floor. Strength softens the
    /// result: a quarter lit at strength 0.6 returns 0.55. Fog here depends on the FOG define
    /// alone; uFogRange.z is not read.
    /// </summary>
    public const string MeshFragment = """
        in vec3 vWorldPos;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        #ifdef SHADOWS
        in vec4 vShadowPos;
        #endif
        #ifdef VERTEXLIGHT
        in vec3 vLit;
        in float vFog;
        #endif

        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadowMap;
        uniform float uShadowStrength;
        uniform float uShadowTexel;
        uniform vec3 uFogColor;

        out vec4 fragColor;

        #ifdef SHADOWS
        float shadowFactor(vec3 n)
        {
            vec3 p = vShadowPos.xyz / vShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            // Slope-scaled bias keeps faces that turn from the sun free of stripes.
            float bias = max(0.0025 * (1.0 - dot(n, uSunDir)), 0.0006);
            // Four filtered lookups half a texel apart: each compares a 2x2 block, so 16 samples in all.
            float lit = 0.0;
            lit += texture(uShadowMap, vec3(p.xy + vec2(-0.5, -0.5) * uShadowTexel, p.z - bias));
            lit += texture(uShadowMap, vec3(p.xy + vec2(0.5, -0.5) * uShadowTexel, p.z - bias));
            lit += texture(uShadowMap, vec3(p.xy + vec2(-0.5, 0.5) * uShadowTexel, p.z - bias));
            lit += texture(uShadowMap, vec3(p.xy + vec2(0.5, 0.5) * uShadowTexel, p.z - bias));
            lit *= 0.25;
            return mix(1.0, lit, uShadowStrength);
        }
        #endif

        void main()
        {
        #ifdef VERTEXLIGHT
        #ifdef TEXTURED
            vec4 texel = texture(uTexture, vUv);
            vec3 color = vLit * texel.rgb;
            float alpha = uColor.a * vColor.a * texel.a;
        #else
            vec3 color = vLit;
            float alpha = uColor.a * vColor.a;
        #endif
        #ifdef FOG
            color = mix(color, uFogColor, vFog);
        #endif
            fragColor = vec4(color, alpha);
        #else
        #ifdef TEXTURED
            vec4 base = texture(uTexture, vUv) * uColor * vColor;
        #else
            vec4 base = uColor * vColor;
        #endif
            vec3 color = base.rgb;
        #ifdef LIT
            vec3 n = normalize(vNormal);
            n = gl_FrontFacing ? n : -n;
        #ifdef SHADOWS
            float shade = shadowFactor(n);
        #else
            const float shade = 1.0;
        #endif
            color = lightSurface(color, n, vWorldPos, shade);
        #endif
            color += uEmission;
        #ifdef FOG
            color = mix(color, uFogColor, fogAmount(vWorldPos));
        #endif
            fragColor = vec4(color, base.a);
        #endif
        }
        """;

    // Ribbons and particle quads are small, so their fog is worked out at the corners and blended across.
    public const string StripVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform mat4 uViewProj;
        uniform vec3 uCameraPos;
        uniform vec3 uFogRange; // start, end, on (1) or off (0)
        out vec2 vUv;
        out vec4 vColor;
        out float vFog;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            vFog = uFogRange.z > 0.5
                ? clamp((distance(aPosition, uCameraPos) - uFogRange.x) / max(uFogRange.y - uFogRange.x, 1e-4), 0.0, 1.0)
                : 0.0;
            gl_Position = uViewProj * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// The additive branch multiplies alpha into the colour itself and outputs alpha 1, so the
    /// blend adds the same light whether its source factor is one or source alpha. Colour 0.8 with
    /// alpha 0.5 in fog of 0.25 adds 0.3. The other branch leaves colour and alpha separate and so
    /// relies on source-alpha blending. uAdditive is an int and must be set through the int
    /// overload of Set; any value but 1 takes the second branch.
    /// </summary>
    public const string StripFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        in float vFog;
        uniform sampler2D uTexture;
        uniform vec4 uColor;
        uniform vec3 uFogColor;
        uniform int uAdditive;
        out vec4 fragColor;
        void main()
        {
            vec4 c = texture(uTexture, vUv) * uColor * vColor;
            // Additive light fades out in fog instead of turning into fog-coloured haze.
            if (uAdditive == 1)
                fragColor = vec4(c.rgb * c.a * (1.0 - vFog), 1.0);
            else
                fragColor = vec4(mix(c.rgb, uFogColor, vFog), c.a);
        }
        """;

    /// <summary>
    /// Needs no vertex attributes, just a draw of three vertices numbered from 0. They land at (-1,
    /// -1), (3, -1) and (-1, 3), whose long edge passes exactly through the screen corner (1, 1).
    /// Depth comes out at 1.0, the far plane, so a depth test against a buffer cleared to 1 must
    /// accept equal values or be off.
    /// </summary>
    public const string SkyVertex = """
        #version 330 core
        uniform mat4 uInverseViewProj;
        // The near and far points under each corner, before the divide: both are linear across the screen, so
        // blending them from the corners gives every pixel its own exactly, without two matrix products a pixel.
        noperspective out vec4 vNear;
        noperspective out vec4 vFar;
        void main()
        {
            // One triangle that covers the screen, from the vertex number alone.
            vec2 p = vec2((gl_VertexID == 1) ? 3.0 : -1.0, (gl_VertexID == 2) ? 3.0 : -1.0);
            vNear = uInverseViewProj * vec4(p, -1.0, 1.0);
            vFar = uInverseViewProj * vec4(p, 1.0, 1.0);
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The divide by w has to happen here, per pixel, because only the undivided points blend
    /// linearly. Above the horizon a larger exponent reaches the top colour sooner: at y = 0.25 an
    /// exponent of 2 gives 0.5, halfway. Below it, the bottom colour is complete by y = -0.25. Both
    /// halves equal uSkyHorizon at y = 0, so no seam shows. Fog is total at the horizon, half at a
    /// height of 0.09 and gone from 0.18 on.
    /// </summary>
    public const string SkyFragment = """
        #version 330 core
        noperspective in vec4 vNear;
        noperspective in vec4 vFar;
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec3 uSkyBottom;
        uniform float uSkyExponent;
        uniform vec3 uFogColor;
        uniform float uFogOn;
        out vec4 fragColor;
        void main()
        {
            vec3 dir = normalize(vFar.xyz / vFar.w - vNear.xyz / vNear.w);
            float y = dir.y;
            vec3 color = y >= 0.0
                ? mix(uSkyHorizon, uSkyTop, pow(clamp(y, 0.0, 1.0), 1.0 / max(uSkyExponent, 0.01)))
                : mix(uSkyHorizon, uSkyBottom, pow(clamp(-y * 4.0, 0.0, 1.0), 0.7));
            // Fog melts into the sky: the lowest band of the sky turns to the fog colour.
            if (uFogOn > 0.5)
                color = mix(color, uFogColor, 1.0 - smoothstep(0.0, 0.18, abs(y)));
            fragColor = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// Renders casters as seen from the light. For the comparison in MeshFragment to hold,
    /// uLightViewProj must be the same transform as the uShadowMatrix given to MeshVertex, without
    /// a 0 to 1 remap, since shadowFactor does that itself. Position sits at location 0 as in
    /// MeshVertex, so the same vertex layout serves both.
    /// </summary>
    public const string DepthVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uModel;
        uniform mat4 uLightViewProj;
        void main()
        {
            gl_Position = uLightViewProj * (uModel * vec4(aPosition, 1.0));
        }
        """;

    /// <summary>
    /// Depth is written by the fixed pipeline, so main stays empty. No texture is read, so a
    /// see-through texel casts as solid a shadow as an opaque one.
    /// </summary>
    public const string DepthFragment = """
        #version 330 core
        void main() { }
        """;

    /// <summary>
    /// Maps pixels to clip space: on an 800 by 600 screen, (400, 150) becomes (0, -0.5).
    /// uScreenSize must be in the same units as aPosition and never zero, as it divides. Every
    /// vertex gets the same depth, so overlap has to be settled by draw order.
    /// </summary>
    public const string CanvasVertex = """
        #version 330 core
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform vec2 uScreenSize;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            // Canvas pixels count from the bottom left, as GL does.
            gl_Position = vec4(aPosition / uScreenSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// There is no untextured variant: a plain coloured shape needs a white texel under its uv, so
    /// that the vertex colour comes through unchanged.
    /// </summary>
    public const string CanvasFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        out vec4 fragColor;
        void main()
        {
            fragColor = texture(uTexture, vUv) * vColor;
        }
        """;
}
