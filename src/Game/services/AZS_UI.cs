using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>A fuel station's pump: its prompt tells the screen which of the station's fuels has run out.</summary>
public sealed class AZS_UI : Component
{
    [Required]
    public AZS_MANAGER MANAGER = null!;

    public void SHOW() => FP_CameraLook.ASZ_POINT_SHOW(MANAGER.NO_95, MANAGER.NO_92, MANAGER.NO_DISESEL);
}
