namespace VezRanger.Game;

public static partial class Places
{
    /// <summary>The motel of Mirnoe: the property the racketeers know, and its reception at the door.</summary>
    public static Property MotelProperty => Properties[4];

    /// <summary>Where the motel's guest stands to take a room: before its door, facing out; the height is the ground's.</summary>
    public static Pose MotelDesk => MotelProperty.Racketeer;
}
