/*
 * Builds an OpenGL program from a vertex and a fragment source and passes uniform values to it.
 * The constructor compiles both stages under one shared header, fixes the attribute slots, links,
 * and throws with the driver's log if any step fails. Callers then look up locations with Loc,
 * call Use, and only then Set, because the static Set overloads write to whichever program is in
 * use, not to a given instance. All of it needs a current GL context.
 */
using System.Numerics;
using System.Text;

namespace VezRanger.Desktop.Rendering;

/// <summary>A linked GLSL 3.30 program; uniform locations are looked up once, by the shader's own class.</summary>
public sealed unsafe class ShaderProgram
{
    public ShaderProgram(string name, string vertex, string fragment, string defines = "")
    {
        Name = name;
        // The version directive has to come before any other code, so the sources must not carry
        // their own. The defines follow directly and must end in a newline, as in "#define
        // INSTANCED\n", or they run into the first source line.
        var header = "#version 330 core\n" + defines;
        uint vs = Compile(Gl.VertexShader, header + vertex);
        uint fs = Compile(Gl.FragmentShader, header + fragment);
        Id = Gl.CreateProgram();
        Gl.AttachShader(Id, vs);
        Gl.AttachShader(Id, fs);
        string[] attributes = ["aPosition", "aNormal", "aUv", "aColor", "aInstance0", "aInstance1", "aInstance2", "aInstance3"];
        // The place in the array is the slot: aPosition 0, aUv 2, aInstance0 to aInstance3 4 to 7.
        // Bindings take effect only at the link, so this loop must come first; names a shader
        // doesn't declare do no harm.
        for (uint i = 0; i < attributes.Length; i++)
        {
            var bytes = Encoding.ASCII.GetBytes(attributes[i] + "\0");
            fixed (byte* b = bytes)
                Gl.BindAttribLocation(Id, i, b);
        }
        Gl.LinkProgram(Id);
        int ok;
        Gl.GetProgramiv(Id, Gl.LinkStatus, &ok);
        if (ok == 0)
            throw new InvalidOperationException($"Shader {name} failed to link: {InfoLog(Id, program: true)}");
        // The linked program keeps its shaders while they are attached, so this only marks them to
        // go with it.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
    }

    public string Name { get; }

    public uint Id { get; }

    /// <summary>The frame whose shared values this program last received.</summary>
    public int FrameStamp = -1;

    /// <summary>
    /// Gives -1 for a name that isn't an active uniform, including one the defines or the GLSL
    /// compiler removed; Set skips such a location.
    /// </summary>
    public int Loc(string uniform)
    {
        var bytes = Encoding.ASCII.GetBytes(uniform + "\0");
        fixed (byte* b = bytes)
            return Gl.GetUniformLocation(Id, b);
    }

    public void Use() => Gl.UseProgram(Id);

    public static void Set(int loc, float v)
    {
        if (loc >= 0)
            Gl.Uniform1f(loc, v);
    }

    public static void Set(int loc, int v)
    {
        if (loc >= 0)
            Gl.Uniform1i(loc, v);
    }

    public static void Set(int loc, Vector2 v)
    {
        if (loc >= 0)
            Gl.Uniform2f(loc, v.X, v.Y);
    }

    public static void Set(int loc, Vector3 v)
    {
        if (loc >= 0)
            Gl.Uniform3f(loc, v.X, v.Y, v.Z);
    }

    public static void Set(int loc, Vector4 v)
    {
        if (loc >= 0)
            Gl.Uniform4f(loc, v.X, v.Y, v.Z, v.W);
    }

    public static void Set(int loc, in Matrix4x4 m)
    {
        if (loc < 0)
            return;
        // Passed untransposed: Matrix4x4 stores its translation in the last row, GL reads each
        // stored row as a column, and so the shader's matrix * vector order comes out right.
        fixed (Matrix4x4* p = &m)
            Gl.UniformMatrix4fv(loc, 1, 0, (float*)p);
    }

    /// <summary>
    /// The count is in vectors, not floats, and must not exceed the array's length, as GL reads
    /// that many from the pinned pointer.
    /// </summary>
    public static void Set(int loc, Vector4[] values, int count)
    {
        if (loc < 0 || count == 0)
            return;
        fixed (Vector4* p = values)
            Gl.Uniform4fv(loc, count, (float*)p);
    }

    static uint Compile(int kind, string source)
    {
        uint s = Gl.CreateShader(kind);
        var bytes = Encoding.UTF8.GetBytes(source);
        fixed (byte* b = bytes)
        {
            byte* src = b;
            // The length goes along explicitly, so the source needs no closing zero, unlike the
            // names above.
            int len = bytes.Length;
            Gl.ShaderSource(s, 1, &src, &len);
        }
        Gl.CompileShader(s);
        int ok;
        Gl.GetShaderiv(s, Gl.CompileStatus, &ok);
        if (ok == 0)
            throw new InvalidOperationException($"Shader failed to compile: {InfoLog(s, program: false)}\n{Numbered(source)}");
        return s;
    }

    /// <summary>
    /// Counts from 1 at the version line, so the numbers fit those in the driver's log, header and
    /// defines included.
    /// </summary>
    static string Numbered(string source) => string.Join("\n", source.Split('\n').Select((l, i) => $"{i + 1, 4}: {l}"));

    static string InfoLog(uint id, bool program)
    {
        var buf = new byte[4096];
        int len;
        fixed (byte* b = buf)
        {
            if (program)
                Gl.GetProgramInfoLog(id, buf.Length, &len, b);
            else
                Gl.GetShaderInfoLog(id, buf.Length, &len, b);
        }
        // The reported length leaves out the closing zero; a log longer than the buffer is cut
        // off.
        return Encoding.ASCII.GetString(buf, 0, Math.Max(0, len));
    }
}
