using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit;

/// <summary>A tune of our own with the title a radio shows.</summary>
public sealed record MusicTrack(AudioClip Clip, Text Title, Text Artist);

// Our music: the menu theme and the songs of our own radio stations. Each takes a second or so to compose, on a worker
// thread, the first time it plays.
public static partial class Sounds
{
    static AudioClip Music(string name, Tune tune) => Register(new AudioClip(name, tune.Seconds, 2, Tune.Rate, tune.Render));

    /// <summary>The menu: D major, unhurried, piano and mallets.</summary>
    public static readonly AudioClip MenuTheme = Music(
        "MenuTheme",
        new Tune
        {
            Seed = 401,
            Bpm = 88f,
            Root = 38,
            Style = TuneStyle.Gentle,
            Verse = [0, 4, 5, 3, 0, 4, 3, 4],
            Chorus = [3, 0, 4, 5, 3, 0, 1, 4],
        }
    );

    /// <summary>A country song in G for the daytime station.</summary>
    public static readonly AudioClip CountryLane = Music(
        "CountryLane",
        new Tune
        {
            Seed = 402,
            Bpm = 112f,
            Root = 43,
            Style = TuneStyle.Country,
            Verse = [0, 3, 0, 4, 0, 3, 4, 0],
            Chorus = [3, 0, 3, 4, 5, 3, 4, 4],
        }
    );

    /// <summary>A night drive in A minor for the evening station.</summary>
    public static readonly AudioClip NightHighway = Music(
        "NightHighway",
        new Tune
        {
            Seed = 403,
            Bpm = 100f,
            Root = 45,
            Minor = true,
            Style = TuneStyle.Night,
            Verse = [0, 5, 2, 6, 0, 5, 2, 6],
            Chorus = [5, 6, 0, 0, 5, 6, 4, 4],
        }
    );

    /// <summary>Driving music for races: E minor, quick, with the kick on every beat.</summary>
    public static readonly AudioClip RaceDay = Music(
        "RaceDay",
        new Tune
        {
            Seed = 404,
            Bpm = 124f,
            Root = 40,
            Minor = true,
            Style = TuneStyle.Night,
            Verse = [0, 6, 5, 6, 0, 6, 5, 4],
            Chorus = [5, 2, 6, 0, 5, 2, 6, 4],
        }
    );

    /// <summary>An evening in the village: F major, easy strumming.</summary>
    public static readonly AudioClip VillageEvening = Music(
        "VillageEvening",
        new Tune
        {
            Seed = 405,
            Bpm = 96f,
            Root = 41,
            Style = TuneStyle.Country,
            Verse = [0, 5, 3, 4, 0, 5, 1, 4],
            Chorus = [3, 4, 2, 5, 3, 4, 0, 0],
        }
    );

    /// <summary>Wide fields under a slow sky: C major, piano and mallets.</summary>
    public static readonly AudioClip OpenFields = Music(
        "OpenFields",
        new Tune
        {
            Seed = 406,
            Bpm = 80f,
            Root = 36,
            Style = TuneStyle.Gentle,
            Verse = [0, 3, 5, 4, 0, 3, 1, 4],
            Chorus = [5, 3, 0, 4, 5, 3, 4, 4],
        }
    );

    /// <summary>Every tune, for a pick at random.</summary>
    public static readonly AudioClip[] Themes = [MenuTheme, CountryLane, NightHighway, RaceDay, VillageEvening, OpenFields];

    /// <summary>The tracks our radio stations play, with their titles.</summary>
    public static readonly MusicTrack[] RadioTracks =
    [
        new(CountryLane, new("Просёлок", "Country Lane"), new("Вез Рейнджер", "Vez Ranger")),
        new(NightHighway, new("Ночная трасса", "Night Highway"), new("Вез Рейнджер", "Vez Ranger")),
        new(MenuTheme, new("Дорога домой", "The Road Home"), new("Вез Рейнджер", "Vez Ranger")),
        new(RaceDay, new("День гонки", "Race Day"), new("Вез Рейнджер", "Vez Ranger")),
        new(VillageEvening, new("Вечер в деревне", "Village Evening"), new("Вез Рейнджер", "Vez Ranger")),
        new(OpenFields, new("Широкие поля", "Open Fields"), new("Вез Рейнджер", "Vez Ranger")),
    ];
}
