/*
 * Paints the sky over the pixels that no surface covered, using one shader program for each mix of
 * night and clouds. DrawSky picks the mix from WorldEnvironment, finds or makes its program, sends
 * the frame's values and draws a single triangle. Programs and the empty vertex array are made on
 * first need and kept for later views. It draws into whatever framebuffer is bound, with the depth
 * test as the caller left it.
 */
using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Desktop.Rendering.Shaders;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>The sky's shader, with the stars and moon only at night and the clouds only when there are any.</summary>
    sealed class SkyProgram
    {
        public readonly ShaderProgram Program;
        public readonly int FogAtHorizon;
        public readonly int InvViewProj,
            SkyTop,
            SkyHorizon,
            SunDir,
            SunColor,
            MoonDir,
            MoonPhase,
            Night,
            Clouds,
            CloudOffset,
            Time,
            FogColor;

        public SkyProgram(bool night, bool clouds)
        {
            var p = Program = new(
                "sky",
                SkyShader.Vertex,
                SkyShader.Horizon + SkyShader.Fragment,
                (night ? "#define NIGHT\n" : "") + (clouds ? "#define CLOUDS\n" : "")
            );
            InvViewProj = p.Loc("uInvViewProj");
            SkyTop = p.Loc("uSkyTop");
            SkyHorizon = p.Loc("uSkyHorizon");
            SunDir = p.Loc("uSunDir");
            SunColor = p.Loc("uSunColor");
            MoonDir = p.Loc("uMoonDir");
            MoonPhase = p.Loc("uMoonPhase");
            Night = p.Loc("uNight");
            Clouds = p.Loc("uClouds");
            CloudOffset = p.Loc("uCloudOffset");
            Time = p.Loc("uTime");
            FogColor = p.Loc("uFogColor");
            FogAtHorizon = p.Loc("uFogAtHorizon");
        }
    }

    readonly Dictionary<(bool Night, bool Clouds), SkyProgram> skies = [];
    uint emptyVao;

    /// <summary>Fills what no surface covered with the sky, at the far plane.</summary>
    void DrawSky(in ViewSetup view)
    {
        // The pair is both the cache key and the warmer's key, so its order must stay night, then
        // clouds. Night 0.3 with cover 0 gives (true, false).
        var kind = (WorldEnvironment.Night > 0.01f, WorldEnvironment.CloudCover > 0.001f);
        // Without a program from the warmer, it is built here, in the middle of the frame.
        if (!skies.TryGetValue(kind, out var s))
            skies[kind] = s = warmer?.Take<SkyProgram>(kind) ?? new SkyProgram(kind.Item1, kind.Item2);
        // Zero means not yet made; a core OpenGL profile refuses to draw with no vertex array
        // bound, even when no attributes are read.
        if (emptyVao == 0)
            fixed (uint* p = &emptyVao)
                Gl.GenVertexArrays(1, p);
        // The fourth row holds the view's translation; without it the inverse gives directions
        // from the eye, so the sky stays put as the camera moves.
        var rotationOnly = view.View with { M41 = 0, M42 = 0, M43 = 0 };
        Matrix4x4.Invert(rotationOnly * view.Projection, out var inv);
        s.Program.Use();
        ShaderProgram.Set(s.InvViewProj, inv);
        ShaderProgram.Set(s.SkyTop, WorldEnvironment.SkyTop.ToVector3());
        ShaderProgram.Set(s.SkyHorizon, WorldEnvironment.SkyHorizon.ToVector3());
        ShaderProgram.Set(s.SunDir, -Vector3.Normalize(WorldEnvironment.SunDirection));
        ShaderProgram.Set(s.SunColor, WorldEnvironment.SunColor.ToVector3() * WorldEnvironment.SunIntensity);
        ShaderProgram.Set(s.MoonDir, -Vector3.Normalize(WorldEnvironment.MoonDirection));
        ShaderProgram.Set(s.Night, MathX.Clamp01(WorldEnvironment.Night));
        ShaderProgram.Set(s.MoonPhase, MathX.Clamp01(WorldEnvironment.MoonPhase));
        var drift = WorldEnvironment.CloudDrift;
        ShaderProgram.Set(
            s.Clouds,
            new Vector4(MathX.Clamp01(WorldEnvironment.CloudCover), MathX.Clamp01(WorldEnvironment.CloudOpacity), drift.X, drift.Y)
        );
        var offset = WorldEnvironment.CloudOffset;
        ShaderProgram.Set(s.CloudOffset, new Vector3(offset.X, offset.Y, WorldEnvironment.CloudBrightness));
        // Wrapped while still a double, since a large float loses fractions of a second: 250000.5
        // goes in as 50000.5.
        ShaderProgram.Set(s.Time, (float)(Engine.Time.Now % 100000.0));
        ShaderProgram.Set(s.FogColor, WorldEnvironment.FogColor.ToVector3());
        ShaderProgram.Set(s.FogAtHorizon, WorldEnvironment.FogEnabled ? 1f : 0f);
        // Depth writes are off only for this draw, so the depth of the surfaces stays as it was.
        Gl.DepthMask(0);
        Gl.Disable(Gl.CullFace);
        Gl.BindVertexArray(emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.DepthMask(1);
        Gl.Enable(Gl.CullFace);
        Stats.Count(1);
    }
}
