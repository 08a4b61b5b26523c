/*
 * Lays out a small stretch of countryside from code, one static method for each group of things,
 * and lights it for a chosen hour. Build runs those methods, adds the main camera and the time
 * slider, and ends with Set, which searches the scene for the lights and the rain just built.
 * Height is the single source of the land's shape: Ground samples it for the mesh and Forest
 * plants trees by it, while the road, the pond and the buildings stand at fixed places that have
 * to agree with it. Set can be called again on a standing scene to change its hour.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Content.Dev;

/// <summary>
/// A corner of countryside for judging the renderer: a house with a smoking chimney, trees, a well, a road wet on one
/// side, street lamps, a pond, a campfire with sparks, tyre marks, a rope, a sign and a marker, at any hour. A time
/// slider in the top left corner slows the world down, to watch the rain, smoke and sparks move.
/// </summary>
public static class RenderShowcase
{
    public const string SceneName = "RENDER SHOWCASE";

    /// <summary>
    /// Rain is a daytime hour: in Set it shares Noon's case and then overrides part of it, and only
    /// Dusk and Night count as dark.
    /// </summary>
    public enum Hour
    {
        Noon,
        Dusk,
        Night,
        Rain,
    }

    /// <summary>The hour the scene opens at.</summary>
    public static Hour StartHour { get; set; } = Hour.Noon;

    public static void Register() => Scenes.Register(new SceneDefinition(SceneName, 92, Build));

    static void Build(Scene scene)
    {
        var root = scene.CreateNode("Showcase");
        Ground(root);
        Road(root);
        Houses(root);
        Lamps(root);
        Effects(root);
        Forest(root);
        var cam = root.AddChild("Main Camera", new Vector3(2, 4.2f, -16), MathX.Euler(11, 8, 0));
        // Houses adds a second camera for the road mirror, so the tag is what marks this one as
        // the main camera.
        cam.Tag = Tags.MainCamera;
        cam.AddComponent<Camera>().Far = 400;
        cam.AddComponent<CameraDepthTexture>();
        TimeSlider(scene);
        // Comes last because it looks up the lights and the node named "Rain"; run before Lamps
        // and Effects, it would leave both as they were built. StartHour is read only here, so a
        // later change to it shows at the next Build.
        Set(StartHour);
    }

    static readonly Text TimeCaption = new("Темп", "Time");

    /// <summary>The caption and the slider of the world's pace, at their fixed places in the top left corner.</summary>
    static void TimeSlider(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Time canvas");
        // a dark plate under both, so that they read over a bright sky
        var plate = Widgets.Box(canvas, "Time plate");
        // The plate reaches from 8 to 178 across, which covers the caption that starts at 15 and
        // the slider that ends at 50 + 120 = 170.
        plate.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(170, 35), new(8, 30));
        plate.AddComponent(
            new Image
            {
                Color = UiLook.Surface.WithAlpha(0.75f),
                CornerRadius = UiLook.ControlRadius,
                RaycastTarget = false,
            }
        );
        var caption = Widgets.Text(canvas, TimeCaption, 13, weight: FontWeight.Bold, name: "Time caption");
        caption.VerticalAlign = Align.Center;
        var rect = caption.Node.GetComponent<UiRect>()!;
        // With automatic height off, the 35 given to Place stands, and the centred text lines up
        // with the middle of the plate.
        rect.AutoHeight = false;
        rect.Place(Anchor.TopLeft, new(120, 35), new(15, 30));
        // The slider's callback needs the RainGUI and the RainGUI needs the slider, so the lambda
        // captures this variable and the last line of the method fills it. The callback must not
        // run before then, as gui is still null.
        RainGUI? gui = null;
        var slider = Widgets.Slider(canvas, RainGUI.Slowest, RainGUI.Fastest, 1f, v => gui!.SetTime(v));
        slider.Node.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(120, 15), new(50, 37));
        // a thin track, and a knob as tall as the slider that travels within its ends, clear of the caption
        slider.Node.FindChild("Track")!.GetComponent<UiRect>()!.Stretch(0, 5, 0, 5);
        var travel = Widgets.Box(slider.Node, "Knob travel");
        // The inset of 7.5 is half the 15 wide knob: its centre travels over 120 - 15 = 105, and
        // at either extreme its edge just meets the slider's end.
        travel.GetComponent<UiRect>()!.Stretch(7.5f, 0, 7.5f, 0);
        slider.Handle!.Node.SetParent(travel);
        slider.Handle.Size = new(15, 15);
        slider.Handle.Node.GetComponent<Image>()!.CornerRadius = 7.5f;
        gui = canvas.AddComponent(new RainGUI { TimeSlider = slider });
    }

    /// <summary>Sets the sky, light and air of an hour, and switches the lamps and rain to match.</summary>
    public static void Set(Hour hour)
    {
        // Drives both the window glow and the lamps at the end of the method, so the two always
        // agree.
        bool dark = hour is Hour.Dusk or Hour.Night;
        // These values are put back on each call, before the switch, because the environment is
        // shared static state: without this, the thick fog and weak shadows of Rain would linger
        // after a change to Noon.
        WorldEnvironment.FogDensity = 0.0035f;
        WorldEnvironment.CloudCover = 0.35f;
        WorldEnvironment.ShadowStrength = 0.75f;
        WorldEnvironment.ShadowDistance = 40f;
        WorldEnvironment.Night = 0;
        ImageEffects.Reset();
        switch (hour)
        {
            case Hour.Noon:
            case Hour.Rain:
                // Sun and moon directions point the way the light travels, so a negative Y shines
                // down from above.
                WorldEnvironment.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.85f, 0.4f));
                WorldEnvironment.SunColor = new Rgba(1f, 0.96f, 0.88f);
                WorldEnvironment.SunIntensity = 1f;
                WorldEnvironment.SkyTop = new Rgba(0.32f, 0.52f, 0.82f);
                WorldEnvironment.SkyHorizon = new Rgba(0.74f, 0.82f, 0.88f);
                WorldEnvironment.FogColor = new Rgba(0.74f, 0.82f, 0.88f);
                WorldEnvironment.Ambient = new Rgba(0.42f, 0.45f, 0.5f);
                break;
            case Hour.Dusk:
                WorldEnvironment.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.12f, 0.95f));
                WorldEnvironment.SunColor = new Rgba(1f, 0.62f, 0.35f);
                WorldEnvironment.SunIntensity = 0.9f;
                WorldEnvironment.SkyTop = new Rgba(0.25f, 0.3f, 0.5f);
                WorldEnvironment.SkyHorizon = new Rgba(0.95f, 0.6f, 0.4f);
                WorldEnvironment.FogColor = new Rgba(0.78f, 0.56f, 0.45f);
                WorldEnvironment.Ambient = new Rgba(0.35f, 0.3f, 0.36f);
                WorldEnvironment.Night = 0.2f;
                break;
            case Hour.Night:
                // The positive Y puts the sun below the horizon, and its zero intensity makes the
                // colour left by the previous hour irrelevant. The moon takes over with a downward
                // direction of its own.
                WorldEnvironment.SunDirection = Vector3.Normalize(new Vector3(0.3f, 0.6f, 0.5f));
                WorldEnvironment.SunIntensity = 0;
                WorldEnvironment.SkyTop = new Rgba(0.02f, 0.03f, 0.08f);
                WorldEnvironment.SkyHorizon = new Rgba(0.08f, 0.1f, 0.16f);
                WorldEnvironment.FogColor = new Rgba(0.08f, 0.09f, 0.14f);
                WorldEnvironment.Ambient = new Rgba(0.1f, 0.12f, 0.18f);
                WorldEnvironment.MoonDirection = Vector3.Normalize(new Vector3(0.3f, -0.6f, -0.7f));
                WorldEnvironment.Night = 1;
                break;
        }
        // Runs after the switch, over Noon's values. The sun's direction and colour and the
        // ambient light are not overridden, so they stay Noon's.
        if (hour == Hour.Rain)
        {
            WorldEnvironment.SunIntensity = 0.35f;
            WorldEnvironment.SkyTop = new Rgba(0.45f, 0.48f, 0.52f);
            WorldEnvironment.SkyHorizon = new Rgba(0.6f, 0.62f, 0.64f);
            WorldEnvironment.FogColor = new Rgba(0.6f, 0.62f, 0.64f);
            WorldEnvironment.FogDensity = 0.012f;
            WorldEnvironment.CloudCover = 0.9f;
            WorldEnvironment.ShadowStrength = 0.3f;
            ImageEffects.RainDrops = 0.5f;
        }
        // Windows is a material shared through the kit, so the glow reaches whatever is drawn with
        // it; the black branch is what puts it out again by day.
        KitMaterials.Windows.Emission = dark ? Palette.LampWarm.Scaled(0.8f) : Rgba.Black;
        asphalt.SetFloat(MaterialKeys.Wetness, hour == Hour.Rain ? 1f : 0f);
        // Lamps follow the darkness, while the campfire's light burns at every hour. It is told
        // apart by its node's name, so renaming "Fire light" in Effects would put it out by day.
        foreach (var l in Scenes.FindAllOfType<Light>())
            l.Enabled = dark || l.Node.Name == "Fire light";
        // The rain is found by the name given in Effects; if the node or its particle system is
        // missing, this step does nothing.
        Scenes.FindByName("Rain")?.GetComponent<ParticleSystem>()?.SetEmitting(hour == Hour.Rain);
    }

    /// <summary>
    /// Turning emission off also clears the drops already in the air, so that a change from Rain to
    /// Noon shows a dry sky at once instead of letting the last drops fall out.
    /// </summary>
    static void SetEmitting(this ParticleSystem p, bool on)
    {
        p.Emitting = on;
        if (!on)
            p.Clear();
    }

    static readonly Material wood = new("Showcase wood", Palette.Dirt.Shade(0.7f));

    /// <summary>
    /// Kept in a field because Road draws with it and Set later changes its wetness, so both have
    /// to hold the same material.
    /// </summary>
    static readonly Material asphalt = new("Showcase asphalt", new Rgba(0.27f, 0.27f, 0.29f)) { Gloss = 0.15f };

    /// <summary>
    /// The ground is level at 0 within 7 m of the road's middle, and the hills fade in over the
    /// next 20 m: at x = 17 they stand at half their height. The lower of hill and pond bed wins,
    /// which cuts the bowl. The level strip comes no nearer than 8 m to the pond's middle, where
    /// the bed is already at about 0.69, so the bowl never cuts into it.
    /// </summary>
    static float Height(float x, float z) =>
        MathF.Min(
            MathF.Abs(x) < 7
                ? 0
                : (MathF.Sin(x * 0.07f) * 2.5f + MathF.Cos(z * 0.05f + x * 0.02f) * 2f + 2f) * MathX.Clamp01((MathF.Abs(x) - 7) / 20f),
            PondBed(x, z)
        );

    /// <summary>The middle of the pond beside the road, whose bowl is cut into the hillside.</summary>
    static readonly Vector2 PondCentre = new(15, 8);

    /// <summary>The pond's bed: a metre deep in the middle, coming up to its surface about 6.5 m out.</summary>
    static float PondBed(float x, float z)
    {
        // Scaled so that d is 1 at 11 m. The bed passes 0 at about 6.2 m and meets the water,
        // placed at 0.15, at about 6.6 m; beyond that it keeps rising, so Height's minimum goes
        // back to the hills.
        float d = Vector2.Distance(new Vector2(x, z), PondCentre) / 11f;
        return -1f + d * d * 3.2f;
    }

    static void Ground(Node root)
    {
        var b = new MeshBuilder();
        const int n = 80;
        const float size = 320;
        // Each cell is 4 m wide, so columns of vertices fall at x = -4, 0 and 4, all on level
        // ground, and the 7 m road between them lies flat.
        const float step = size / n;
        var grass = Palette.Grass;
        var dirt = Palette.Dirt;
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
        {
            float x0 = -size / 2 + x * step;
            float z0 = -size / 2 + z * step;
            Vector3 P(float a, float c) => new(a, Height(a, c), c);
            // The corners run so that the cross product of the first two edges points up; the
            // colour below reads its Y as the steepness, and both triangles keep the same winding.
            var (p0, p1, p2, p3) = (P(x0, z0), P(x0, z0 + step), P(x0 + step, z0 + step), P(x0 + step, z0));
            float wobble = MathF.Sin(x0 * 0.3f) * MathF.Cos(z0 * 0.2f) * 0.25f + 0.25f;
            // Level ground gets up to a quarter of dirt from the wobble, which runs from 0 to 0.5
            // and is halved. Slope adds the rest: a normal with Y = 0.9 adds 0.5, and from 0.8
            // down the cell is bare dirt.
            var c = Rgba.Lerp(grass, dirt, MathX.Clamp01(wobble * 0.5f + (1 - Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0)).Y) * 5f));
            b.Color = c;
            b.Triangle(p0, p1, p2);
            b.Triangle(p0, p2, p3);
        }
        root.AddPart("Ground", b.ToMesh("showcase ground"), KitMaterials.Painted);
    }

    static void Road(Node root)
    {
        // A slab 0.1 thick centred at 0.05 has its top at 0.1, the height at which the tyre marks
        // and the mud are laid. Raising the road means raising them too.
        var road = root.AddChild("Road", new Vector3(0, 0.05f, 20));
        road.AddComponent(new MeshRenderer { Mesh = Shapes.Box("road", new Vector3(7, 0.1f, 160)), Material = asphalt });
        var marks = root.AddChild("Tyre marks").AddComponent<SkidMarks>();
        for (int i = 0; i < 40; i++)
        {
            float z = -6 + i * 0.4f;
            float x = MathF.Sin(z * 0.3f) * 1.2f;
            // The marks fade in over the first five steps, from clear at z = -6 to their full 0.7
            // at z = -4, so that they have no hard beginning.
            var c = new Rgba(0.05f, 0.05f, 0.05f, 0.7f * MathX.Clamp01(i / 5f));
            // Index 0 is the left track and 1 the right, 1.6 m apart; each is extended by its own
            // calls, in order of z.
            marks.Add(0, new Vector3(x - 0.8f, 0.1f, z), Vector3.UnitY, Vector3.UnitZ, 0.3f, c);
            marks.Add(1, new Vector3(x + 0.8f, 0.1f, z), Vector3.UnitY, Vector3.UnitZ, 0.3f, c);
        }
        var mud = root.AddChild("Mud", new Vector3(-2.2f, 0.1f, 2)).AddComponent<Decal>();
        mud.Size = new Vector2(2.2f, 1.4f);
    }

    static void Houses(Node root)
    {
        var izba = Village.Izba(3);
        izba.SetParent(root);
        izba.LocalPosition = new Vector3(-12, 0, 20);
        izba.LocalRotation = MathX.Euler(0, 90, 0);
        var banya = Village.Banya(2);
        banya.SetParent(root);
        banya.LocalPosition = new Vector3(-20, 0, 32);
        var well = Village.Well(1);
        well.SetParent(root);
        well.LocalPosition = new Vector3(-6.5f, 0, 9);
        var fence = Fences.Node(FenceKind.Picket, 0, 6);
        fence.SetParent(root);
        fence.LocalPosition = new Vector3(-5, 0, 12);
        fence.LocalRotation = MathX.Euler(0, 90, 0);
        // The sheet is 14 m square, so its edges lie 7 m out, past the 6.6 m where the bed rises
        // through the water, and are hidden in the bank.
        var pond = root.AddChild("Pond", new Vector3(PondCentre.X, 0.15f, PondCentre.Y));
        pond.AddComponent(
            new MeshRenderer
            {
                Mesh = Shapes.Box("pond", new Vector3(14, 0.02f, 14)),
                Material = MaterialKeys.WaterMaterial("Showcase water", new Rgba(0.2f, 0.38f, 0.45f, 0.75f)),
                CastShadows = false,
            }
        );
        var board = root.AddChild("Sign", new Vector3(-4.2f, 2.6f, -5), MathX.Euler(0, -8, 0));
        board.AddPart("Board", Shapes.Box("sign board", new Vector3(2.6f, 1.2f, 0.08f)), wood);
        foreach (float x in new[] { -1.1f, 1.1f })
            board.AddPart("Post", Shapes.Box("sign post", new Vector3(0.1f, 2.6f, 0.1f)), wood, new Vector3(x, -1.3f, 0.06f));
        // The board is 0.08 thick, so its face towards the camera is at -0.04; the text stands 1
        // cm before it, clear of flickering against the wood.
        var sign = board.AddChild("Text", new Vector3(0, 0, -0.05f)).AddComponent<WorldText>();
        sign.Text = "Жуково 3 км\nZhukovo 3 km";
        sign.LineHeight = 0.5f;
        sign.Color = new Rgba(1f, 0.92f, 0.7f);
        sign.Outline = true;
        var marker = root.AddChild("Marker", new Vector3(9, 3.2f, 14)).AddComponent<Sprite>();
        marker.Size = new Vector2(0.7f, 0.7f);
        marker.Color = new Rgba(0.97f, 0.6f, 0.14f, 0.9f);
        // a road mirror on a pole, showing the road behind the viewer from its own camera
        var mirror = root.AddChild("Road mirror", new Vector3(5.4f, 0, -7), MathX.Euler(0, 205, 0));
        mirror.AddPart("Pole", Shapes.Box("mirror pole", new Vector3(0.08f, 2.6f, 0.08f)), wood, new Vector3(0, 1.3f, 0.05f));
        var view = new RenderTarget(256, 160);
        var eye = mirror.AddChild("Mirror camera", new Vector3(0, 2.9f, 0), MathX.Euler(6, 0, 0)).AddComponent<Camera>();
        // The camera draws into this target and the glass below shows it as a texture, so the two
        // must share the one RenderTarget.
        eye.Target = view;
        eye.FieldOfView = 50;
        eye.Far = 150;
        eye.Shadows = false;
        var glass = mirror.AddChild("Mirror glass", new Vector3(0, 2.9f, 0)).AddComponent<Sprite>();
        glass.Texture = RenderTargetTextures.Of(view);
        // Left as a billboard, the glass would turn to the viewer instead of staying fixed to its
        // pole.
        glass.Billboard = false;
        // The negative width flips the picture left to right, as a real mirror does.
        glass.Size = new Vector2(-1.1f, 0.7f);
        var rope = root.AddChild("Rope").AddComponent<LineRenderer>();
        rope.Width = 0.05f;
        rope.Colors = Gradient.Constant(new Rgba(0.75f, 0.62f, 0.35f));
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen points hang from above the well at x = -6.5 to x = -1.5. Half a sine wave
            // gives the sag: 1.6 high at both ends and 1.0 in the middle, at i = 6.
            float t = i / 12f;
            rope.Points.Add(new Vector3(-6.5f + t * 5f, 1.6f - MathF.Sin(t * MathF.PI) * 0.6f, 9));
        }
    }

    static void Lamps(Node root)
    {
        var pole = new Material("Lamp pole", new Rgba(0.3f, 0.3f, 0.32f)) { Gloss = 0.3f };
        for (int i = 0; i < 5; i++)
        {
            var lamp = root.AddChild("Street lamp", new Vector3(4.5f, 0, -10 + i * 12));
            lamp.AddPart("Pole", Shapes.Box("lamp pole", new Vector3(0.15f, 5, 0.15f)), pole, new Vector3(0, 2.5f, 0));
            lamp.AddPart("Head", Shapes.Box("lamp head", new Vector3(0.6f, 0.15f, 0.3f)), KitMaterials.Glow, new Vector3(-0.45f, 4.95f, 0));
            // Turned straight down from just under the lamp's head. It is switched by Set, like
            // any light not named "Fire light".
            var l = lamp.AddChild("Lamp light", new Vector3(-0.5f, 4.7f, 0), MathX.Euler(90, 0, 0)).AddComponent<Light>();
            l.Kind = LightKind.Spot;
            l.SpotAngle = 110;
            l.Range = 12;
            l.Intensity = 1.6f;
            l.Color = Palette.LampWarm;
        }
    }

    static void Effects(Node root)
    {
        // Placed by hand over the house that Houses puts at (-12, 0, 20), so the two have to be
        // moved together.
        var chimney = root.AddChild("Chimney smoke", new Vector3(-12, 6.2f, 21), MathX.Euler(-80, 0, 0));
        ParticlePresets.Smoke(chimney).Prewarm = 3;
        var fire = root.AddChild("Campfire", new Vector3(-3, 0.05f, 5));
        ParticlePresets.Fire(fire, 0.9f).Prewarm = 1;
        var light = fire.AddChild("Fire light", new Vector3(0, 0.6f, 0)).AddComponent<Light>();
        light.Range = 7;
        light.Intensity = 1.4f;
        light.Color = new Rgba(1f, 0.55f, 0.2f);
        var sparks = root.AddChild("Sparks", new Vector3(-3, 0.4f, 5), MathX.Euler(-70, 0, 0));
        var s = ParticlePresets.Sparks(sparks);
        s.Emitting = true;
        s.Rate = 12;
        var rain = root.AddChild("Rain", new Vector3(2, 14, -4));
        var r = ParticlePresets.Rain(rain);
        r.Prewarm = 1.2f;
        // Off until Set decides, which happens at the end of Build.
        r.Emitting = false;
    }

    static void Forest(Node root)
    {
        var kinds = new[] { TreeKind.Birch, TreeKind.Pine, TreeKind.Spruce };
        // One generator feeds all the trees in turn, so changing a range, a count or the order of
        // the draws moves the trees that follow as well.
        var v = new Variation(7);
        // in chunks of a few trees, so that far ones take the simple mesh and unseen ones are left out
        foreach (var kind in kinds)
            for (int chunk = 0; chunk < 6; chunk++)
            {
                var forest = root.AddChild(kind + " trees").AddComponent<InstancedRenderer>();
                forest.Mesh = Trees.Mesh(kind, 0);
                forest.FarMesh = Trees.Mesh(kind, 0, lod: 1);
                forest.Material = KitMaterials.Painted;
                float x0 = -90f + chunk * 30f;
                for (int i = 0; i < 12; i++)
                {
                    var p = new Vector3(v.Range(x0, x0 + 30f), 0, v.Range(30f, 130f));
                    // Keeps trees off the road and away from the pond. A skipped place is not
                    // drawn again, so a chunk may hold fewer than 12 trees.
                    if (MathF.Abs(p.X) < 6 || PondBed(p.X, p.Z) < 3f)
                        continue;
                    p.Y = Height(p.X, p.Z);
                    forest.Instances.Add(
                        Matrix4x4.CreateScale(v.Range(0.8f, 1.3f))
                            * Matrix4x4.CreateRotationY(v.Range(0, 6.28f))
                            * Matrix4x4.CreateTranslation(p)
                    );
                }
                // Called once the chunk's instances are all in the list, to tell the renderer that
                // they changed.
                forest.Changed();
            }
    }
}
