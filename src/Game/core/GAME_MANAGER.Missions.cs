using VezRanger.Game.Player;
using VezRanger.Game.Story;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The episode the last mission point chose.</summary>
    public int INDEX_;

    /// <summary>A mission point's start button: the next episode of its story line begins behind a fade.</summary>
    public void START_MISSION(int line)
    {
        FP_CameraLook.HIDE_START_MISSION();
        WALK_FADER.RS();
        WALK_FADER.Enabled = true;
        INDEX_ = StoryLines.NextEpisode(line, INDEX_);
        MISSION_MANAGER.START_MISSION(line, INDEX_);
    }
}
