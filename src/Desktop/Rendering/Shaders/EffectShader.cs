/*
 * Draws textured, vertex-coloured quads with fog, and softens those that carry a radius where they
 * meet the scene. The vertex stage works out distance and fog per corner; the fragment stage tints
 * the texture, thins it against the kept scene depth, then applies light and fog.
 */
namespace VezRanger.Desktop.Rendering.Shaders;

/// <summary>Camera-facing quads and ribbons: particles, lines, trails, sprites, decals and world text.</summary>
static class EffectShader
{
    /// <summary>
    /// Positions arrive in world space, as there is no model matrix, and the normal's slot carries
    /// the soft radius in x instead of a direction. Fog grows with the square of density times
    /// distance: 0.01 at 100 metres gives 1 - exp(-1), about 0.63.
    /// </summary>
    public const string Vertex = """
        in vec3 aPosition;
        in vec3 aNormal;
        in vec2 aUv;
        in vec4 aColor;
        uniform mat4 uViewProj;
        uniform vec3 uCamPos;
        uniform float uFogDensity;
        out vec2 vUv;
        out vec4 vColor;
        out float vSoft;
        out vec2 vAir; // metres from the eye, the fog's share
        void main() {
            vUv = aUv;
            vSoft = aNormal.x; // a puff's radius; 0 for everything drawn with a hard edge
            vColor = aColor;
            // the fog thickens slowly with distance, so across a quad it follows the corners
            float dist = distance(aPosition, uCamPos);
            float fd = uFogDensity * dist;
            vAir = vec2(dist, 1.0 - exp(-fd * fd));
            gl_Position = uViewProj * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// viewDepth turns a depth buffer value back into metres: 0 gives near and 1 gives far. The gap
    /// to the scene behind, divided by the radius, scales alpha, so a puff of radius 2 with ground
    /// 0.5 metres behind keeps a quarter of it. From 30 to 45 metres this eases back to full alpha,
    /// so the cut-off at 45 doesn't show. uAdditive at 0 blends towards the fog's colour, at 1 it
    /// dims towards black.
    /// </summary>
    public const string Fragment = """
        in vec2 vUv;
        in vec4 vColor;
        in float vSoft;
        in vec2 vAir;
        out vec4 fragColor;
        uniform sampler2D uTex;
        uniform vec3 uLight;
        uniform vec3 uFogColor;
        uniform float uAdditive;
        uniform sampler2D uSceneDepth;
        uniform vec4 uDepthView; // near, far, 1/width, 1/height of the view's kept depth; near 0 when it keeps none

        float viewDepth(float d) {
            float n = uDepthView.x;
            float f = uDepthView.y;
            return 2.0 * n * f / (f + n - (2.0 * d - 1.0) * (f - n));
        }

        void main() {
            vec4 c = texture(uTex, vUv) * vColor;
            if (c.a < 0.004)
                discard;
            float dist = vAir.x;
            // A puff thins out where it cuts into the ground or a wall, instead of ending in a hard line. Its faint rim
            // and puffs far off, where the line is a few pixels, aren't worth a look at the depth.
            if (uDepthView.x > 0.0 && vSoft > 0.0 && c.a > 0.02 && dist < 45.0) {
                float behind = viewDepth(texture(uSceneDepth, gl_FragCoord.xy * uDepthView.zw).r) - viewDepth(gl_FragCoord.z);
                c.a *= mix(clamp(behind / vSoft, 0.0, 1.0), 1.0, smoothstep(30.0, 45.0, dist));
                if (c.a < 0.004)
                    discard;
            }
            c.rgb *= uLight;
            float fog = vAir.y;
            // additive light fades with fog, blended colour turns to the fog's
            c.rgb = mix(mix(c.rgb, uFogColor, fog), c.rgb * (1.0 - fog), uAdditive);
            fragColor = c;
        }
        """;
}
