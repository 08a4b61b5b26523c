using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    readonly LampSet lamps = new();
    LitProgram? appliedProgram;
    Material? appliedMaterial;
    int appliedStamp;
    readonly List<(float Score, Light Light)> lampCandidates = [];
    static readonly Comparison<(float Score, Light Light)> byScore = (a, b) => b.Score.CompareTo(a.Score);

    /// <summary>The lamps that matter most to this view: near, bright, wide and in sight.</summary>
    LampSet SelectLights(in ViewSetup view)
    {
        lampCandidates.Clear();
        foreach (var l in scene.Lights)
        {
            if (l.Kind == LightKind.Directional || !l.IsActiveAndEnabled || l.Range <= 0 || TooFaint(l))
                continue;
            var p = scene.PositionOf(l.Node);
            if (!view.Sees(p, l.Range))
                continue;
            float d = Vector3.Distance(p, view.Position);
            if (d - l.Range > scene.DrawReach)
                continue;
            lampCandidates.Add((l.Intensity * l.Range / (d + l.Range * 0.5f), l));
        }
        lampCandidates.Sort(byScore);
        int n = Math.Min(lampCandidates.Count, Rendering.Shaders.LitShader.MaxViewLights);
        for (int i = 0; i < n; i++)
        {
            var l = lampCandidates[i].Light;
            var pose = scene.PoseOf(l.Node);
            var p = pose.Translation;
            // a beam's reach goes to the shader with its sign turned
            bool beam = l.Beam && l.Kind == LightKind.Spot;
            lamps.Position[i] = new Vector4(p, (beam ? -1f : 1f) / (l.Range * l.Range));
            lamps.Range[i] = l.Range;
            bool spot = l.Kind == LightKind.Spot;
            float half = Math.Clamp(l.SpotAngle, 1f, 179f) * MathX.Deg2Rad / 2f;
            float cosOuter = spot ? MathF.Cos(half) : -2f;
            float cosInner = spot ? MathF.Cos(half * 0.75f) : -1f;
            var fwd = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, pose));
            lamps.Color[i] = new Vector4(l.Color.ToVector3() * l.Intensity, cosOuter);
            lamps.Direction[i] = new Vector4(fwd, cosInner);
        }
        lamps.Count = n;
        return lamps;
    }

    /// <summary>
    /// A lamp that adds less than half a shade even at its heart, such as one that has all but faded out, lights
    /// nothing that shows: with it every draw that it reaches would pay for the lamps at each pixel.
    /// </summary>
    static bool TooFaint(Light l) => l.Intensity * MathF.Max(l.Color.R, MathF.Max(l.Color.G, l.Color.B)) < 0.5f / 255f;

    /// <summary>Draws a view's list: opaque first, then transparent far to near.</summary>
    void DrawItems(DrawList list, in ViewGlobals g)
    {
        DrawOpaque(list, g);
        DrawTransparent(list, g);
    }

    /// <summary>
    /// Triangles after which a software device is handed the draws so far: it rasterises only what it is handed, so
    /// its rasteriser threads start on the near surfaces while this thread prepares the rest. Each hand-over starts
    /// it on a fresh batch, so that handing over much more often costs more than it gains.
    /// </summary>
    const int HandOverEvery = 10000;

    void DrawOpaque(DrawList list, in ViewGlobals g)
    {
        LitProgram? current = null;
        int unflushed = 0;
        for (int i = 0; i < list.OpaqueCount; i++)
        {
            if (Gl.Software && unflushed > HandOverEvery)
            {
                Gl.Flush();
                unflushed = 0;
            }
            ref var item = ref list.Opaque[i];
            uint lampMask = item.LampMask;
            var p = Lit(WithLamps(item.Variant, lampMask));
            if (p != current)
            {
                current = p;
                Begin(p, g);
            }
            Stats.StartDraw();
            Submit(p, ref item, g.View, lampMask);
            Stats.EndDraw(in item, scene.IsMainView);
            unflushed += item.Mesh.Triangles * item.LastDrawn;
        }
    }

    void DrawTransparent(DrawList list, in ViewGlobals g)
    {
        if (list.TransparentCount == 0)
            return;
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
        Gl.DepthMask(0);
        LitProgram? current = null;
        bool writing = false;
        for (int i = 0; i < list.TransparentCount; i++)
        {
            ref var item = ref list.Transparent[i];
            if (item.Material.WritesDepth != writing)
                Gl.DepthMask((writing = item.Material.WritesDepth) ? (byte)1 : (byte)0);
            uint lampMask = g.Lamps.Reaching(item.Sphere);
            var p = Lit(WithLamps(item.Variant, lampMask));
            if (p != current)
            {
                current = p;
                Begin(p, g);
                UseSceneDepth(p);
            }
            bool counting = CountSoftPixels(item.Material);
            Submit(p, ref item, g.View, lampMask);
            EndSoftPixels(counting);
        }
        Gl.DepthMask(1);
        Gl.Disable(Gl.Blend);
    }

    /// <summary>Uses a program and gives it what the view shares, once per view.</summary>
    void Begin(LitProgram p, in ViewGlobals g)
    {
        p.Program.Use();
        appliedProgram = null;
        if (p.Program.FrameStamp == viewStamp)
            return;
        p.Program.FrameStamp = viewStamp;
        ShaderProgram.Set(p.ViewProj, g.View.ViewProj);
        ShaderProgram.Set(p.CamPos, g.View.Position);
        ShaderProgram.Set(p.PixelSpread, g.View.PixelSpread);
        ShaderProgram.Set(p.NearFade, MathF.Max(g.View.FoliageClearance, 1e-3f));
        ShaderProgram.Set(p.NearFadeTo, g.View.FoliageClearTo);
        ShaderProgram.Set(p.Time, (float)(Engine.Time.Now % 3600.0));
        ShaderProgram.Set(p.KeyDir, g.Key.Direction);
        ShaderProgram.Set(p.KeyColor, g.Key.Color);
        ShaderProgram.Set(p.AmbSky, g.Key.AmbientSky);
        ShaderProgram.Set(p.AmbGround, g.Key.AmbientGround);
        ShaderProgram.Set(p.FogColor, WorldEnvironment.FogColor.ToVector3());
        ShaderProgram.Set(p.FogDensity, g.Fog && WorldEnvironment.FogEnabled ? WorldEnvironment.FogDensity : 0f);
        ShaderProgram.Set(p.FogEnd, g.Fog && WorldEnvironment.FogEnabled ? MathF.Min(g.View.Far, scene.DrawReach) : 1e9f);
        ShaderProgram.Set(p.SkyTop, WorldEnvironment.SkyTop.ToVector3());
        ShaderProgram.Set(p.SkyHorizon, WorldEnvironment.SkyHorizon.ToVector3());
        ShaderProgram.Set(p.SunDir, -Vector3.Normalize(WorldEnvironment.SunDirection));
        ShaderProgram.Set(p.SunGlow, WorldEnvironment.SunColor.ToVector3() * WorldEnvironment.SunIntensity);
        var s = g.Shadow;
        ShaderProgram.Set(p.ShadowMat, s.Lookup);
        ShaderProgram.Set(p.ShadowOffset, s.NormalOffset);
        ShaderProgram.Set(p.Shadow, new Vector4(s.On ? WorldEnvironment.ShadowStrength : 0f, s.FadeStart, s.FadeEnd, 0));
        Gl.ActiveTexture(Gl.Texture0 + 1);
        Gl.BindTexture(Gl.Texture2D, s.On ? s.Texture : DummyShadow());
        Gl.ActiveTexture(Gl.Texture0);
        p.LampMask = uint.MaxValue;
        currentLamps = g.Lamps;
        // solid surfaces draw before the view's depth is kept
        ShaderProgram.Set(p.DepthView, Vector4.Zero);
    }

    /// <summary>Gives a program of the transparent pass the view's depth, once per view.</summary>
    void UseSceneDepth(LitProgram p)
    {
        if (p.DepthStamp == viewStamp)
            return;
        p.DepthStamp = viewStamp;
        ShaderProgram.Set(p.DepthView, sceneDepth);
    }

    static LitVariant WithLamps(LitVariant v, uint lampMask) => lampMask != 0 && !v.HasFlag(LitVariant.Unlit) ? v | LitVariant.Lamps : v;

    void Submit(LitProgram p, ref DrawItem item, in ViewSetup view, uint lampMask)
    {
        var m = item.Material;
        int stamp = MaterialStamp(m);
        if (appliedProgram != p || appliedMaterial != m || appliedStamp != stamp)
        {
            appliedProgram = p;
            appliedMaterial = m;
            appliedStamp = stamp;
            ApplyMaterial(p, m);
        }
        SetLamps(p, lampMask);
        if (item.Batch != null || item.Instances != null)
        {
            int drawn = item.Batch?.Draw(item.Mesh, view) ?? item.Instances!.Draw(item.Mesh, view, split: item.Split);
            // with no copy in sight nothing was sent
            if (drawn > 0)
            {
                Count(item.Mesh.Triangles * drawn);
                Stats.Tally(item.Name, scene.IsMainView);
            }
        }
        else
        {
            ShaderProgram.Set(p.Model, item.World);
            item.Mesh.Draw();
            Count(item.Mesh.Triangles);
            Stats.Tally(item.Name, scene.IsMainView);
        }
    }

    LampSet? currentLamps;

    /// <summary>Gives the program the lamps that reach the draw, unless it holds them already.</summary>
    void SetLamps(LitProgram p, uint mask)
    {
        var set = currentLamps!;
        if (mask == p.LampMask)
            return;
        p.LampMask = mask;
        int n = set.Pack(mask);
        ShaderProgram.Set(p.LightCount, n);
        ShaderProgram.Set(p.LightPos, set.DrawPosition, n);
        ShaderProgram.Set(p.LightColor, set.DrawColor, n);
        ShaderProgram.Set(p.LightDir, set.DrawDirection, n);
    }

    void Count(int triangles)
    {
        Stats.Count(triangles);
        if (scene.IsMainView)
        {
            Stats.MainViewDrawCalls++;
            Stats.MainViewTriangles += triangles;
        }
    }

    // A material's own version misses changes to its plain properties, so they are folded in.
    static int MaterialStamp(Material m) =>
        HashCode.Combine(m.Version, m.Color, m.Emission, m.Gloss, m.Cutoff, m.Texture, m.DoubleSided, m.Texture?.Version ?? 0);

    static void ApplyMaterial(LitProgram p, Material m)
    {
        ShaderProgram.Set(p.Color, m.Color.ToVector4());
        var tint = m.GetColor(MaterialKeys.EmissionTint, Rgba.Black);
        ShaderProgram.Set(p.Emission, m.Emission.ToVector3() + tint.ToVector3() * new Vector3(m.Color.R, m.Color.G, m.Color.B));
        ShaderProgram.Set(p.Gloss, m.Gloss * m.GetFloat(MaterialKeys.Intensity, 1f));
        // A reflection tint with a negative alpha is unset: the surface reflects the sky as it is.
        var reflect = m.GetColor(MaterialKeys.ReflectColor, new Rgba(0, 0, 0, -1));
        ShaderProgram.Set(p.Reflect, new Vector4(reflect.R, reflect.G, reflect.B, reflect.A < 0 ? 0 : 1));
        ShaderProgram.Set(p.Cutoff, m.Cutoff);
        ShaderProgram.Set(p.Wet, m.GetFloat(MaterialKeys.Wetness));
        ShaderProgram.Set(
            p.Sway,
            new Vector4(
                m.GetFloat(MaterialKeys.SwayBending),
                m.GetFloat(MaterialKeys.SwaySpeed, 1f) + m.GetFloat(MaterialKeys.SwayTime),
                Math.Max(0.1f, m.GetFloat(MaterialKeys.SwayHeight, 1f)),
                m.GetFloat(MaterialKeys.SwayReach, 0.05f)
            )
        );
        ShaderProgram.Set(p.UvScroll, new Vector2(m.GetFloat(MaterialKeys.ScrollX), m.GetFloat(MaterialKeys.ScrollY)));
        ShaderProgram.Set(p.ThinRadius, m.GetFloat(MaterialKeys.ThinRadius));
        ShaderProgram.Set(p.UvTransform, new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y));
        ShaderProgram.Set(p.SoftEdge, new Vector2(m.GetFloat(MaterialKeys.SoftEdge), m.GetFloat(MaterialKeys.Foam)));
        ShaderProgram.Set(
            p.Waves,
            new Vector4(
                m.GetFloat(MaterialKeys.WaveHeight, 0.06f),
                Math.Max(0.5f, m.GetFloat(MaterialKeys.WaveLength, 6f)),
                m.GetFloat(MaterialKeys.WaveSpeed, 1.2f),
                m.GetFloat(MaterialKeys.FlagWaveSpeed)
            )
        );
        (m.Texture != null ? GpuTexture.Of(m.Texture) : GpuTexture.White).Bind(0);
        if (m.DoubleSided)
            Gl.Disable(Gl.CullFace);
        else
            Gl.Enable(Gl.CullFace);
    }
}
