using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    FrameBuffer? shadowMap;
    readonly FrameBuffer dummyShadow;

    /// <summary>Renders the key light's depth around the near part of the view and says how to look it up.</summary>
    ShadowView DrawShadows(in ViewSetup view)
    {
        float dist = MathF.Min(WorldEnvironment.ShadowDistance, view.Far);
        if (dist <= 0.5f || !key.Shadows || !RenderSettings.Shadows || WorldEnvironment.ShadowStrength <= 0)
            return ShadowView.None;
        int size = RenderSettings.ShadowMapSizes[Math.Clamp(RenderSettings.ShadowQuality, 0, RenderSettings.ShadowMapSizes.Length - 1)];
        shadowMap ??= new FrameBuffer(size, size, color: false, depthForShadows: true);
        shadowMap.Resize(size, size);

        // a sphere around the slice of the view that gets shadows, so the map doesn't swim as the camera turns
        float tanY = MathF.Tan(view.FieldOfView * MathX.Deg2Rad / 2f);
        float tanX = tanY * view.Aspect;
        var center = view.Position + view.Forward * (dist * 0.5f);
        float radius = MathF.Ceiling(MathF.Sqrt(dist * dist * (0.25f + tanX * tanX + tanY * tanY)));
        var travel = -key.Direction;
        var up = MathF.Abs(travel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rot = MathX.LookRotation(travel, up);
        float texel = 2f * radius / size;
        var local = Vector3.Transform(center, Quaternion.Conjugate(rot));
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        center = Vector3.Transform(local, rot);
        float back = radius + 150f;
        var light = ViewSetup.Orthographic(center - travel * back, rot, radius, radius, 0f, back + radius);

        int before = Stats.DrawCalls;
        list.Collect(light, scene, shadows: true);
        shadowMap.Bind();
        Gl.DepthMask(1);
        Gl.Clear(Gl.DepthBufferBit);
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
            if (item.Instances != null)
            {
                item.Instances.Draw(item.Mesh);
                Stats.Count(item.Mesh.Triangles * item.Instances.Count);
            }
            else
            {
                ShaderProgram.Set(p.Model, item.World);
                item.Mesh.Draw();
                Stats.Count(item.Mesh.Triangles);
            }
        }
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.ColorMask(1, 1, 1, 1);
        ShadowCasterDraws = Stats.DrawCalls - before;

        float range = back + radius;
        var lookup =
            light.ViewProj * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - (texel * 1.5f + 0.05f) / range);
        return new ShadowView
        {
            On = true,
            Lookup = lookup,
            Texture = shadowMap.Depth,
            NormalOffset = texel * 1.5f,
            FadeStart = dist * 0.8f,
            FadeEnd = dist,
        };
    }

    /// <summary>Draw calls the last shadow map took.</summary>
    public int ShadowCasterDraws { get; private set; }

    uint DummyShadow() => dummyShadow.Depth;
}
