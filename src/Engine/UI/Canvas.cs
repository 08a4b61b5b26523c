namespace VezRanger.Engine.UI;

/// <summary>
/// The root of an interface tree, drawn over the 3D view. It is laid out for 720 units of height (more in a window
/// narrower than 16:9) and scaled to the window (<see cref="Screen.InterfaceScale"/>); canvases with a higher <see cref="SortOrder"/> lie on top.
/// </summary>
public sealed class Canvas : Component
{
    int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            Ui.CanvasesChanged();
        }
    }

    /// <summary>The whole window in interface units.</summary>
    public static Rect Bounds => new(0, 0, Screen.Width / Ui.Scale, Screen.Height / Ui.Scale);

    protected internal override void OnEnable() => Ui.AddCanvas(this);

    protected internal override void OnDisable() => Ui.RemoveCanvas(this);
}
