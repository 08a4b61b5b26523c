using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// Builds the car's look from the tuning keys at its first frame and keeps its wear after: mud and swamp dirty it, water
/// rinses it. In the menu the look then rests.
/// </summary>
public sealed class CarLookUpkeep : Component
{
    public CAR_GROUND_FX? look;

    protected override void OnStart()
    {
        if (look == null)
            return;
        look.SET_UP_LOOK();
        if (Node.Scene?.BuildIndex == CAR_GROUND_FX.MenuSceneIndex)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (look == null || !look.Enabled)
            return;
        look.DirtStep();
        look.RinseStep();
    }
}
