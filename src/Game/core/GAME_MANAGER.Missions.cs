using VezRanger.Game.Player;
using VezRanger.Game.Story;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The episode the last mission point chose.</summary>
    public int INDEX_;

    /// <summary>The pause menu's abandon-the-mission, confirmed: play resumes and the mission fails.</summary>
    public void PAUSE_ACCEPT_QUIT_MISSION()
    {
        RESUME_();
        MISSION_MANAGER.FALIED_MISSION();
    }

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
