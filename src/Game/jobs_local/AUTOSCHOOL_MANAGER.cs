using VezRanger.Engine;

namespace VezRanger.Game.JobsLocal;

/// <summary>The driving school: categories, timed lessons and licences.</summary>
public sealed class AUTOSCHOOL_MANAGER : Component
{
    /// <summary>A lesson runs.</summary>
    public static bool IN_SCHOOL;
}
