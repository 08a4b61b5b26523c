using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>The mission's title, played in 10 s into its step; a title that waits for the car asks again every 10 s.</summary>
public sealed class MISSION_NAME : Component
{
    public const float Delay = 10;

    public string NAME_TXT = "";
    public string NAME_TXT_ENG = "";
    public bool WAIT_FOR_CAR;
    public bool PLAY_SONG;

    /// <summary>The title song, switched off in the scene.</summary>
    public AudioSource? SONG;

    protected override void OnStart() => StartRoutine(Show());

    IEnumerator Show()
    {
        yield return Wait.Seconds(Delay);
        while (WAIT_FOR_CAR && !GAME_MANAGER.IN_CAR)
            yield return Wait.Seconds(Delay);
        if (PLAY_SONG && (WAIT_FOR_CAR || GAME_MANAGER.ATV_MUSIC == 1))
            StartRoutine(Song());
        MISSION_MANAGER.SHOW_MISSION_NAME(new Text(NAME_TXT, NAME_TXT_ENG));
    }

    IEnumerator Song()
    {
        yield return Wait.Seconds(Delay);
        if (SONG == null)
            yield break;
        SONG.Volume = 0.8f;
        SONG.Enabled = true;
    }
}
