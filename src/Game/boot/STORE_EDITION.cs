using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Boot;

/// <summary>The edition switch: an alternative-store build hides the games-service buttons and moves the social button to their place.</summary>
public sealed class STORE_EDITION : Component
{
    /// <summary>This build is the alternative-store edition.</summary>
    public bool ACTIVE;

    public static bool IS_ALTERNATIVE;

    public Node? GAMES;
    public Node? GAMES2;
    public UiRect? SOCIAL_UI;
    public System.Numerics.Vector2 POSITION_DEFAULT;

    protected override void OnEnable()
    {
        IS_ALTERNATIVE = ACTIVE;
        if (!ACTIVE)
            return;
        GAMES?.SetActive(false);
        GAMES2?.SetActive(false);
        if (SOCIAL_UI != null)
            SOCIAL_UI.Offset = POSITION_DEFAULT;
    }
}
