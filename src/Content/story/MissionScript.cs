using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// One story mission as its file writes it: where and when it begins, what it pays, and its steps in order. Each step
/// is a short chain of calls (a target, a place to reach, a talk) that becomes a step object of the mission scene.
/// </summary>
public sealed class MissionScript(int line, int index, Text title)
{
    public int Line { get; } = line;
    public int Index { get; } = index;
    public Text Title { get; } = title;

    public int Hour { get; private set; } = 10;
    public int Minute { get; private set; }
    public MISSION_WEATHER Weather { get; private set; } = MISSION_WEATHER.CLEAR;
    public Pose PlayerStart { get; private set; } = Places.NewGameCar;
    public Pose CarStart { get; private set; } = Places.NewGameCar;
    public int Money { get; private set; }
    public float Xp { get; private set; }

    readonly List<MissionStep> steps = [];

    public IReadOnlyList<MissionStep> Steps => steps;

    /// <summary>Every talk of the mission, by its window's name.</summary>
    public IEnumerable<Talk> Talks => steps.SelectMany(s => s.Talks);

    /// <summary>The clock and the weather at the start.</summary>
    public MissionScript At(int hour, int minute = 0, MISSION_WEATHER weather = MISSION_WEATHER.CLEAR)
    {
        (Hour, Minute, Weather) = (hour, minute, weather);
        return this;
    }

    /// <summary>Where the walker and the car stand when the mission begins.</summary>
    public MissionScript Start(Pose player, Pose car)
    {
        (PlayerStart, CarStart) = (player, car);
        return this;
    }

    /// <summary>The award on top of the base every mission pays, and the experience in percent of a level.</summary>
    public MissionScript Award(int money, float xp)
    {
        (Money, Xp) = (money, xp);
        return this;
    }

    /// <summary>The next step.</summary>
    public MissionScript Step(Func<MissionStep, MissionStep> step)
    {
        steps.Add(step(new MissionStep(steps.Count, steps.LastOrDefault())));
        return this;
    }
}
