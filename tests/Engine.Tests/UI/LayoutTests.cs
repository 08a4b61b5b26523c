using System.Numerics;
using VezRanger.Engine.UI;

namespace VezRanger.Engine.Tests.UI;

[Collection("engine")]
public class LayoutTests : UiFixture
{
    [Fact]
    public void AnchorsPivotsAndOffsetsPlaceBoxesAndFollowTheWindow()
    {
        var corner = Box(Root, "corner", Anchor.BottomRight, new(200, 100), new(-10, -20));
        var strip = Root.AddChild("strip");
        strip.AddComponent<UiRect>().Stretch(10, 20, 30, 0).AnchorMin = new(0, 0.5f);
        Frames(1);
        Assert.Equal(new Rect(1070, 600, 200, 100), RectOf(corner));
        Assert.Equal(new Rect(10, 380, 1240, 340), RectOf(strip)); // the top margin counts from the anchor

        // A 4K window scales the interface by 3 and keeps its layout in units of 720 high.
        Screen.Width = 3840;
        Screen.Height = 2160;
        Frames(1);
        Assert.Equal(new Rect(1070, 600, 200, 100), RectOf(corner));
        Assert.Equal(new Rect(3210, 1800, 600, 300), corner.GetComponent<UiRect>()!.ScreenRect);

        // A wider window widens the canvas, and stretched boxes with it.
        Screen.Width = 2560;
        Screen.Height = 1080;
        Frames(1);
        Assert.Equal(1706.67f, RectOf(strip).Right + 30, 0.1f);
    }

    [Fact]
    public void StacksPlaceChildrenWithSpacingPaddingFlexAndAlignment()
    {
        var row = Box(Root, "row", Anchor.TopLeft, new(500, 60));
        row.GetComponent<UiRect>()!.Pivot = Anchor.TopLeft;
        row.AddComponent(
            new Stack
            {
                Direction = StackDirection.Horizontal,
                Spacing = 10,
                Padding = new(5),
                FillCross = false,
                CrossAlign = Align.End,
            }
        );
        var a = Box(row, "a", Anchor.Center, new(100, 20));
        var flex = Box(row, "flex", Anchor.Center, new(0, 30));
        flex.GetComponent<UiRect>()!.Flexible = 1;
        var hidden = Box(row, "hidden", Anchor.Center, new(100, 20));
        hidden.SetActive(false);
        var b = Box(row, "b", Anchor.Center, new(50, 40));
        Frames(1);
        Assert.Equal(new Rect(5, 35, 100, 20), RectOf(a));
        Assert.Equal(new Rect(115, 25, 320, 30), RectOf(flex)); // 490 wide inside, less 150 and two gaps
        Assert.Equal(new Rect(445, 15, 50, 40), RectOf(b));

        // Showing a child moves the others: the layout runs again on the change.
        hidden.SetActive(true);
        Frames(1);
        Assert.Equal(new Rect(445, 15, 50, 40), RectOf(b));
        Assert.Equal(210, RectOf(flex).Width);

        // A row too narrow for its text: the text gives way and shrinks to fit, the icon beside it keeps its size.
        var tight = Box(Root, "tight", Anchor.Center, new(150, 40));
        tight.AddComponent(new Stack { Direction = StackDirection.Horizontal, Spacing = 8 });
        var icon = Box(tight, "icon", Anchor.Center, new(24, 24));
        var word = tight.AddChild("word");
        word.AddComponent<UiRect>().AutoWidth = true;
        var label = word.AddComponent(
            new Label
            {
                Text = "Держите, чтобы завести",
                Wrap = false,
                BestFit = true,
                MinSize = 6,
            }
        );
        Frames(1);
        Assert.Equal(24, RectOf(icon).Width);
        Assert.Equal(RectOf(tight).Right, RectOf(word).Right, 0.01f);
        Assert.False(label.Overflows);
        Assert.True(label.FittedSize < label.FontSize);
    }

    [Fact]
    public void AutoSizedPanelsGrowWithTheirTextAndLayoutRunsOnlyOnChange()
    {
        // A dialog: a fixed width, a height from a vertical stack of a title and a wrapped body.
        var dialog = Box(Root, "dialog", Anchor.Center, new(300, 0));
        dialog.GetComponent<UiRect>()!.AutoHeight = true;
        dialog.AddComponent(new Stack { Spacing = 8, Padding = new(10) });
        var title = dialog.AddChild("title");
        title.AddComponent<UiRect>().AutoHeight = true;
        title.AddComponent(new Label { Text = "Заправка", FontSize = 20 });
        var body = dialog.AddChild("body");
        body.AddComponent<UiRect>().AutoHeight = true;
        var text = body.AddComponent(new Label { Text = "Short", FontSize = 16 });
        Frames(1);
        float shortHeight = RectOf(dialog).Height;
        Assert.Equal(RectOf(title).Height + RectOf(body).Height + 8 + 20, shortHeight, 0.01f);
        Assert.Equal(360, RectOf(dialog).Center.Y, 0.01f);

        int passes = Ui.LayoutPasses;
        Frames(5);
        Assert.Equal(passes, Ui.LayoutPasses);

        text.Text = string.Join(' ', Enumerable.Repeat("Топливо закончилось, вызовите эвакуатор.", 6));
        Frames(1);
        Assert.True(RectOf(dialog).Height > shortHeight + 50);
        Assert.Equal(280, RectOf(body).Width, 0.01f);
        Assert.False(text.Overflows);

        // A note in the dialog: an icon and a flexible text that wraps at the rest of the row, no taller than that.
        var note = dialog.AddChild("note");
        note.AddComponent<UiRect>().AutoHeight = true;
        note.AddComponent(new Stack { Direction = StackDirection.Horizontal, Spacing = 10 });
        Box(note, "icon", Anchor.Center, new(22, 22));
        var noteText = note.AddChild("text");
        var noteRect = noteText.AddComponent<UiRect>();
        noteRect.AutoHeight = true;
        noteRect.Flexible = 1;
        var words = noteText.AddComponent(
            new Label { Text = "Вы полны сил. Пока бодрость полная, сон не приносит дохода.", FontSize = 16 }
        );
        Frames(1);
        Assert.Equal(248, RectOf(noteText).Width, 0.01f);
        Assert.Equal(words.Measure(248).Y, RectOf(note).Height, 0.01f);
    }

    [Fact]
    public void GridsFillRowsAndScrollListsClipAndInsertFirst()
    {
        var grid = Box(Root, "grid", Anchor.TopLeft, new(340, 0));
        grid.GetComponent<UiRect>()!.Pivot = Anchor.TopLeft;
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        grid.AddComponent(
            new Grid
            {
                CellSize = new(100, 50),
                Spacing = new(10, 10),
                Centre = false,
            }
        );
        var cells = Enumerable.Range(0, 5).Select(i => Box(grid, "c" + i, Anchor.Center, Vector2.Zero)).ToList();
        var view = Box(Root, "list", Anchor.Center, new(200, 100));
        var list = view.AddComponent<ScrollList>();
        var items = Enumerable.Range(0, 6).Select(i => list.Add(Item("item " + i))).ToList();
        var first = list.InsertFirst(Item("newest"));
        Frames(1);

        Assert.Equal(new Rect(110, 60, 100, 50), RectOf(cells[4]));
        Assert.Equal(110, RectOf(grid).Height);
        Assert.Equal(RectOf(view).Y, RectOf(first).Y);
        Assert.Equal(RectOf(view).Y + 40, RectOf(items[0]).Y);
        Assert.Equal(180, list.MaxOffset);

        // The wheel over the list scrolls it and goes no further; past the end it stops.
        Input.SetPointer(RectOf(view).Center, Vector2.Zero, -10);
        Frames(1);
        Assert.Equal(180, list.Offset);
        Assert.Equal(RectOf(view).Bottom, RectOf(items[5]).Bottom, 0.01f);
        // An item scrolled out of view can't be hit through the list's clip.
        Assert.Null(UiEvents.HitTest(new Vector2(RectOf(view).Center.X, RectOf(first).Center.Y)));

        // A list sized by its content grows with it up to its limit, then scrolls.
        var grow = Box(Root, "grow", Anchor.Top, new(200, 0));
        grow.GetComponent<UiRect>()!.AutoHeight = true;
        grow.GetComponent<UiRect>()!.MaxHeight = 100;
        var growing = grow.AddComponent<ScrollList>();
        growing.Add(Item("one"));
        Frames(1);
        Assert.Equal(40, RectOf(grow).Height);
        for (int i = 0; i < 4; i++)
            growing.Add(Item("more " + i));
        Frames(1);
        Assert.Equal(100, RectOf(grow).Height);
        Assert.Equal(100, growing.MaxOffset);

        Node Item(string name)
        {
            var n = new Node(name);
            Scene.Add(n);
            n.AddComponent<UiRect>().Height = 40;
            n.AddComponent(new Image());
            return n;
        }
    }
}
