using System.Numerics;

namespace VezRanger.Game;

public static partial class Places
{
    /// <summary>The motel of Mirnoe: the property the racketeers know, and its reception desk beside the door.</summary>
    public static Property MotelProperty => Properties[4];

    /// <summary>Where the motel's guest stands to take a room, a few steps to the left of the door as one faces it; the height is the ground's.</summary>
    public static Pose MotelDesk
    {
        get
        {
            var door = MotelProperty.Racketeer;
            var right = Vector3.Transform(Vector3.UnitX, door.Rotation);
            return new Pose(door.Position - right * 3f, door.Yaw);
        }
    }
}
