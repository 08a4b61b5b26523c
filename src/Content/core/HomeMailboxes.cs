using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Services;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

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

    /// <summary>
    /// Which hand of home <paramref name="house"/>'s door (0 to 2) its mailbox stands on, seen coming out: 1 the right,
    /// −1 the left; whichever lies farther from the road, so that no mailbox stands on a carriageway.
    /// </summary>
    public static float Hand(int house)
    {
        static float Clearance(Vector3 p) =>
            OpenWorld.Roads.Network.NearestRoad(p) is { } r ? r.Distance - r.Edge.Width / 2f : float.MaxValue;
        return Clearance(Spot(house, 1)) >= Clearance(Spot(house, -1)) ? 1 : -1;
    }

    /// <summary>Where home <paramref name="house"/>'s mailbox (0 to 2) stands, on the ground.</summary>
    public static Vector3 At(int house) => Spot(house, Hand(house));

    static Vector3 Spot(int house, float hand)
    {
        // The door pose faces away from the house.
        var door = HomePlaces.Entrance(house);
        var at = door.Position + Vector3.Transform(new Vector3(Beside.X * hand, 0, Beside.Y), door.Rotation);
        return at with { Y = OpenWorld.Field.SampleHeight(at.X, at.Z) };
    }

    public static void Build(Scene scene, GAME_MANAGER gm)
    {
        var root = scene.CreateNode("Home mailboxes");
        for (int i = 0; i < Places.Homes.Length; i++)
        {
            var door = HomePlaces.Entrance(i);
            var at = At(i);

            // The look ray knows a mailbox by its name, which it bears while its home is the player's.
            var box = Furniture.Mailbox();
            box.AddComponent(new OwnersMailbox { House = i + 1 }).Rename();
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
            padlock.Position = HomePlaces.DoorLeaf(i);
            padlock.Rotation = door.Rotation;
            padlock.SetActive(false);
            gm.HOUSE_LOCK_OBJS[i] = padlock;
        }
    }

    /// <summary>
    /// A home's mailbox holds the owner's bills: the mailbox of a flat the player hasn't been given is only a box by
    /// a stranger's door, and offers no mail until the flat is theirs.
    /// </summary>
    sealed class OwnersMailbox : Component
    {
        /// <summary>The home's number, 1 to 3.</summary>
        public int House;

        string ours = "",
            strangers = "";

        public void Rename()
        {
            if (ours.Length == 0)
                (ours, strangers) = ("MAIL" + House, "Mailbox " + House);
            string name = HOUSE_POINT.Owned(House) ? ours : strangers;
            if (Node.Name != name)
                Node.Name = name;
        }

        protected override void OnFrame() => Rename();
    }
}
