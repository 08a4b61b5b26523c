namespace VezRanger.Desktop.Rendering.Shaders;

/// <summary>A triangle that covers the screen, for the passes that work on whole pictures.</summary>
static class FullScreen
{
    public const string Vertex = """
        out vec2 vUv;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;
}
