namespace VezRanger.Desktop.Rendering.Shaders;

/// <summary>Camera-facing quads and ribbons: particles, lines, trails, sprites, decals and world text.</summary>
static class EffectShader
{
    public const string Vertex = """
        in vec3 aPosition;
        in vec2 aUv;
        in vec4 aColor;
        uniform mat4 uViewProj;
        out vec2 vUv;
        out vec4 vColor;
        out vec3 vWorld;
        void main() {
            vUv = aUv;
            vColor = aColor;
            vWorld = aPosition;
            gl_Position = uViewProj * vec4(aPosition, 1.0);
        }
        """;

    public const string Fragment = """
        in vec2 vUv;
        in vec4 vColor;
        in vec3 vWorld;
        out vec4 fragColor;
        uniform sampler2D uTex;
        uniform vec3 uLight;
        uniform vec3 uCamPos;
        uniform vec3 uFogColor;
        uniform float uFogDensity;
        uniform float uAdditive;
        void main() {
            vec4 c = texture(uTex, vUv) * vColor;
            if (c.a < 0.004)
                discard;
            c.rgb *= uLight;
            float fd = uFogDensity * length(uCamPos - vWorld);
            float fog = 1.0 - exp(-fd * fd);
            // additive light fades with fog, blended colour turns to the fog's
            c.rgb = mix(mix(c.rgb, uFogColor, fog), c.rgb * (1.0 - fog), uAdditive);
            fragColor = c;
        }
        """;
}
