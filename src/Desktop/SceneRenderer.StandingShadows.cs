using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>
/// The main view's shadow map in two layers. What stands still (houses, fences, scenery, a parked car) is drawn once
/// into a map of its own over more ground than the view needs, and drawn again only when the view's slice leaves that
/// ground, the sun turns by a texel's worth or one of those casters moves or goes. Each frame the map that the view
/// reads starts from it, and what moves (the player's car, people, animals) is drawn over it with its pose of the frame.
/// </summary>
public sealed unsafe partial class SceneRenderer
{
    /// <summary>Frames a mesh must stand still before it is drawn with the standing casters.</summary>
    const int FramesToStand = 60;

    /// <summary>Texels of ground the standing map takes in beyond the view's slice on each side, as a share of the map.</summary>
    const float StandingMargin = 1f / 8f;

    /// <summary>Metres of radius under which a moving caster counts as small, and the height it is taken to cast from.</summary>
    const float SmallCaster = 2f;

    /// <summary>Metres the slice's middle may go nearer or further along the light before the standing map is redrawn.</summary>
    const float StandingDeeper = 20f;

    /// <summary>How far the sun may turn before the standing map is redrawn: 0.1°, a texel of a tall house's shadow.</summary>
    static readonly float SunTurnCosine = MathF.Cos(0.1f * MathX.Deg2Rad);

    /// <summary>What the standing map knows of a mesh that casts a shadow.</summary>
    sealed class Caster
    {
        public Matrix4x4 Pose;
        public int StillSince;
        public Engine.Mesh? Mesh;
        public bool Standing;
        public Matrix4x4 StandingPose;
        public Engine.Mesh? StandingMesh;
    }

    FrameBuffer? standingMap;
    FrameBuffer? liveMap;
    readonly Dictionary<MeshRenderer, Caster> casters = [];
    readonly List<MeshRenderer> castersGone = [];
    int standingCount;
    int standingScenery;
    int castFrame;
    bool standingValid;
    LightSlice standingSlice;
    Vector2 standingLow,
        standingHigh;
    ViewSetup standingLight;
    int standingW,
        standingH;

    /// <summary>The rectangles, in texels of the live map, that the moving casters drew over the standing ones last frame.</summary>
    readonly List<(int X0, int Y0, int X1, int Y1)> movedOver = [];
    Func<MeshRenderer, Vector4, bool>? standsStill,
        castsIntoView;
    Vector3 shadowEye,
        shadowTravel;
    float shadowReach;

    /// <summary>The casters that aren't in the standing map this frame.</summary>
    readonly List<MeshRenderer> moving = [];

    /// <summary>Standing-map redraws since the game began; for the benchmark.</summary>
    public int StandingShadowRedraws { get; private set; }

    ShadowView DrawStandingAndMoving(in LightSlice slice, float dist)
    {
        castFrame++;
        bool stale = WatchCasters(slice.Back + StandingDeeper + 2f * slice.Radius);
        if (!standingValid || stale || !StandingHolds(slice))
            DrawStanding(slice);
        else
            RestoreMovedOver();
        int before = Stats.DrawCalls;
        shadowEye = scene.EyePosition;
        shadowReach = dist;
        shadowTravel = -key.Direction;
        list.Collect(standingLight, scene, shadows: true, only: castsIntoView ??= CastsIntoView, scenery: false, meshes: moving);
        liveMap!.Bind();
        Gl.Viewport(0, 0, standingW, standingH);
        DrawCasters(standingLight);
        KeepMovedOver();
        ShadowCasterDraws += Stats.DrawCalls - before;
        return Lookup(standingSlice, standingLight, standingW, standingH, liveMap.Depth, dist, StandingDeeper);
    }

    /// <summary>
    /// Notes the pose of each caster within <paramref name="reach"/> metres of the eye, which the light's view can't
    /// reach past, and how long it has stood; says whether the standing map shows one that has since moved, changed
    /// its mesh or gone, or scenery that has changed.
    /// </summary>
    bool WatchCasters(float reach)
    {
        bool stale = false;
        int standingSeen = 0;
        moving.Clear();
        foreach (var r in scene.Meshes)
        {
            if (r.Mesh == null || !r.IsActiveAndEnabled || !r.CastShadows || Beyond(r, reach))
                continue;
            var pose = scene.PoseOf(r.Node);
            if (!casters.TryGetValue(r, out var c))
                casters[r] = c = new Caster
                {
                    Pose = pose,
                    StillSince = castFrame,
                    Mesh = r.Mesh,
                };
            else if (c.Pose != pose || c.Mesh != r.Mesh)
            {
                c.Pose = pose;
                c.Mesh = r.Mesh;
                c.StillSince = castFrame;
            }
            if (c.Standing)
            {
                standingSeen++;
                stale |= c.StandingPose != pose || c.StandingMesh != r.Mesh;
            }
            else
                moving.Add(r);
        }
        return stale || standingSeen != standingCount || SceneryStamp() != standingScenery;
    }

    /// <summary>
    /// Whether the mesh lies wholly beyond <paramref name="reach"/> metres of the eye, by its node's stepped pose,
    /// which is a step's travel from its drawn one.
    /// </summary>
    bool Beyond(MeshRenderer r, float reach)
    {
        var mesh = GpuMesh.Of(r.Mesh!);
        var world = r.Node.WorldMatrix;
        float within = reach + mesh.Radius * GpuInstances.MaxScale(world);
        return Vector3.DistanceSquared(Vector3.Transform(mesh.Center, world), scene.EyePosition) > within * within;
    }

    /// <summary>
    /// A sum that changes when scenery that casts shadows into the standing map's ground comes, goes or changes its
    /// copies; what the map doesn't take in may come and go as the eye moves without drawing it again.
    /// </summary>
    int SceneryStamp()
    {
        int stamp = 0;
        foreach (var r in scene.Instanced)
            if (r.Mesh != null && r.IsActiveAndEnabled && r.CastShadows && r.Instances.Count > 0 && CastsOnStanding(r))
                stamp = stamp * 31 + (r.GetHashCode() ^ r.Version);
        return stamp;
    }

    // by the copies of the mesh that the shadow maps draw, as the draw list chooses it
    bool CastsOnStanding(InstancedRenderer r)
    {
        var mesh = r.FarMesh != null && !r.FarByCopy ? r.FarMesh : r.Mesh!;
        var inst = GpuInstances.Of(r, GpuMesh.Of(mesh));
        return standingLight.SeesFromBehind(inst.Center, inst.Radius);
    }

    /// <summary>Whether the standing map still serves the slice: the same grid and sun, and the slice inside its ground.</summary>
    bool StandingHolds(in LightSlice slice)
    {
        var s = standingSlice;
        var travel = Vector3.Transform(Vector3.UnitZ, slice.Rotation);
        var before = Vector3.Transform(Vector3.UnitZ, s.Rotation);
        return slice.Size == s.Size
            && slice.Texel == s.Texel
            && Vector3.Dot(travel, before) >= SunTurnCosine
            && MathF.Abs(slice.Depth - s.Depth) < StandingDeeper
            && slice.Low.X >= standingLow.X
            && slice.Low.Y >= standingLow.Y
            && slice.High.X <= standingHigh.X
            && slice.High.Y <= standingHigh.Y;
    }

    /// <summary>
    /// Draws the casters that have stood still long enough, and the scenery, over the slice and a margin round it,
    /// into the standing map, and starts the live map from it.
    /// </summary>
    void DrawStanding(in LightSlice slice)
    {
        StandingShadowRedraws++;
        int size = slice.Size;
        standingMap ??= new FrameBuffer(size, size, color: false, depthForShadows: true);
        standingMap.Resize(size, size);
        liveMap ??= new FrameBuffer(size, size, color: false, depthForShadows: true);
        liveMap.Resize(size, size);
        // as much margin on each side as the map has room for, up to its share
        var span = slice.High - slice.Low;
        var room = Vector2.Max(Vector2.Zero, (new Vector2(size * slice.Texel) - span) / 2f);
        var margin = Floor(Vector2.Min(room, new Vector2(size * StandingMargin * slice.Texel)) / slice.Texel) * slice.Texel;
        standingSlice = slice;
        standingLow = slice.Low - margin;
        standingHigh = slice.High + margin;
        (standingW, standingH) = Texels(slice, standingLow, standingHigh);
        standingLight = slice.View(standingLow, standingHigh, slice.Depth, StandingDeeper);

        foreach (var (r, c) in casters)
        {
            c.Standing = false;
            if (r.IsDestroyed)
                castersGone.Add(r);
        }
        foreach (var r in castersGone)
            casters.Remove(r);
        castersGone.Clear();
        standingCount = 0;
        int before = Stats.DrawCalls;
        list.Collect(standingLight, scene, shadows: true, only: standsStill ??= (r, _) => StandsStill(r));
        standingMap.Bind();
        ClearShadow(standingW, standingH);
        DrawCasters(standingLight);
        ShadowCasterDraws = Stats.DrawCalls - before;
        standingScenery = SceneryStamp();
        moving.Clear();
        foreach (var r in scene.Meshes)
            if (casters.TryGetValue(r, out var c) && !c.Standing)
                moving.Add(r);
        CopyStanding(0, 0, standingW, standingH);
        movedOver.Clear();
        standingValid = true;
    }

    bool StandsStill(MeshRenderer r)
    {
        if (!casters.TryGetValue(r, out var c) || castFrame - c.StillSince < FramesToStand)
            return false;
        c.Standing = true;
        c.StandingPose = c.Pose;
        c.StandingMesh = r.Mesh;
        standingCount++;
        return true;
    }

    /// <summary>
    /// Whether a moving caster's shadow can fall within the view's shadowed reach. A small one (a person's limb, a
    /// bird, a wheel) is taken to be no higher above what it shades than a storey, so that its shadow falls near it;
    /// a larger one is left to the light's view.
    /// </summary>
    bool CastsIntoView(MeshRenderer r, Vector4 sphere)
    {
        if (sphere.W >= SmallCaster)
            return true;
        var c = new Vector3(sphere.X, sphere.Y, sphere.Z);
        float reach = MathF.Min(60f, (2f * sphere.W + SmallCaster) / MathF.Max(-shadowTravel.Y, 0.1f));
        float along = Math.Clamp(Vector3.Dot(shadowEye - c, shadowTravel), 0f, reach);
        return Vector3.Distance(c + shadowTravel * along, shadowEye) < shadowReach + sphere.W;
    }

    /// <summary>Puts the standing casters' depth back where the moving ones drew over it last frame.</summary>
    void RestoreMovedOver()
    {
        ShadowCasterDraws = 0;
        foreach (var (x0, y0, x1, y1) in movedOver)
            CopyStanding(x0, y0, x1, y1);
        movedOver.Clear();
    }

    void CopyStanding(int x0, int y0, int x1, int y1)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, standingMap!.Fbo);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, liveMap!.Fbo);
        Gl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, Gl.DepthBufferBit, Gl.Nearest);
    }

    /// <summary>Keeps the rectangles of the live map that this frame's moving casters drew into, merged where they meet.</summary>
    void KeepMovedOver()
    {
        var toLight = Quaternion.Conjugate(standingSlice.Rotation);
        float texel = standingSlice.Texel;
        for (int i = 0; i < list.OpaqueCount; i++)
        {
            ref var item = ref list.Opaque[i];
            if (item.Batch == null)
                KeepMovedOver(item.Sphere, toLight, texel);
            else
                for (int k = 0; k < item.Batch.Count; k++)
                    KeepMovedOver(item.Batch.SphereOf(k), toLight, texel);
        }
    }

    /// <summary>Keeps the rectangle that a caster within the sphere drew over, merged with one it meets.</summary>
    void KeepMovedOver(Vector4 s, Quaternion toLight, float texel)
    {
        var q = Vector3.Transform(new Vector3(s.X, s.Y, s.Z), toLight);
        var rect = (
            X0: Math.Clamp((int)MathF.Floor((q.X - s.W - standingLow.X) / texel) - 2, 0, standingW),
            Y0: Math.Clamp((int)MathF.Floor((q.Y - s.W - standingLow.Y) / texel) - 2, 0, standingH),
            X1: Math.Clamp((int)MathF.Ceiling((q.X + s.W - standingLow.X) / texel) + 2, 0, standingW),
            Y1: Math.Clamp((int)MathF.Ceiling((q.Y + s.W - standingLow.Y) / texel) + 2, 0, standingH)
        );
        if (rect.X1 <= rect.X0 || rect.Y1 <= rect.Y0)
            return;
        int j = movedOver.Count - 1;
        while (j >= 0 && !Overlap(movedOver[j], rect))
            j--;
        if (j < 0)
            movedOver.Add(rect);
        else
        {
            var m = movedOver[j];
            movedOver[j] = (Math.Min(m.X0, rect.X0), Math.Min(m.Y0, rect.Y0), Math.Max(m.X1, rect.X1), Math.Max(m.Y1, rect.Y1));
        }
    }

    static bool Overlap((int X0, int Y0, int X1, int Y1) a, (int X0, int Y0, int X1, int Y1) b) =>
        a.X0 <= b.X1 && b.X0 <= a.X1 && a.Y0 <= b.Y1 && b.Y0 <= a.Y1;

    /// <summary>Lets go of the casters of unloaded scenes; the standing map is drawn afresh.</summary>
    void ForgetCasters()
    {
        casters.Clear();
        standingCount = 0;
        standingValid = false;
        movedOver.Clear();
    }
}
