using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>
/// The interface as a whole: its active canvases in drawing order, the scale to the window and the layout, which
/// runs only when an element, a text or the window's size changed.
/// </summary>
public static class Ui
{
    public const float ReferenceHeight = 720f;

    static readonly List<Canvas> canvases = [];
    static bool sorted = true;
    static bool dirty = true;
    static int laidOutWidth;
    static int laidOutHeight;
    static bool laying;

    // Reordered or re-parented elements move others, as changes to their boxes do.
    static Ui() => Node.SiblingsChanged += _ => dirty = true;

    /// <summary>Window pixels per interface unit.</summary>
    public static float Scale => Screen.InterfaceScale;

    /// <summary>Active canvases from the bottom to the top.</summary>
    public static IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (!sorted)
            {
                // A stable sort: canvases of one order keep the order they were shown in.
                var ordered = canvases.Select((c, i) => (c, i)).OrderBy(x => x.c.SortOrder).ThenBy(x => x.i).Select(x => x.c).ToList();
                canvases.Clear();
                canvases.AddRange(ordered);
                sorted = true;
            }
            return canvases;
        }
    }

    /// <summary>Counts the layout passes, for tests that check nothing is laid out without a change.</summary>
    public static int LayoutPasses { get; private set; }

    /// <summary>Something that moves or resizes elements changed; the next frame lays the interface out again.</summary>
    public static void MarkDirty() => dirty = true;

    /// <summary>Lays out every active canvas if anything changed since the last pass.</summary>
    public static void UpdateLayout()
    {
        if (laying || !dirty && laidOutWidth == Screen.Width && laidOutHeight == Screen.Height)
            return;
        laying = true;
        try
        {
            dirty = false;
            laidOutWidth = Screen.Width;
            laidOutHeight = Screen.Height;
            LayoutPasses++;
            var bounds = Canvas.Bounds;
            var all = Canvases;
            for (int i = 0; i < all.Count; i++)
                UiLayout.Arrange(all[i].Node, bounds);
        }
        finally
        {
            laying = false;
        }
    }

    /// <summary>Sets a field that moves or resizes elements, and asks for a layout pass if it changed.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    /// <summary>True for a node that roots a canvas of its own: it is drawn and hit at its own sort order, not its parent's.</summary>
    public static bool IsOwnCanvas(Node node) => node.GetComponent<Canvas>() is { Enabled: true };

    /// <summary>A window point in interface units.</summary>
    public static Vector2 ToInterface(Vector2 screen) => screen / Scale;

    internal static void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c))
            canvases.Add(c);
        CanvasesChanged();
        UiEvents.Attach();
    }

    internal static void RemoveCanvas(Canvas c)
    {
        canvases.Remove(c);
        CanvasesChanged();
    }

    internal static void CanvasesChanged()
    {
        sorted = false;
        dirty = true;
    }
}
