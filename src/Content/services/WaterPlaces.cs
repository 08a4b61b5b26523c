using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// Water for the traveller at the fuel stations' kiosks: a washstand whose tap runs while the player washes, and a
/// water cooler whose cup of water sobers the player up.
/// </summary>
public static class WaterPlaces
{
    static readonly Rgba Marker = new(0.35f, 0.7f, 0.95f);

    /// <summary>A washstand's tap: it runs when opened and stops once the player is clean or walks away.</summary>
    public sealed class Tap : Component
    {
        [Required]
        public Node Water = null!;

        public bool Running => Water.ActiveSelf;

        public void Open() => Water.SetActive(true);

        protected override void OnFrame()
        {
            if (!Running || GAME_MANAGER.CLEAN_LEVEL < 1)
                return;
            Water.SetActive(false);
            // Clean through: the hygiene meter and its warning settle.
            FP_CameraLook.RESET_CLEAN();
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (other.Node.Tag == Tags.Player)
                Water.SetActive(false);
        }
    }

    /// <summary>A water cooler: each cup poured is drunk at once.</summary>
    public sealed class Cooler : Component
    {
        [Required]
        public Node Cup = null!;

        public void Pour()
        {
            Cup.SetActive(false);
            Cup.SetActive(true);
        }
    }

    static readonly Mesh WashstandMesh = MeshBuilder.Lazy(
        "washstand",
        b =>
        {
            b.Color = Palette.FrameWhite.Shade(0.9f);
            b.BoxOn(new Vector3(0, 0, 0), new Vector3(0.6f, 0.8f, 0.45f));
            b.Color = Palette.FrameWhite;
            b.BevelBox(new Vector3(0, 0.86f, 0.02f), new Vector3(0.62f, 0.12f, 0.48f), 0.03f);
            b.Color = Palette.Water;
            b.Box(new Vector3(0, 0.925f, 0.03f), new Vector3(0.46f, 0.01f, 0.32f));
            b.Color = Palette.Galvanised;
            b.Tube(new Vector3(0, 0.92f, -0.2f), new Vector3(0, 1.12f, -0.2f), 0.018f, 0.018f);
            b.Tube(new Vector3(0, 1.12f, -0.2f), new Vector3(0, 1.1f, -0.05f), 0.015f, 0.012f);
            b.Box(new Vector3(0.08f, 1.0f, -0.2f), new Vector3(0.08f, 0.03f, 0.03f));
            // The mirror over it.
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, 1.65f, -0.22f), new Vector3(0.5f, 0.62f, 0.02f));
        }
    );

    static readonly Mesh StreamMesh = MeshBuilder.Lazy(
        "tap water",
        b =>
        {
            b.Color = new Rgba(0.75f, 0.88f, 1f);
            b.Cylinder(new Vector3(0, 0.93f, -0.05f), 0.008f, 0.16f, 6);
        }
    );

    static readonly Mesh CoolerMesh = MeshBuilder.Lazy(
        "water cooler",
        b =>
        {
            b.Color = Palette.FrameWhite;
            b.BevelBox(new Vector3(0, 0.55f, 0), new Vector3(0.34f, 1.1f, 0.34f), 0.03f);
            b.Color = Palette.SignBlue;
            b.Box(new Vector3(-0.07f, 0.8f, 0.172f), new Vector3(0.05f, 0.05f, 0.01f));
            b.Color = Palette.SignRed;
            b.Box(new Vector3(0.07f, 0.8f, 0.172f), new Vector3(0.05f, 0.05f, 0.01f));
            b.Color = new Rgba(0.45f, 0.7f, 0.95f);
            b.Smooth = true;
            b.Cylinder(new Vector3(0, 1.1f, 0), 0.13f, 0.34f, 14);
            b.Frustum(new Vector3(0, 1.44f, 0), 0.13f, 0.05f, 0.06f, 14);
            b.Smooth = false;
            b.Color = Palette.Galvanised.Shade(0.9f);
            b.Box(new Vector3(0, 0.45f, 0.15f), new Vector3(0.2f, 0.02f, 0.08f));
        }
    );

    /// <summary>A washstand and a cooler side by side, against the wall behind <paramref name="at"/>, facing out along the parent's -X.</summary>
    public static void AtKiosk(Node parent, Vector3 at)
    {
        var wash = parent.AddChild("Washstand", at);
        wash.LocalRotation = MathX.Euler(0, -90, 0);
        wash.AddPart("Stand", WashstandMesh).Solid(new Vector3(0.6f, 0.95f, 0.45f));
        var water = wash.AddPart("Running water", StreamMesh, KitMaterials.Glass);
        water.AddComponent(new RESET_CLEAN());
        water.AddComponent(
            new AudioSource
            {
                Clip = Sounds.TapRunning,
                Loop = true,
                MinDistance = 1,
                MaxDistance = 12,
                Volume = 0.6f,
            }
        );
        water.SetActive(false);
        var tap = Point(wash, PromptId.WASH, "Wash point");
        var running = tap.AddComponent(new Tap { Water = water });
        tap.GetComponent<PromptTrigger>()!.Guard = () => !running.Running;

        var cooler = parent.AddChild("Water cooler", at + new Vector3(0, 0, -1.9f));
        cooler.LocalRotation = MathX.Euler(0, -90, 0);
        cooler.AddPart("Cooler", CoolerMesh).Solid(new Vector3(0.34f, 1.5f, 0.34f));
        var cup = cooler.AddChild("Cup of water");
        cup.AddComponent(new SET_DRINK { DRINK_SND = Sounds.Drink, DRUNK_LEVEL = 0 });
        cup.SetActive(false);
        Point(cooler, PromptId.DRINK, "Drink point").AddComponent(new Cooler { Cup = cup });
    }

    /// <summary>Where to stand, in front of the thing: a ring on the ground and its prompt.</summary>
    static Node Point(Node thing, PromptId prompt, string name)
    {
        var point = thing.AddChild(name, new Vector3(0, 1.1f, 0.8f));
        point.AddComponent(new BoxCollider { Size = new Vector3(1.1f, 2.2f, 1.1f), IsTrigger = true });
        var marker = FloorMarker.Make(name + " marker", Marker);
        marker.SetParent(point, keepWorldPose: false);
        marker.LocalPosition = new Vector3(0, -1.1f, 0);
        marker.LocalScale = new Vector3(0.6f);
        point.AddComponent(
            new PromptTrigger
            {
                Prompt = prompt,
                Show = () => FP_CameraLook.Reveal(prompt),
                Hide = () => FP_CameraLook.Conceal(prompt),
                Marker = marker,
            }
        );
        return point;
    }
}
