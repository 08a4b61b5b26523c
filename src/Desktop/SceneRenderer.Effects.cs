/*
 * Gathers the scene's decals, particles, lines, trails, sprites, flares and world texts into one
 * batch of quads and draws them blended over the picture. DrawEffects runs the pass: it finds the
 * components, drops those that are switched off or fail their tests, and hands the rest to the Add
 * methods, which begin a batch with an EffectState and a distance and then add camera-facing or
 * world-fixed quads. The batch then calls back into ApplyEffectState, which turns each state into
 * GL calls and reads the program and light that DrawEffects has set just before. Text goes through
 * TextPicture, which keeps one picture per WorldText until its version changes.
 */
using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Desktop.Rendering.Shaders;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    sealed class EffectProgram
    {
        public readonly ShaderProgram Program = new("effects", EffectShader.Vertex, EffectShader.Fragment);
        public readonly int ViewProj,
            Light,
            CamPos,
            FogColor,
            FogDensity,
            Additive,
            Tex,
            DepthView;

        /// <summary>
        /// Looks up the uniform locations once, then makes the program current, since setting a
        /// uniform writes to whichever program is in use. The depth sampler's unit is set here for
        /// good; the other values are set again as effects are drawn.
        /// </summary>
        public EffectProgram()
        {
            ViewProj = Program.Loc("uViewProj");
            Light = Program.Loc("uLight");
            CamPos = Program.Loc("uCamPos");
            FogColor = Program.Loc("uFogColor");
            FogDensity = Program.Loc("uFogDensity");
            Additive = Program.Loc("uAdditive");
            Tex = Program.Loc("uTex");
            DepthView = Program.Loc("uDepthView");
            Program.Use();
            ShaderProgram.Set(Program.Loc("uSceneDepth"), SceneDepthUnit);
        }
    }

    EffectProgram? effectProgram;
    readonly EffectBatch effects = new();
    /// <summary>
    /// Keyed by the text component; the stored Version is compared with the component's own to tell
    /// whether Picture still shows its words.
    /// </summary>
    readonly Dictionary<WorldText, (int Version, Texture Picture, float Aspect, int Lines)> texts = [];
    /// <summary>
    /// Light for batches marked Lit, worked out in DrawEffects before the batch is drawn and read
    /// by ApplyEffectState.
    /// </summary>
    Vector3 effectLight;
    /// <summary>
    /// Kept so that the method is turned into a delegate once and not at each draw.
    /// </summary>
    Action<EffectState>? applyEffectState;
    readonly List<Decal> decals = [];
    readonly List<ParticleSystem> particleSystems = [];
    readonly List<LineRenderer> lines = [];
    readonly List<TrailRenderer> trails = [];
    readonly List<Sprite> sprites = [];
    readonly List<LensFlare> flares = [];
    readonly List<WorldText> worldTexts = [];

    /// <summary>
    /// Fills the caller's list and hands the same one back, so a foreach can use it directly and
    /// each kind of component keeps one list from frame to frame.
    /// </summary>
    static List<T> Found<T>(List<T> into)
        where T : class
    {
        Scenes.FindAllOfType(into);
        return into;
    }

    /// <summary>Particles, lines, trails, decals, sprites and world text, after the transparent surfaces.</summary>
    void DrawEffects(in ViewSetup view, Quaternion camRotation, bool fog)
    {
        effects.Clear();
        // The camera's own right and up axes in world space; quads spanned by these two lie
        // parallel to the screen.
        var right = Vector3.Transform(Vector3.UnitX, camRotation);
        var up = Vector3.Transform(Vector3.UnitY, camRotation);
        var eye = view.Position;
        uint puff = GpuTexture.Of(EffectPictures.Puff).Id;
        uint white = GpuTexture.White.Id;

        foreach (var d in Found(decals))
            if (d.IsActiveAndEnabled && InView(view, d.Node, MathF.Max(d.Size.X, d.Size.Y)))
                AddDecal(d, white, eye);
        foreach (var ps in Found(particleSystems))
            if (ps.IsActiveAndEnabled && ps.Drawn && ps.Count > 0)
                AddParticles(ps, view, right, up, puff);
        // Lines and trails have no view test here, only a test that there is enough to draw: a
        // line needs two points, while a trail needs one, because its node's present position
        // serves as the other end.
        foreach (var l in Found(lines))
            if (l.IsActiveAndEnabled && l.Points.Count > 1)
                AddLine(l, eye, white);
        foreach (var t in Found(trails))
            if (t.IsActiveAndEnabled && t.Points.Count > 0)
                AddTrail(t, eye, white);
        foreach (var s in Found(sprites))
            if (s.IsActiveAndEnabled && InView(view, s.Node, MathF.Max(s.WorldSize.X, s.WorldSize.Y)))
                AddSprite(s, eye, right, up, white);
        foreach (var f in Found(flares))
            if (f.IsActiveAndEnabled && f.Shown > 0.004f && InView(view, f.Node, f.Size))
                AddFlare(f, eye, right, up, white);
        // A DrawDistance of zero or less means no limit. Otherwise squares are compared, which
        // spares a root: with a limit of 30, a text 40 away gives 1600 against 900 and is left
        // out. Eight line heights stand in for the text's radius, as its real width is known only
        // once its picture is made.
        foreach (var t in Found(worldTexts))
            if (
                t.IsActiveAndEnabled
                && t.Text.Length > 0
                && (t.DrawDistance <= 0 || Vector3.DistanceSquared(eye, t.Node.Position) < t.DrawDistance * t.DrawDistance)
                && InView(view, t.Node, t.LineHeight * 8)
            )
                AddText(t, eye, right, up);
        // Leaves before any GL state is touched, so a frame without effects neither builds the
        // program nor needs the restoring below.
        if (effects.QuadCount == 0)
            return;

        var p = effectProgram ??= new EffectProgram();
        p.Program.Use();
        ShaderProgram.Set(p.ViewProj, view.ViewProj);
        ShaderProgram.Set(p.CamPos, eye);
        ShaderProgram.Set(p.FogColor, WorldEnvironment.FogColor.ToVector3());
        ShaderProgram.Set(p.FogDensity, fog && WorldEnvironment.FogEnabled ? WorldEnvironment.FogDensity : 0f);
        ShaderProgram.Set(p.Tex, 0);
        ShaderProgram.Set(p.DepthView, sceneDepth);
        // Must be set before effects.Draw, whose callback reads it: all of the sky's ambient light
        // plus 55% of the key light, with no regard to which way a quad faces.
        effectLight = key.AmbientSky + key.Color * 0.55f;
        Gl.Enable(Gl.Blend);
        // Quads such as decals, lines and fixed sprites can be seen from either side, so culling
        // is off. Depth writes are off too, so that a see-through quad doesn't hide what is drawn
        // behind it later.
        Gl.Disable(Gl.CullFace);
        Gl.DepthMask(0);
        int calls = effects.Draw(applyEffectState ??= ApplyEffectState);
        for (int i = 0; i < calls; i++)
            Count(2);
        Gl.DepthMask(1);
        // The last batch may have been an on-top one, which leaves the depth test off, so it is
        // switched on here whatever came before.
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.Enable(Gl.CullFace);
    }

    /// <summary>
    /// Sets everything that differs between batches, both ways each time, because the batch before
    /// may have left the opposite. It relies on DrawEffects having made effectProgram and put it in
    /// use.
    /// </summary>
    void ApplyEffectState(EffectState s)
    {
        var p = effectProgram!;
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, s.Texture);
        // Additive batches add their light to what is there. The others mix colours as usual but
        // treat alpha apart, so that coverage builds up in the target: 0.5 laid over 0.5 gives 0.5
        // + 0.5 × 0.5 = 0.75, where the plain function would give 0.5.
        if (s.Additive)
            Gl.BlendFunc(Gl.SrcAlpha, Gl.One);
        else
            Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
        ShaderProgram.Set(p.Additive, s.Additive ? 1f : 0f);
        ShaderProgram.Set(p.Light, s.Lit ? effectLight : Vector3.One);
        if (s.OnTop)
            Gl.Disable(Gl.DepthTest);
        else
            Gl.Enable(Gl.DepthTest);
    }

    /// <summary>
    /// Treats the node as a sphere and measures reach to its near side: with a DrawReach of 300, a
    /// node 310 away with a radius of 20 counts as 290 and stays in.
    /// </summary>
    bool InView(in ViewSetup view, Node n, float radius)
    {
        var p = scene.PositionOf(n);
        return view.Sees(p, radius) && Vector3.Distance(p, view.Position) - radius < scene.DrawReach;
    }

    /// <summary>
    /// Needs at least one particle, which the caller checks, since the first one's distance stands
    /// for the whole system. Particles kept in the node's space are carried to the world by its
    /// pose; world-space ones are used as they are.
    /// </summary>
    void AddParticles(ParticleSystem p, in ViewSetup view, Vector3 right, Vector3 up, uint puff)
    {
        var look = p.Look;
        bool additive = look is ParticleLook.Glow or ParticleLook.Streak;
        var tex = p.Texture != null ? GpuTexture.Of(p.Texture).Id : puff;
        var origin = p.WorldSpace ? Matrix4x4.Identity : scene.PoseOf(p.Node);
        var first = p.Particles[0].Position;
        effects.Begin(
            new EffectState(tex, additive, look is ParticleLook.Soft or ParticleLook.Rain, false),
            Vector3.Distance(view.Position, Vector3.Transform(first, origin))
        );
        foreach (ref readonly var q in p.Particles)
        {
            var pos = p.WorldSpace ? q.Position : Vector3.Transform(q.Position, origin);
            var (size, color) = p.Appearance(q);
            if (color.A <= 0.003f)
                continue;
            if (look is ParticleLook.Streak or ParticleLook.Rain)
            {
                // The streak trails behind the particle against its velocity, from clear at the
                // tail to full colour at the particle. At a speed of 10, rain is drawn 0.5 long
                // and other streaks 0.35.
                var v = p.WorldSpace ? q.Velocity : Vector3.TransformNormal(q.Velocity, origin);
                float stretch = look == ParticleLook.Rain ? 0.05f : 0.035f;
                effects.Streak(pos - v * stretch, pos, view.Position, size, color.WithAlpha(0), color);
            }
            else
                effects.Billboard(pos, right, up, size, q.Angle, color, p.SoftEdge);
        }
    }

    void AddLine(LineRenderer l, Vector3 eye, uint white)
    {
        effects.Begin(new EffectState(white, false, l.Lit, false), Vector3.Distance(eye, l.WorldPoint(0)));
        int n = l.Points.Count;
        // A loop has one segment more, joining the last point to the first through the remainder
        // below: four points give segments 0-1, 1-2, 2-3 and 3-0, while an open line stops after
        // three.
        int segments = l.Loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = l.WorldPoint(i);
            var b = l.WorldPoint((i + 1) % n);
            // Width and colour run by segment count, not by length: in a line of four segments,
            // the second goes from 0.25 to 0.5 however long it is.
            float ta = i / (float)Math.Max(1, segments);
            float tb = (i + 1) / (float)Math.Max(1, segments);
            Ribbon(
                a,
                b,
                eye,
                l.Width * MathX.Lerp(1, l.WidthAtEnd, ta),
                l.Width * MathX.Lerp(1, l.WidthAtEnd, tb),
                l.Colors.Evaluate(ta),
                l.Colors.Evaluate(tb)
            );
        }
    }

    /// <summary>
    /// Starts at the node's present position and walks the points from the last to the first, so
    /// the ribbon stays joined to the moving node. Each point's place along the width and colour
    /// ramps is its age over Lifetime: 0.5 seconds old out of 2 gives 0.25.
    /// </summary>
    void AddTrail(TrailRenderer t, Vector3 eye, uint white)
    {
        var pts = t.Points;
        float now = (float)Engine.Time.Now;
        var head = scene.PositionOf(t.Node);
        effects.Begin(new EffectState(white, false, false, false), Vector3.Distance(eye, head));
        var prev = head;
        float prevT = 0;
        for (int i = pts.Count - 1; i >= 0; i--)
        {
            var p = pts[i].Position;
            float age = MathX.Clamp01((now - pts[i].Born) / Math.Max(0.01f, t.Lifetime));
            // Points closer than 0.0001 to the one before give no usable direction and draw
            // nothing, but the walk still moves on to them.
            if (Vector3.DistanceSquared(p, prev) > 1e-8f)
                Ribbon(
                    prev,
                    p,
                    eye,
                    t.Width * MathX.Lerp(1, t.WidthAtEnd, prevT),
                    t.Width * MathX.Lerp(1, t.WidthAtEnd, age),
                    t.Colors.Evaluate(prevT),
                    t.Colors.Evaluate(age)
                );
            prev = p;
            prevT = age;
        }
    }

    /// <summary>A segment of a ribbon that turns to face the eye.</summary>
    void Ribbon(Vector3 a, Vector3 b, Vector3 eye, float wa, float wb, Rgba ca, Rgba cb)
    {
        // The side is square to both the segment and the line from its middle to the eye. It
        // shrinks to zero when the segment has no length or points straight at the eye, and
        // normalizing it then would give NaN corners, so such a segment is skipped. The later half
        // makes wa and wb full widths.
        var side = Vector3.Cross(b - a, eye - (a + b) * 0.5f);
        if (side.LengthSquared() < 1e-12f)
            return;
        side = Vector3.Normalize(side) * 0.5f;
        effects.Quad(a - side * wa, a + side * wa, b + side * wb, b - side * wb, ca, ca, cb, cb, new Vector4(0, 0, 1, 1));
    }

    void AddDecal(Decal d, uint white, Vector3 eye)
    {
        var m = scene.PoseOf(d.Node);
        var c = m.Translation;
        // The half axes keep the node's scale, and Size.Y runs along the node's Z, as the decal
        // lies flat in its XZ plane. The lift is normalized first, so it stays 0.02 at any scale
        // and keeps the decal from flickering against the surface under it.
        var x = Vector3.TransformNormal(Vector3.UnitX, m) * (d.Size.X * 0.5f);
        var z = Vector3.TransformNormal(Vector3.UnitZ, m) * (d.Size.Y * 0.5f);
        var lift = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m)) * 0.02f;
        var tex = d.Texture != null ? GpuTexture.Of(d.Texture).Id : GpuTexture.Of(EffectPictures.Puff).Id;
        // The added 1000 puts a decal's distance past that of nearer effects: one 5 away is given
        // as 1005.
        effects.Begin(new EffectState(tex, false, true, false), Vector3.Distance(eye, c) + 1000f);
        var col = d.Color.WithAlpha(d.Color.A * d.Opacity);
        c += lift;
        effects.Quad(c - x - z, c + x - z, c + x + z, c - x + z, col, col, col, col, new Vector4(0, 1, 1, 0));
    }

    void AddSprite(Sprite s, Vector3 eye, Vector3 right, Vector3 up, uint white)
    {
        var m = scene.PoseOf(s.Node);
        var c = m.Translation;
        var size = s.WorldSize * 0.5f;
        Vector3 r,
            u;
        if (s.Billboard && !s.UprightBillboard)
        {
            r = right;
            u = up;
        }
        else if (s.UprightBillboard)
        {
            var to = eye - c;
            to.Y = 0;
            r = to.LengthSquared() > 1e-6f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to)) : right;
            u = Vector3.UnitY;
        }
        else
        {
            // Normalized because the lengths come from WorldSize alone; the node's scale in the
            // matrix would otherwise stretch the sprite again.
            r = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, m));
            u = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m));
        }
        r *= size.X;
        u *= size.Y;
        var tex = s.Texture != null ? GpuTexture.Of(s.Texture).Id : white;
        effects.Begin(new EffectState(tex, s.Additive, !s.Unlit, s.AlwaysOnTop), Vector3.Distance(eye, c));
        effects.Quad(c - r - u, c + r - u, c + r + u, c - r + u, s.Color, s.Color, s.Color, s.Color, new Vector4(0, 1, 1, 0));
    }

    /// <summary>How far a glare stands out of its lamp toward the camera, clear of the lamp's glass and housing.</summary>
    const float FlarePull = 0.22f;

    void AddFlare(LensFlare f, Vector3 eye, Vector3 right, Vector3 up, uint white)
    {
        var c = scene.PositionOf(f.Node);
        var toEye = eye - c;
        float d = toEye.Length();
        // Pulled only when the eye is more than 0.44 away, so the glare never covers half the way
        // to the camera; this also avoids dividing by a zero distance.
        if (d > FlarePull * 2)
            c += toEye / d * FlarePull;
        // The root makes the area, not the side, follow Shown: at 0.25 the glare is half as wide
        // with an alpha of 0.25. Above 1 only the size still grows, up to about 1.41 times at 2.
        float half = f.Size * 0.5f * MathF.Sqrt(MathF.Min(f.Shown, 2f));
        var r = right * half;
        var u = up * half;
        var col = f.Color.WithAlpha(MathF.Min(1f, f.Shown));
        var tex = f.Flare != null ? GpuTexture.Of(f.Flare).Id : white;
        effects.Begin(new EffectState(tex, true, false, false), Vector3.Distance(eye, c));
        effects.Quad(c - r - u, c + r - u, c + r + u, c - r + u, col, col, col, col, new Vector4(0, 1, 1, 0));
    }

    /// <summary>The picture a world text is drawn from, drawn again when its text has changed.</summary>
    (int Version, Texture Picture, float Aspect, int Lines) TextPicture(WorldText t)
    {
        // A text not seen before leaves entry at its default, so its old picture is null. The old
        // picture is passed in, and its GPU texture is freed only when a different picture comes
        // back, since the same one is still in use.
        if (!texts.TryGetValue(t, out var entry) || entry.Version != t.Version)
        {
            var (pic, aspect, lines) = EffectPictures.Text(t.Text, t.Bold, t.Outline, t.Anchor, entry.Picture);
            if (pic != entry.Picture && entry.Picture?.GpuHandle is GpuTexture old)
                old.Free();
            texts[t] = entry = (t.Version, pic, aspect, lines);
        }
        return entry;
    }

    void AddText(WorldText t, Vector3 eye, Vector3 right, Vector3 up)
    {
        var entry = TextPicture(t);
        var m = scene.PoseOf(t.Node);
        var c = m.Translation;
        // Both are half sizes: two lines of 0.3 give h = 0.3, and an aspect of 4 gives w = 1.2,
        // before the node's scale is applied.
        float h = t.LineHeight * entry.Lines * 0.5f;
        float w = h * entry.Aspect;
        var r = t.Billboard ? right : Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, m));
        var u = t.Billboard ? up : Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m));
        var scale = t.Node.LossyScale;
        h *= scale.Y;
        w *= scale.X;
        // The quad is built round its centre, so an anchored text is moved by half its width to
        // put the node at its left or right edge. This must follow the scaling of w.
        if (t.Anchor == TextAnchor.Left)
            c += r * w;
        else if (t.Anchor == TextAnchor.Right)
            c -= r * w;
        var rw = r * w;
        var uh = u * h;
        effects.Begin(new EffectState(GpuTexture.Of(entry.Picture).Id, false, false, t.AlwaysOnTop), Vector3.Distance(eye, c));
        effects.Quad(c - rw - uh, c + rw - uh, c + rw + uh, c - rw + uh, t.Color, t.Color, t.Color, t.Color, new Vector4(0, 1, 1, 0));
    }
}
