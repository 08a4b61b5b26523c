using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The depot's loading door: the warehouse's roll-up door nearest the spot where a haul begins. While the car is led
/// out it rolls up on the dark bay behind it, with the bay's lamp on and the motor's rattle, and closes again; the car
/// is held on its handbrake until the door has done.
/// </summary>
public static class CargoDepot
{
    /// <summary>The door as the warehouse draws it, from the building's middle along its front, metres.</summary>
    const float FrontOut = 18.13f,
        DoorAcross = 6f;

    static readonly Vector2 DoorSize = new(4.5f, 4.6f);

    public static Node Build(Scene scene)
    {
        var door = new Node("Depot door");
        scene.Add(door);
        var lot = OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == "CargoLeader depot");
        if (lot != null)
        {
            var fwd = Lot.Rotate(Vector2.UnitY, lot.Yaw);
            var right = Lot.Rotate(Vector2.UnitX, lot.Yaw);
            var spot = new Vector2(Places.CargoDepot.Car.X, Places.CargoDepot.Car.Z);
            var at = new[] { -DoorAcross, DoorAcross }
                .Select(x => lot.At + fwd * FrontOut + right * x)
                .OrderBy(p => Vector2.Distance(p, spot))
                .First();
            door.SetPose(new Vector3(at.X, lot.Ground, at.Y), MathX.Euler(0, lot.Yaw, 0));
        }
        door.AddPart("Bay", BayMesh, new Material("depot bay", Rgba.Hex("#16181A"), Shading.Unlit));
        var panel = door.AddPart("Shutter", ShutterMesh);
        door.AddChild("Lamp", new Vector3(0, DoorSize.Y - 0.3f, -1.5f))
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = new(1f, 0.85f, 0.6f),
                    Intensity = 1.2f,
                    Range = 9f,
                }
            );
        var motor = door.AddComponent(
            new AudioSource
            {
                Clip = Sounds.BarrierOpen,
                SpatialBlend = 1,
                MinDistance = 3,
                MaxDistance = 30,
                PlayOnEnable = true,
            }
        );
        door.AddComponent(
            new RollUp
            {
                Shutter = panel,
                Height = DoorSize.Y,
                Seconds = LIDERGRUZ_MANAGER.DoorSeconds * 0.7f,
            }
        );
        door.SetActive(false);
        // The car waits on its handbrake while it is led out; added to the shut door, it takes nothing from the car
        // until the door first opens.
        door.AddComponent<CAR_HADNBRAKE>();
        return door;
    }

    /// <summary>
    /// The office's entrance in the warehouse's front behind the office's ring: a door up on the loading dock under
    /// the company's board, and a flight of steps with a rail beside the ring that climbs the dock to it.
    /// </summary>
    public static Node OfficeEntrance(Scene scene)
    {
        var node = new Node("Cargo office entrance");
        scene.Add(node);
        var lot = OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == "CargoLeader depot");
        if (lot != null)
        {
            var fwd = Lot.Rotate(Vector2.UnitY, lot.Yaw);
            var right = Lot.Rotate(Vector2.UnitX, lot.Yaw);
            var ring = new Vector2(Places.Sites.CargoOffice.X, Places.Sites.CargoOffice.Z);
            float across = Vector2.Dot(ring - lot.At, right);
            var at = lot.At + fwd * WallOut + right * across;
            node.SetPose(new Vector3(at.X, lot.Ground, at.Y), MathX.Euler(0, lot.Yaw, 0));
        }
        node.AddPart("Entrance", EntranceMesh);
        return node;
    }

    /// <summary>The warehouse's ribbed front and its loading dock's height and reach from it, metres.</summary>
    const float WallOut = 18.05f,
        DockTop = 1f,
        DockOut = 3.05f;

    static readonly Mesh EntranceMesh = MeshBuilder.Lazy(
        "cargo office entrance",
        b =>
        {
            var wall = Parts.Frame(new Vector3(0, DockTop, 0), 0);
            Town.Entrance(b, wall, 0, 1.1f, 2.0f, CargoLook.CompanyBlue.Shade(0.85f), Palette.Galvanised.Shade(0.8f));
            // The flight runs along the dock's face, its top beside the ring, its foot away from it.
            const float top = 1.2f,
                width = 1f;
            Parts.Steps(b, Parts.Frame(new Vector3(top, 0, DockOut + width / 2), 90), width, DockTop, Palette.Concrete.Shade(0.92f));
            float foot = top + MathF.Round(DockTop / 0.18f) * 0.28f - 0.1f,
                rail = DockOut + width - 0.04f;
            b.Color = Palette.MetalDark;
            b.Tube(new Vector3(foot, 0, rail), new Vector3(foot, 0.95f, rail), 0.025f, 0.025f, 6);
            b.Tube(new Vector3(top + 0.05f, DockTop, rail), new Vector3(top + 0.05f, DockTop + 0.95f, rail), 0.025f, 0.025f, 6);
            b.Tube(new Vector3(foot, 0.95f, rail), new Vector3(top + 0.05f, DockTop + 0.95f, rail), 0.025f, 0.025f, 6);
        }
    );

    /// <summary>The bay behind the door: a dark box a little wider than the opening.</summary>
    static readonly Mesh BayMesh = MeshBuilder.Lazy(
        "depot bay",
        b => b.BoxOn(new Vector3(0, 0, -0.6f), new Vector3(DoorSize.X - 0.05f, DoorSize.Y - 0.05f, 1.15f))
    );

    static readonly Mesh ShutterMesh = MeshBuilder.Lazy(
        "depot shutter",
        b =>
        {
            b.Color = Palette.MetalDark.Shade(1.3f);
            b.BoxOn(new Vector3(0, 0, 0.09f), new Vector3(DoorSize.X, DoorSize.Y, 0.05f));
            b.Color = Palette.MetalDark;
            for (float y = 0.3f; y < DoorSize.Y; y += 0.3f)
                b.Box(new Vector3(0, y, 0.125f), new Vector3(DoorSize.X, 0.03f, 0.02f));
            b.Color = Palette.PaintYellow;
            b.BoxOn(new Vector3(0, 0, 0.13f), new Vector3(DoorSize.X, 0.12f, 0.02f));
        }
    );

    /// <summary>Rolls the shutter up into the lintel over its seconds of game time, from shut each time it is shown.</summary>
    sealed class RollUp : Component
    {
        public Node? Shutter;
        public float Height,
            Seconds = 2.5f;
        float t;

        protected override void OnEnable()
        {
            t = 0;
            Move();
        }

        protected override void OnFrame()
        {
            t = MathF.Min(Seconds, t + Time.Delta);
            Move();
        }

        void Move()
        {
            if (Shutter == null)
                return;
            float k = Seconds > 0 ? t / Seconds : 1;
            // The rolled part shrinks into the drum over the opening.
            Shutter.LocalScale = new Vector3(1, MathF.Max(0.02f, 1 - k), 1);
            Shutter.LocalPosition = new Vector3(0, Height * k, 0);
        }
    }
}
