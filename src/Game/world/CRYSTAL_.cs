using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A crystal target of the bow: three arrows break it.</summary>
[LintException("The crystals stand only in the night demon trial, which comes with the minigames.")]
public sealed class CRYSTAL_ : Component
{
    public const float Full = 100f,
        ArrowDamage = 40f;

    public float HEALTH;

    protected override void OnEnable() => HEALTH = Full;

    /// <summary>An arrow hit.</summary>
    public void DAMAGE()
    {
        HEALTH -= ArrowDamage;
        if (HEALTH < 0)
            Node.SetActive(false);
    }
}
