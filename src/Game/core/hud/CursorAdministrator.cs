using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>A scene's own say over the desktop cursor: free and shown, or locked; once at the start, or every frame.</summary>
[LintException("The menu, casino and train scenes set their cursor with it as each of them is built.")]
public sealed class CursorAdministrator : Component
{
    public bool ShowCursor;
    public bool InUpdate;

    protected override void OnStart() => Apply();

    protected override void OnFrame()
    {
        if (InUpdate)
            Apply();
    }

    void Apply() => Input.CursorLocked = !ShowCursor;
}
