/*
 * Holds the GLSL for a pass whose useful result is the depth buffer, with INSTANCED and CUTOUT
 * choosing its variants.
 */
namespace VezRanger.Desktop.Rendering.Shaders;

/// <summary>Writes depth only, for the sun's shadow map.</summary>
static class DepthShader
{
    /// <summary>
    /// With INSTANCED the four vectors are the model matrix's columns, taken per instance instead
    /// of from uModel.
    /// </summary>
    public const string Vertex = """
        in vec3 aPosition;
        in vec2 aUv;
        #ifdef INSTANCED
        in vec4 aInstance0;
        in vec4 aInstance1;
        in vec4 aInstance2;
        in vec4 aInstance3;
        #else
        uniform mat4 uModel;
        #endif
        uniform mat4 uViewProj;
        out vec2 vUv;

        void main() {
        #ifdef INSTANCED
            mat4 model = mat4(aInstance0, aInstance1, aInstance2, aInstance3);
        #else
            mat4 model = uModel;
        #endif
            vUv = aUv;
            gl_Position = uViewProj * (model * vec4(aPosition, 1.0));
        }
        """;

    /// <summary>
    /// Only CUTOUT reads the texture: discarded pixels write no depth, so holes in leaves let light
    /// through.
    /// </summary>
    public const string Fragment = """
        in vec2 vUv;
        uniform sampler2D uTex;
        uniform float uCutoff;
        out vec4 fragColor;

        void main() {
        #ifdef CUTOUT
            if (texture(uTex, vUv).a < uCutoff)
                discard;
        #endif
            fragColor = vec4(1.0);
        }
        """;
}
