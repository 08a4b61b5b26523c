using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// A mailbox beside each home's door, where the utility bill is read and paid: its red flag is up while a bill
/// waits, and a padlock hangs on the door while a large debt locks the house.
/// </summary>
public static class HomeMailboxes
{
    /// <summary>Metres from the door: to the door's right, and out in front of it.</summary>
    static readonly Vector2 Beside = new(2.2f, 1.6f);

    static readonly Mesh FlagMesh = MeshBuilder.Lazy(
        "mailbox flag",
        b =>
        {
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0.2f, 1.42f, 0), new Vector3(0.02f, 0.3f, 0.02f));
            b.Color = Palette.SignRed;
            b.Box(new Vector3(0.2f, 1.52f, 0.06f), new Vector3(0.015f, 0.1f, 0.12f));
        }
    );

    static readonly Mesh PadlockMesh = MeshBuilder.Lazy(
        "padlock",
        b =>
        {
            b.Color = Palette.Galvanised;
            b.BevelBox(new Vector3(0, 0, 0), new Vector3(0.22f, 0.18f, 0.07f), 0.02f);
            b.Color = Palette.MetalDark;
            b.Tube(new Vector3(-0.07f, 0.08f, 0), new Vector3(-0.07f, 0.2f, 0), 0.018f, 0.018f);
            b.Tube(new Vector3(0.07f, 0.08f, 0), new Vector3(0.07f, 0.2f, 0), 0.018f, 0.018f);
            b.Tube(new Vector3(-0.07f, 0.2f, 0), new Vector3(0.07f, 0.2f, 0), 0.018f, 0.018f);
            b.Color = Palette.SignRed;
            b.Box(new Vector3(0, 0, 0.037f), new Vector3(0.05f, 0.06f, 0.005f));
        }
    );

    static Vector3 FartherFromTheRoad(Vector3 a, Vector3 b)
    {
        static float Clearance(Vector3 p) =>
            OpenWorld.Roads.Network.NearestRoad(p) is { } r ? r.Distance - r.Edge.Width / 2f : float.MaxValue;
        return Clearance(a) >= Clearance(b) ? a : b;
    }

    public static void Build(Scene scene, GAME_MANAGER gm)
    {
        var root = scene.CreateNode("Home mailboxes");
        for (int i = 0; i < Places.Homes.Length; i++)
        {
            var door = Places.Homes[i].Door;
            var right = Vector3.Transform(Vector3.UnitX, door.Rotation);
            // The door pose faces away from the house.
            var front = Vector3.Transform(Vector3.UnitZ, door.Rotation);
            // Beside the door on whichever hand lies farther from the road, so that no mailbox stands on a carriageway.
            var at = FartherFromTheRoad(
                door.Position + right * Beside.X + front * Beside.Y,
                door.Position - right * Beside.X + front * Beside.Y
            );
            at.Y = OpenWorld.Field.SampleHeight(at.X, at.Z);

            // The look ray knows a mailbox by its name.
            var box = Furniture.Mailbox();
            box.Name = "MAIL" + (i + 1);
            // Tall enough for the eyes of a walker looking straight ahead to land on it.
            if (box.GetComponent<BoxCollider>() is { } hit)
                (hit.Size, hit.Center) = (new Vector3(0.5f, 1.9f, 0.4f), new Vector3(0, 0.95f, 0));
            box.SetParent(root, keepWorldPose: false);
            box.Position = at;
            box.Rotation = door.Rotation;
            var flag = box.AddPart("Bill flag", FlagMesh);
            flag.SetActive(false);
            gm.HOUSE_BILL_OBJS[i] = flag;

            var padlock = Model.Make("Padlock", PadlockMesh);
            padlock.SetParent(root, keepWorldPose: false);
            var doorFoot = door.Position;
            doorFoot.Y = OpenWorld.Field.SampleHeight(doorFoot.X, doorFoot.Z);
            padlock.Position = doorFoot - front * 1.2f + new Vector3(0, 1.1f, 0);
            padlock.Rotation = door.Rotation;
            padlock.SetActive(false);
            gm.HOUSE_LOCK_OBJS[i] = padlock;
        }
    }
}
