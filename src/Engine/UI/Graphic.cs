namespace VezRanger.Engine.UI;

/// <summary>Something the interface draws in its element's box: an image or a label.</summary>
public abstract class Graphic : Component
{
    Rgba color = Rgba.White;

    /// <summary>The colour; a change of its alpha alone is a fade, which the renderer applies without redrawing.</summary>
    public Rgba Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            bool fadeOnly = color with { A = value.A } == value;
            color = value;
            if (!fadeOnly)
                Version++;
        }
    }

    /// <summary>Whether the pointer can hit it; a hit graphic blocks everything under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Counts changes to what is drawn, for the renderer's caches.</summary>
    public int Version { get; protected set; }

    public UiRect? UiRect => Node.GetComponent<UiRect>();

    protected void Changed() => Version++;
}
