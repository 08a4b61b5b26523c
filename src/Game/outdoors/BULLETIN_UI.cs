using VezRanger.Engine;

namespace VezRanger.Game.Outdoors;

/// <summary>The camp's task board.</summary>
public sealed class BULLETIN_UI : Component
{
    /// <summary>The board draws new tasks when it next opens.</summary>
    public static bool NEED_GENERATE;
}
