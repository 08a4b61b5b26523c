using System.Numerics;
using VezRanger.Content.Kit;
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
