using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    FrameBuffer? shadowMap;
    readonly FrameBuffer dummyShadow;

    /// <summary>
    /// Where a view's shadows are looked up: the key light's turn, the texel's width, the light's depth of the middle
    /// of the view's shadowed slice and how far behind it casters are drawn from, and the corners, across the light, of
    /// the rectangle that holds the slice.
    /// </summary>
    readonly record struct LightSlice(
        Quaternion Rotation,
        float Texel,
        float Depth,
        float Back,
        float Radius,
        Vector2 Low,
        Vector2 High,
        int Size
    )
    {
        /// <summary>The light's view of a rectangle across it, reaching from the casters behind to the far side of the slice.</summary>
        public ViewSetup View(Vector2 low, Vector2 high, float depth, float deeper)
        {
            var middle = Vector3.Transform(new Vector3((low + high) / 2f, depth - Back - deeper), Rotation);
            return ViewSetup.Orthographic(middle, Rotation, (high.X - low.X) / 2f, (high.Y - low.Y) / 2f, 0f, Range + 2f * deeper);
        }

        public float Range => Back + Radius;
    }

    /// <summary>Renders the key light's depth around the near part of the view and says how to look it up.</summary>
    ShadowView DrawShadows(in ViewSetup view)
    {
        float dist = MathF.Min(WorldEnvironment.ShadowDistance, view.Far);
        if (dist <= 0.5f || !key.Shadows || !RenderSettings.Shadows || WorldEnvironment.ShadowStrength <= 0)
            return ShadowView.None;
        int size = RenderSettings.ShadowMapSizes[Math.Clamp(RenderSettings.ShadowQuality, 0, RenderSettings.ShadowMapSizes.Length - 1)];
        var slice = Slice(view, dist, size);
        if (scene.IsMainView)
            return DrawStandingAndMoving(slice, dist);
        shadowMap ??= new FrameBuffer(size, size, color: false, depthForShadows: true);
        shadowMap.Resize(size, size);
        var (w, h) = Texels(slice, slice.Low, slice.High);
        var light = slice.View(slice.Low, slice.High, slice.Depth, 0f);

        int before = Stats.DrawCalls;
        list.Collect(light, scene, shadows: true);
        shadowMap.Bind();
        ClearShadow(w, h);
        DrawCasters(light);
        ShadowCasterDraws = Stats.DrawCalls - before;
        return Lookup(slice, light, w, h, shadowMap.Depth, dist, 0f);
    }

    /// <summary>
    /// The light's grid for the slice of the view that gets shadows: texels as wide as a sphere round the slice asks,
    /// so that the map doesn't swim as the camera turns, and only the part of the map that the slice covers.
    /// </summary>
    LightSlice Slice(in ViewSetup view, float dist, int size)
    {
        float tanY = MathF.Tan(view.FieldOfView * MathX.Deg2Rad / 2f);
        float tanX = tanY * view.Aspect;
        var center = view.Position + view.Forward * (dist * 0.5f);
        float radius = MathF.Ceiling(MathF.Sqrt(dist * dist * (0.25f + tanX * tanX + tanY * tanY)));
        var travel = -key.Direction;
        var up = MathF.Abs(travel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rot = MathX.LookRotation(travel, up);
        float texel = 2f * radius / size;
        float depth = Vector3.Transform(center, Quaternion.Conjugate(rot)).Z;
        var (low, high) = SliceInLight(view, dist, rot, texel, size);
        return new LightSlice(rot, texel, depth, radius + 150f, radius, low, high, size);
    }

    /// <summary>The texels across and up of a rectangle on the slice's grid.</summary>
    static (int W, int H) Texels(in LightSlice slice, Vector2 low, Vector2 high)
    {
        var drawn = (high - low) / slice.Texel;
        return (Math.Clamp((int)MathF.Round(drawn.X), 1, slice.Size), Math.Clamp((int)MathF.Round(drawn.Y), 1, slice.Size));
    }

    /// <summary>Clears the corner of the bound map that a view draws into.</summary>
    static void ClearShadow(int w, int h)
    {
        Gl.Viewport(0, 0, w, h);
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(0, 0, w, h);
        Gl.DepthMask(1);
        Gl.Clear(Gl.DepthBufferBit);
        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>Draws the list's casters' depth into the bound map, pushed back a little so that surfaces don't shade themselves.</summary>
    void DrawCasters(in ViewSetup light)
    {
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.ColorMask(0, 0, 0, 0);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2f);
        DepthProgram? current = null;
        Material? bound = null;
        for (int i = 0; i < list.OpaqueCount; i++)
        {
            ref var item = ref list.Opaque[i];
            var p = Depth(item.Variant);
            if (p != current)
            {
                current = p;
                p.Program.Use();
                ShaderProgram.Set(p.ViewProj, light.ViewProj);
                bound = null;
            }
            if ((item.Variant & LitVariant.Cutout) != 0 && bound != item.Material)
            {
                bound = item.Material;
                ShaderProgram.Set(p.Cutoff, item.Material.Cutoff);
                (item.Material.Texture != null ? GpuTexture.Of(item.Material.Texture) : GpuTexture.White).Bind(0);
            }
            int drawn;
            if (item.Batch != null)
                drawn = item.Batch.Draw(item.Mesh, light, fromBehind: true);
            else if (item.Instances != null)
                drawn = item.Instances.Draw(item.Mesh, light, fromBehind: true);
            else
            {
                ShaderProgram.Set(p.Model, item.World);
                item.Mesh.Draw();
                drawn = 1;
            }
            // with no copy in sight nothing was sent
            if (drawn == 0)
                continue;
            int triangles = item.Mesh.Triangles * drawn;
            Stats.Count(triangles, shadow: true);
            Stats.CountShadow(item.Name, triangles);
            Stats.Tally(item.Name, mainView: false, shadow: true);
        }
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.ColorMask(1, 1, 1, 1);
    }

    /// <summary>How the view's surfaces find themselves in a map drawn from the light's view, over w × h of its texels.</summary>
    static ShadowView Lookup(in LightSlice slice, in ViewSetup light, int w, int h, uint texture, float dist, float deeper)
    {
        float range = slice.Range + 2f * deeper;
        var lookup =
            light.ViewProj
            * Matrix4x4.CreateScale(0.5f)
            * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - (slice.Texel * 1.5f + 0.05f) / range)
            * Matrix4x4.CreateScale(w / (float)slice.Size, h / (float)slice.Size, 1f);
        return new ShadowView
        {
            On = true,
            Lookup = lookup,
            Texture = texture,
            NormalOffset = slice.Texel * 1.5f,
            FadeStart = dist * 0.8f,
            FadeEnd = dist,
        };
    }

    /// <summary>
    /// The corners, across the light, of the rectangle that holds the view's slice out to <paramref name="dist"/>, on
    /// the map's grid, with room for the lookup's offset and filter; at most the map's size. Shadows end that far from
    /// the eye, so the slice's far corners, which lie further, add nothing beyond it.
    /// </summary>
    static (Vector2 Low, Vector2 High) SliceInLight(in ViewSetup view, float dist, Quaternion rot, float texel, int size)
    {
        var right = new Vector3(view.View.M11, view.View.M21, view.View.M31);
        var up = new Vector3(view.View.M12, view.View.M22, view.View.M32);
        float tanY = MathF.Tan(view.FieldOfView * MathX.Deg2Rad / 2f);
        float tanX = tanY * view.Aspect;
        var toLight = Quaternion.Conjugate(rot);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (float d in (ReadOnlySpan<float>)[view.Near, dist])
            for (int corner = 0; corner < 4; corner++)
            {
                var p =
                    view.Position
                    + view.Forward * d
                    + right * (d * tanX * ((corner & 1) == 0 ? -1 : 1))
                    + up * (d * tanY * ((corner & 2) == 0 ? -1 : 1));
                var q = Vector3.Transform(p, toLight);
                low = Vector2.Min(low, new Vector2(q.X, q.Y));
                high = Vector2.Max(high, new Vector2(q.X, q.Y));
            }
        var eye = Vector3.Transform(view.Position, toLight);
        low = Vector2.Max(low, new Vector2(eye.X - dist, eye.Y - dist));
        high = Vector2.Min(high, new Vector2(eye.X + dist, eye.Y + dist));
        const float margin = 3f;
        low = Floor((low / texel) - new Vector2(margin)) * texel;
        high = Vector2.Min(Ceiling((high / texel) + new Vector2(margin)) * texel, low + new Vector2(size * texel));
        return (low, high);
    }

    static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));

    /// <summary>Draw calls the last shadow map took.</summary>
    public int ShadowCasterDraws { get; private set; }

    uint DummyShadow() => dummyShadow.Depth;
}
