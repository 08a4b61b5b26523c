using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>
/// Ends the step it stands on: when the walker or the car enters its volume, or when a step's component calls
/// <see cref="NEXT_EPISODE_NOW"/>. It may open a dialogue window first, and reveal the screen from black after.
/// </summary>
public sealed class NEXT_EPISODE_SWITHCER : Component
{
    /// <summary>The fade choice of the last request, read when the step closes.</summary>
    public static bool SCREEN_FADER_;

    public bool SHOW_DIALOG_UI;
    public string DIALOG_ID = "";
    public bool SCREEN_FADER;

    /// <summary>The volume has fired.</summary>
    public bool ENTER;

    /// <summary>The volume does not fire (another component of the step ends it).</summary>
    public bool IGNORE;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IGNORE || ENTER || other.Node.Tag is not (Tags.Player or WorldTags.CarProbe))
            return;
        GAME_MANAGER.IN_RACE_NOW = GAME_MANAGER.RACE_STARTED = false;
        SCREEN_FADER_ = SCREEN_FADER;
        MISSION_CONTROLLER.NEXT_EPISODE_SWITCH(SHOW_DIALOG_UI, DIALOG_ID);
        ENTER = true;
    }

    /// <summary>Ends the step now, each time it is called, with the tutorial's side effects of the step that ends.</summary>
    public void NEXT_EPISODE_NOW()
    {
        GAME_MANAGER.IN_RACE_NOW = GAME_MANAGER.RACE_STARTED = false;
        SCREEN_FADER_ = SCREEN_FADER;
        if (Node.Tag == "TR")
            Node.Tag = "DEMON";
        MISSION_CONTROLLER.NEXT_EPISODE_SWITCH(SHOW_DIALOG_UI, DIALOG_ID);
        StepEffects.Apply(MISSION_MANAGER.TYPE_, MISSION_MANAGER.INDEX_, MISSION_CONTROLLER.CURRENT_EPISODE);
    }
}
