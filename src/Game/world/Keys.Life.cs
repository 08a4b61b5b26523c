using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>1 once pumpkin n (1 to 30) was smashed.</summary>
    public static IntKey Pumpkin(int n) => new("PUMPKIN_" + n);

    /// <summary>1 once gift n (1 to 50) was taken.</summary>
    public static IntKey Gift(int n) => new("GIFT_" + n);

    /// <summary>Santa's gift hunt: 0 not started, 1 running, 2 finished.</summary>
    public static readonly IntKey GiftCollected = new("GIFT_COLLECTED");

    /// <summary>Non-zero once the pumpkin hunt is finished.</summary>
    public static readonly IntKey PumpkinCollected = new("PUMPKIN_COLLECTED");
    public static readonly IntKey RoadEvents = new("ROAD_EVENTS");

    /// <summary>The passes of the police area and the forestry area: story missions done.</summary>
    public static readonly IntKey StoryEp4 = new("STORY_EP4");
    public static readonly IntKey RichyStoryEp8 = new("RICHY_STORY_EP8");
    public static readonly IntKey BorisStoryEp5 = new("BORIS_STORY_EP5");

    /// <summary>The place won in the fourth race cup: 1 gold, 2 silver, 3 bronze.</summary>
    public static readonly IntKey RaceClubCup4 = new("RACECLUB_CUP4");
}
