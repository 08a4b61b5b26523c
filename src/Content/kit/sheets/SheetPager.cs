using VezRanger.Engine;

namespace VezRanger.Content.Kit.Sheets;

/// <summary>Turns the model sheets' pages with the arrow keys (or Page Up and Page Down).</summary>
public sealed class SheetPager : Component
{
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Right) || Input.WasPressed(Key.PageDown))
            ModelSheets.Turn(1);
        else if (Input.WasPressed(Key.Left) || Input.WasPressed(Key.PageUp))
            ModelSheets.Turn(-1);
    }
}
