/*
 * Turns a count of children into a block of equal cells: Measure reports the size that block needs
 * for an offered width, and Arrange gives each child its rectangle. Both take children from
 * Stack.Items and columns from ColumnsFor, so the measured height holds only if Arrange gets a
 * width that yields the same columns.
 */
using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>Lays its active children out in rows of equal cells, left to right and top to bottom.</summary>
public sealed class Grid : Component, ILayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing = new(8, 8);
    Thickness padding;
    int columns;
    bool centre = true;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Ui.Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Ui.Set(ref spacing, value);
    }

    public Thickness Padding
    {
        get => padding;
        set => Ui.Set(ref padding, value);
    }

    /// <summary>Cells a row; 0 fits as many as the width takes.</summary>
    public int Columns
    {
        get => columns;
        set => Ui.Set(ref columns, value);
    }

    /// <summary>Centres the rows in the width; off, they start at the left.</summary>
    public bool Centre
    {
        get => centre;
        set => Ui.Set(ref centre, value);
    }

    /// <summary>
    /// One spacing is added because n cells have only n - 1 gaps: width 320 without padding, at the
    /// default sizes, gives 328 / 108, so 3 columns. Unbounded width gives int.MaxValue, which
    /// callers must cap by the item count.
    /// </summary>
    int ColumnsFor(float width) =>
        columns > 0 ? columns
        : float.IsInfinity(width) ? int.MaxValue
        : Math.Max(1, (int)((width - padding.Horizontal + spacing.X) / (cellSize.X + spacing.X)));

    public Vector2 Measure(Node node, float availableWidth)
    {
        int count = Stack.Items(node).Count();
        int cols = Math.Min(ColumnsFor(availableWidth), Math.Max(1, count));
        // Rounds up, so 7 items in 3 columns take 3 rows; an empty grid has no rows but keeps one
        // cell's width.
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        return new(
            cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X + padding.Horizontal,
            rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y + padding.Vertical
        );
    }

    public void Arrange(Node node, Rect rect)
    {
        var inner = rect.Inset(padding);
        int count = Stack.Items(node).Count();
        // Takes the full width, since ColumnsFor subtracts the padding itself.
        int cols = Math.Max(1, Math.Min(ColumnsFor(rect.Width), Math.Max(1, count)));
        float rowWidth = cols * cellSize.X + (cols - 1) * spacing.X;
        // A row wider than the box starts at the left and runs over the right; a short last row
        // isn't centred separately.
        float x0 = inner.X + (centre ? MathF.Max(0, (inner.Width - rowWidth) / 2) : 0);
        int i = 0;
        foreach (var child in Stack.Items(node))
        {
            int col = i % cols,
                row = i / cols;
            UiLayout.Arrange(
                child,
                new Rect(x0 + col * (cellSize.X + spacing.X), inner.Y + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y)
            );
            i++;
        }
    }
}
