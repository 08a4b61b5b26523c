using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Sets a flag's cloth rippling in the wind when the flag appears.</summary>
public sealed class Flag_fx : Component
{
    [Required]
    public Material? MAT;

    protected override void OnEnable() => MAT?.SetFloat(MaterialKeys.FlagWaveSpeed, 4f);
}
