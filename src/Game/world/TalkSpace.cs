using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// The room round a character whom the player walks up to and talks with, which the world's strollers and wanderers
/// keep out of, so that none walks into the talk or stops between the player and the face he talks to.
/// </summary>
public sealed class TalkSpace : Component
{
    /// <summary>Metres round the character: the talking distance, the player's body and a stride to spare.</summary>
    public float Radius = 4f;

    static readonly List<TalkSpace> open = [];

    protected override void OnEnable() => open.Add(this);

    protected override void OnDisable() => open.Remove(this);

    /// <summary>Whether a step from <paramref name="from"/> to <paramref name="to"/> goes into a talk's room, or deeper in.</summary>
    public static bool Keeps(Vector3 from, Vector3 to)
    {
        for (int i = 0; i < open.Count; i++)
        {
            var centre = open[i].Node.Position;
            float near = Flat(to, centre);
            if (near < open[i].Radius * open[i].Radius && near < Flat(from, centre))
                return true;
        }
        return false;
    }

    static float Flat(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);
}
