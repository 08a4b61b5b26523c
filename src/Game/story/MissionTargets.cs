using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>A step's target: the banner shows it, and it heads the task line while the step lasts.</summary>
public sealed class EPISODE_TARGET : Component
{
    public Text? TARGET;

    protected override void OnEnable()
    {
        if (TARGET != null)
            Show(TARGET);
        else
        {
            GAME_MANAGER.DELETE_TASK(TaskKind.All);
            MISSION_MANAGER.SHOW_MISSION_TARGET("");
            GAME_MANAGER.CREATE_TASK("", TaskKind.Story);
        }
    }

    /// <summary>The banner and the task line take <paramref name="text"/> in place of what they said, in the language of the moment.</summary>
    public static void Show(Text text)
    {
        GAME_MANAGER.DELETE_TASK(TaskKind.All);
        MISSION_MANAGER.SHOW_MISSION_TARGET(text);
        GAME_MANAGER.CREATE_TASK(text, TaskKind.Story);
    }
}

/// <summary>
/// A step that first asks for the phone's messages to be read moves its target on to <see cref="TARGET"/> once the
/// messages page opens, so that the card no longer asks for what is done.
/// </summary>
public sealed class TARGET_AFTER_MESSAGES : Component
{
    public Text TARGET = null!;

    /// <summary>The target has moved on.</summary>
    public bool SHOWN;

    protected override void OnEnable() => SHOWN = false;

    protected override void OnFrame()
    {
        if (SHOWN || Phone.PHONE_MANAGER.Instance?.OPENED_SMS != true)
            return;
        SHOWN = true;
        EPISODE_TARGET.Show(TARGET);
    }
}
