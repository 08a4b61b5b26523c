using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>A list's content returns to its top each time it is shown (at the service station or school it keeps its height).</summary>
[LintException("The shops' and service lists reset their scroll with it as they are built.")]
public sealed class RESET_Content : Component
{
    /// <summary>Puts the content at a fixed height instead.</summary>
    public bool FIX;

    protected override void OnEnable()
    {
        var r = Node.GetComponent<UiRect>();
        if (r == null)
            return;
        float y =
            FIX ? 110.01f
            : GAME_MANAGER.IN_CTO || JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL ? r.Offset.Y
            : 0;
        r.Offset = new Vector2(0, y);
    }
}

/// <summary>A scrolled list comes back to where it first stood each time it is shown.</summary>
[LintException("The shops' and service lists reset their scroll with it as they are built.")]
public sealed class Scroll_reset : Component
{
    public float start_pos;
    bool taken;

    protected override void OnEnable()
    {
        if (Node.GetComponent<UiRect>() is not { } r)
            return;
        if (!taken)
        {
            start_pos = r.Offset.Y;
            taken = true;
        }
        r.Offset = new Vector2(0, start_pos);
    }
}

/// <summary>A scroll list shows its top each time it is shown.</summary>
[LintException("The shops' and service lists reset their scroll with it as they are built.")]
public sealed class Scroll_reset2 : Component
{
    protected override void OnEnable() => Node.GetComponent<ScrollList>()?.ScrollTo(0);
}
