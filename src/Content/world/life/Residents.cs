using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// Residents who stand about or sit on a bench by the road: they turn to look at the player on foot and chat and
/// laugh as the player walks past by day.
/// </summary>
public static class Residents
{
    /// <summary>
    /// Spots for residents in a settlement: the verges of its roads, a little back from the carriageway, off the cars
    /// parked along the kerbs.
    /// </summary>
    public static IEnumerable<Verge> Spots(Settlement s, int count) =>
        Verges
            .Along(_ => true, 55f, 3.4f, 25f, room: 2f)
            .Where(v => Vector2.Distance(v.Centre, s.Centre) < s.Radius * 0.9f)
            .Where(v => !RoadsideScenery.NearParkedCar(new Vector2(v.At.X, v.At.Z), ResidentReach))
            .Take(count);

    /// <summary>
    /// How far a resident keeps from a parked car's body, m: closer, seen from across the street, he seems to stand or
    /// sit in the car, his head and shoulders out through its roof.
    /// </summary>
    const float ResidentReach = 2f;

    /// <summary>A resident at a spot: on a bench with a neighbour, or standing alone.</summary>
    public static void Make(Node area, Verge v, int seed)
    {
        var group = Verges.Put(area, new Node("Residents " + seed), v.At, v.FacingRoadYaw);
        bool bench = seed % 2 == 0;
        if (bench)
        {
            var seat = Furniture.Bench();
            seat.SetParent(group, false);
            seat.LocalPosition = new Vector3(0, 0, -0.35f);
        }
        int people = bench ? 2 : 1;
        for (int i = 0; i < people; i++)
        {
            var person = Person.Create(PersonLook.Random(seed * 3 + i + 1000), "Resident", seated: bench);
            // the pose is chosen before the figure joins the scene, where its animator starts playing
            bool talks = !bench && i == 0 && seed % 3 == 0;
            person.GetComponent<Animator>()!.DefaultState =
                bench ? PersonClips.Sit
                : talks ? PersonClips.Talk
                : PersonClips.Idle;
            person.SetParent(group, false);
            person.LocalPosition = bench ? new Vector3(i * 0.8f - 0.4f, 0.02f, -0.4f) : Vector3.Zero;
            var head = person.Find(Person.Joints.Head)!;
            // A sitter is solid with the knees reaching forward off the seat, so that a car driven at the bench stops at
            // them, not with its bumper in their laps.
            if (bench)
                person.Solid(new Vector3(0.55f, 1.3f, 0.8f), new Vector3(0, 0.65f, 0.2f));
            if (bench)
                head.AddComponent<LOOK_FOR_PLAYER>();
            else if (talks)
            {
                // a talker faces whatever comes by, car or walker, and nods along with its own words
                person.AddComponent<LOOK_1>();
                head.AddComponent<LOOK_FOR_PLAYER2>();
            }
            else
                person.AddComponent(new LOOK_ { HEAD = head });
            foreach (var r in person.GetComponentsInChildren<MeshRenderer>())
                r.DrawDistance = Strollers.DrawDistance;
        }
        group.AddComponent(
            new SphereCollider
            {
                Radius = 5f,
                Center = new Vector3(0, 1f, 0),
                IsTrigger = true,
            }
        );
        group.AddComponent(
            new AudioSource
            {
                MaxDistance = 12f,
                SpatialBlend = 1f,
                PlayOnEnable = true,
                Enabled = false,
            }
        );
        group.AddComponent(new CITIZEN_DIALOGUE { DIALOGUE = Sounds.Speech, SMEX = Sounds.Laughter });
    }
}
