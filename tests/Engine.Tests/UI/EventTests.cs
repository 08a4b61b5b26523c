/*
 * Checks how pointer clicks, drags, key shortcuts and typing reach interface elements, and when
 * they pass on to the game world. Each test builds a few nodes under `Root`, feeds `Input` by
 * hand, and runs frames so the engine can act on what was fed; only then are handler counts and
 * element state compared. A `WorldClicks` node in the scene shows whether a click leaked past the
 * interface. Counters and lists run on through a test, so later assertions include earlier
 * results.
 */
using System.Numerics;
using VezRanger.Engine.UI;

namespace VezRanger.Engine.Tests.UI;

/// <summary>
/// xUnit never runs classes of one collection at the same time. These tests need that, because they
/// change engine-wide state such as `Input`, `Time.FixedDelta` and the cursor lock.
/// </summary>
[Collection("engine")]
public class EventTests : UiFixture
{
    /// <summary>Stands for the world: counts the clicks it sees in physics steps and frames.</summary>
    sealed class WorldClicks : Component
    {
        public int InSteps;
        public int InFrames;

        /// <summary>
        /// Adds one for each step that sees the release, so a release shown to several steps of one
        /// frame would count more than once.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            if (Input.WasReleased(Key.MouseLeft))
                InSteps++;
        }

        protected internal override void OnFrame()
        {
            if (Input.WasReleased(Key.MouseLeft))
                InFrames++;
        }
    }

    [Fact]
    public void AClickOnAPanelActsOnceAndNeverReachesTheWorld()
    {
        var world = Scene.CreateNode("world").AddComponent<WorldClicks>();
        int clicks = 0;
        var button = MakeButton(Root, "Fill", Anchor.Center, new(200, 60), () => clicks++);
        // A release must reach one step only, even when a frame runs several; with a single step a
        // frame, a repeat in `InSteps` couldn't show.
        Time.FixedDelta = 0.005f; // several steps a frame
        ClickOn(button.Node);
        // The extra frames give a click that is wrongly repeated time to show in the counts.
        Frames(10);
        Assert.Equal(1, clicks);
        // Neither counter ever goes down, so a sum of zero means both are zero.
        Assert.Equal(0, world.InSteps + world.InFrames);

        // A panel over the button swallows the click; the world doesn't see it either.
        var cover = Box(Root, "cover", Anchor.Center, new(400, 300));
        // The image is fully transparent, yet it still takes the pointer: what blocks a click is
        // the surface, not what can be seen of it.
        cover.AddComponent(new Image { Color = Rgba.Clear });
        ClickOn(button.Node);
        Assert.Equal(1, clicks);
        Assert.Equal(0, world.InSteps + world.InFrames);
        Assert.False(UiEvents.IsUncovered(button.Node));
        // The search goes by the button's text but passes over a covered button, so it finds
        // nothing here although "Fill" still exists and is active.
        Assert.Null(UiEvents.FindClickable("Fill"));

        // Off the interface, the world has the click, once per step reader.
        cover.SetActive(false);
        // The button spans 540 to 740 across and 330 to 390 down on the 1280×720 canvas, so (10,
        // 10) is clear of it.
        ClickAt(new Vector2(10, 10));
        Assert.Equal(1, world.InSteps);
        Assert.Equal(1, world.InFrames);
        Assert.Equal(button, UiEvents.FindClickable("Fill")?.Element);
    }

    [Fact]
    public void ASurfaceOverTheWorldTurnsTheViewByDragsAndLetsPlainClicksThrough()
    {
        var world = Scene.CreateNode("world").AddComponent<WorldClicks>();
        var look = Box(Root, "look", Anchor.Center, new(800, 600));
        look.AddComponent(new Image { Color = Rgba.Clear });
        var surface = look.AddComponent(new DragSurface { OverTheWorld = true });
        var turned = Vector2.Zero;
        surface.Dragged += d => turned += d;
        var centre = look.GetComponent<UiRect>()!.ScreenRect.Center;
        // Down and up at one spot, with no movement, is a plain click, which the surface leaves to
        // the world.
        ClickAt(centre);
        Assert.Equal(1, world.InFrames);
        Assert.True(UiEvents.OnTheWorld(centre));

        // The button goes down in a frame of its own before any movement, so the drag has a
        // starting point on the surface.
        Input.SetPointer(centre, Vector2.Zero, 0);
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        for (int i = 1; i <= 5; i++)
        {
            // Position and movement are fed separately and must agree: five frames of 20 make 100
            // in all.
            Input.SetPointer(centre + new Vector2(20 * i, 0), new Vector2(20, 0), 0);
            Frames(1);
        }
        Input.SetKey(Key.MouseLeft, false);
        Frames(1);
        // More than half of the 100 travelled is enough; the test doesn't fix how much of the
        // movement counts as drag.
        Assert.True(turned.X > 50, $"dragged {turned}");
        // The 1 is the plain click from before. The release that ends a drag must not add a
        // second.
        Assert.Equal(1, world.InFrames);
    }

    [Fact]
    public void AClickShorterThanAFrameStillClicksOnce()
    {
        var world = Scene.CreateNode("world").AddComponent<WorldClicks>();
        int clicks = 0;
        var button = MakeButton(Root, "Go", Anchor.Center, new(200, 60), () => clicks++);
        Input.SetPointer(button.Node.GetComponent<UiRect>()!.ScreenRect.Center, Vector2.Zero, 0);
        // The button went down and up between two reads, which both found it up; the device hands the press whole.
        var presses = new QuickPresses(1);
        presses.Press(0);
        presses.Release(0);
        // `Read` returns how many whole presses were missed. Each becomes a down and an up with no
        // frame between them, so `Input` must keep both changes rather than only the last state.
        for (int n = presses.Read(0, held: false); n > 0; n--)
        {
            Input.SetKey(Key.MouseLeft, true);
            Input.SetKey(Key.MouseLeft, false);
        }
        Frames(3);
        Assert.Equal(1, clicks);
        Assert.Equal(0, world.InSteps + world.InFrames);
        // After the replayed press the button must be up again, or everything later would see a
        // drag.
        Assert.False(Input.IsHeld(Key.MouseLeft));
    }

    [Fact]
    public void AClickHandedLateActsWhereItWasMadeNotWhereThePointerWentSince()
    {
        var clicked = new List<string>();
        var left = MakeButton(Root, "Left", Anchor.Center, new(200, 60), () => clicked.Add("Left"));
        left.Node.GetComponent<UiRect>()!.Offset = new(-300, 0);
        var right = MakeButton(Root, "Right", Anchor.Center, new(200, 60), () => clicked.Add("Right"));
        right.Node.GetComponent<UiRect>()!.Offset = new(300, 0);
        // The offsets were just changed; a frame lays the buttons out before their rectangles are
        // read.
        Frames(1);
        var onLeft = left.Node.GetComponent<UiRect>()!.ScreenRect.Center;
        var onRight = right.Node.GetComponent<UiRect>()!.ScreenRect.Center;
        var elsewhere = new Vector2(640, 700);
        // Two reads of a slow frame: a click on the left button, then one on the right; the pointer has left both since.
        var changes = new InputChanges();
        // Each change carries the place where it happened, which is what lets a late click still
        // find its button.
        changes.Add(Key.MouseLeft, true, onLeft);
        changes.Add(Key.MouseLeft, false, onLeft);
        changes.Add(Key.MouseLeft, true, onRight);
        changes.Add(Key.MouseLeft, false, onRight);
        // Flushed once in every frame's input phase, with the pointer's present place given for
        // when no change is waiting.
        Scenes.Loop.InputPhase += () => changes.Flush(elsewhere, Vector2.Zero, 0);
        // One click is handed over per frame: the left in the first, the right in the second. Both
        // in one frame would need the pointer in two places at once.
        Frames(1);
        Assert.Equal(["Left"], clicked);
        Frames(1);
        Assert.Equal(["Left", "Right"], clicked);
        Assert.Equal(0, changes.Count);
        // With the queue empty, the flush puts the pointer where it really is, and that move alone
        // clicks nothing.
        Frames(1);
        Assert.Equal(elsewhere, Input.PointerPosition);
        Assert.Equal(2, clicked.Count);
    }

    [Fact]
    public void ACoverThatClosesWhenClickedBesideItsPanelIgnoresClicksOnThePanelButNotOnItsButtons()
    {
        var world = Scene.CreateNode("world").AddComponent<WorldClicks>();
        int closed = 0,
            opened = 0;
        var cover = Box(Root, "cover", Anchor.Center, new(1280, 720));
        cover.AddComponent(new Image { Color = Rgba.Clear });
        // The panel is a child of the cover, so its clicks could count as the cover's;
        // `OwnSurfaceOnly` limits the button to hits on the cover's own image.
        cover.AddComponent(new Button { OwnSurfaceOnly = true }).Clicked += () => closed++;
        var panel = Box(cover, "panel", Anchor.Right, new(300, 600));
        panel.AddComponent(new Image { Color = Rgba.Black });
        // A shade over the panel's buttons, as a notice lays over a page, and a button of the panel beside it.
        var shade = Box(panel, "shade", Anchor.Top, new(300, 200));
        shade.AddComponent(new Image { Color = Rgba.Black.WithAlpha(0.6f) });
        var tile = MakeButton(panel, "Messages", Anchor.Bottom, new(100, 100), () => opened++);

        // The panel's centre (1130, 360) lies below the shade, which ends at 260, so the two
        // clicks hit two different surfaces. Neither has a button of its own.
        foreach (var on in new[] { panel, shade })
            ClickOn(on);
        Assert.Equal((0, 0), (closed, opened));
        ClickOn(tile.Node);
        Assert.Equal((0, 1), (closed, opened));
        // The panel starts at 980 across, so this point is on the bare cover.
        ClickAt(new Vector2(100, 360));
        Assert.Equal((1, 1), (closed, opened));
        Assert.Equal(0, world.InFrames + world.InSteps);
    }

    [Fact]
    public void PressThenReleaseElsewhereIsNoClickAndDisabledButtonsBlockButIgnore()
    {
        var world = Scene.CreateNode("world").AddComponent<WorldClicks>();
        int clicks = 0;
        var button = MakeButton(Root, "Go", Anchor.Center, new(200, 60), () => clicks++);
        // Kept for the whole test, since the same place is probed again once the button is
        // disabled and then grouped.
        var rect = button.Node.GetComponent<UiRect>()!.ScreenRect;
        Input.SetPointer(rect.Center, Vector2.Zero, 0);
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Assert.True(button.IsPressed);
        // The pointer leaves and the button comes up in the same frame; the place of the release
        // decides that it is no click.
        Input.SetPointer(new Vector2(5, 5), Vector2.Zero, 0);
        Input.SetKey(Key.MouseLeft, false);
        Frames(1);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(0, world.InFrames + world.InSteps); // the release of a press on the panel isn't the world's

        button.Interactable = false;
        ClickOn(button.Node);
        Assert.Equal(0, clicks);
        // A disabled button still occupies its place, so the pointer over it doesn't fall through
        // to the world.
        Assert.True(Input.PointerOverInterface || UiEvents.HitTest(rect.Center) != null);

        // A group that forbids interaction does the same; one that lets the pointer through exposes the world.
        button.Interactable = true;
        var group = button.Node.AddComponent(new CanvasGroup { Interactable = false });
        ClickOn(button.Node);
        Assert.Equal(0, clicks);
        // `Interactable` only stops the action, while `BlocksRaycasts` decides whether the pointer
        // is stopped. Nothing else lies here, so the hit test finds nothing.
        group.BlocksRaycasts = false;
        Assert.Null(UiEvents.HitTest(rect.Center));
    }

    [Fact]
    public void KeysShownOnButtonsWorkThemWhenUncoveredAndEscapeClosesTheTopPanel()
    {
        int uses = 0;
        var use = MakeButton(Root, "Use", Anchor.Bottom, new(120, 50), () => uses++);
        use.Shortcut = Key.E;
        Input.CursorLocked = true; // on foot: the key works, the pointer doesn't
        Input.SetKey(Key.E, true);
        Frames(1);
        Input.SetKey(Key.E, false);
        Frames(1);
        Assert.Equal(1, uses);
        Input.CursorLocked = false;

        // Two shown buttons with one key: the one shown last takes it, once.
        int others = 0;
        var other = MakeButton(Root, "Use too", Anchor.Top, new(120, 50), () => others++);
        other.Shortcut = Key.E;
        // Both buttons are shown and uncovered, so only the order of showing can decide between
        // them.
        Input.SetKey(Key.E, true);
        Frames(1);
        Input.SetKey(Key.E, false);
        Frames(1);
        Assert.Equal((1, 1), (uses, others));
        // Hidden so that it can't take the key in the next part, where only the covering is in
        // question.
        other.Node.SetActive(false);

        // As large as the canvas, so it covers "Use" at the bottom edge; the smaller upper panel
        // in the middle doesn't reach it.
        var lower = Box(Root, "lower", Anchor.Center, new(1280, 720));
        lower.AddComponent(new Image());
        lower.AddComponent<Closable>();
        var upper = Box(Root, "upper", Anchor.Center, new(300, 200));
        upper.AddComponent(new Image());
        upper.AddComponent<Closable>();
        Input.SetKey(Key.E, true);
        Frames(1);
        Input.SetKey(Key.E, false);
        Frames(1);
        Assert.Equal(1, uses); // covered by the panels

        // One press closes one panel only: the upper goes and the lower stays for another press.
        Input.SetKey(Key.Escape, true);
        Frames(1);
        Input.SetKey(Key.Escape, false);
        Frames(1);
        Assert.False(upper.ActiveSelf);
        Assert.True(lower.ActiveSelf);
    }

    /// <summary>Stands for a rule that reads a key itself: counts the frames that see it pressed or released.</summary>
    sealed class KeyReader : Component
    {
        public Key Key;
        public int Seen;

        protected internal override void OnFrame()
        {
            // A press and a release within one frame count once; in separate frames they count
            // twice.
            if (Input.WasPressed(Key) || Input.WasReleased(Key))
                Seen++;
        }
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void AButtonThatTakesItsKeyKeepsItFromTheRulesThatReadIt(bool takes, int seen)
    {
        // The reader sees the key in two frames, the press and the release, unless the button
        // takes it; the button answers once either way.
        var reader = Scene.CreateNode("radio").AddComponent(new KeyReader { Key = Key.Digit2 });
        int answers = 0;
        var answer = MakeButton(Root, "Answer", Anchor.Center, new(200, 60), () => answers++);
        answer.Shortcut = Key.Digit2;
        answer.TakesItsKey = takes;
        Input.SetKey(Key.Digit2, true);
        Frames(1);
        Input.SetKey(Key.Digit2, false);
        Frames(1);
        Assert.Equal((1, seen), (answers, reader.Seen));
    }

    [Fact]
    public void TogglesAndSlidersFireTheirHandlersOnChangeOnly()
    {
        var toggleNode = Box(Root, "t", Anchor.Center, new(40, 40));
        toggleNode.AddComponent(new Image());
        var toggle = toggleNode.AddComponent<Toggle>();
        var seen = new List<bool>();
        // Only two of the steps below fire: the first turning on, and the final click. Setting the
        // same value again is no change, and `SetWithoutNotify` turns it off silently, so the
        // `false` after it finds it off already.
        toggle.Changed += seen.Add;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetWithoutNotify(false);
        toggle.IsOn = false;
        ClickOn(toggleNode);
        Assert.Equal([true, true], seen);

        // In a group, turning one on turns the other off, which fires its handler too.
        var group = new ToggleGroup();
        var other = Box(Root, "o", Anchor.TopLeft, new(40, 40)).AddComponent<Toggle>();
        var otherSeen = new List<bool>();
        other.Changed += otherSeen.Add;
        // The toggle is on when it joins, so it is the one that must give way when the other turns
        // on.
        toggle.Group = group;
        other.Group = group;
        other.IsOn = true;
        Assert.False(toggle.IsOn);
        Assert.Equal([true, true, false], seen);

        var sliderNode = Box(Root, "s", Anchor.Top, new(200, 20));
        sliderNode.AddComponent(new Image());
        var slider = sliderNode.AddComponent(
            new Slider
            {
                Min = 0,
                Max = 10,
                WholeNumbers = true,
            }
        );
        var values = new List<float>();
        slider.Changed += values.Add;
        slider.Value = 12; // clamped to 10
        slider.Value = 10;
        slider.Value = 2.5f; // whole steps round half to even
        slider.Value = 2.4f;
        // The middle of the track is half of 0 to 10, hence the 5. Before it, 10 came from the
        // clamped 12 and 2 from 2.5; the second 10 and the 2.4, which rounds to 2 again, changed
        // nothing.
        ClickAt(sliderNode.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.Equal([10f, 2f, 5f], values);

        // With stops the value rests on the nearest of them.
        var stepped = Box(Root, "stops", Anchor.Bottom, new(200, 20)).AddComponent(new Slider { Steps = 3 });
        var stops = new List<float>();
        stepped.Changed += stops.Add;
        stepped.Value = 0.2f;
        stepped.Value = 0.3f;
        stepped.Value = 0.8f;
        Assert.Equal([0.5f, 1f], stops);
    }

    [Fact]
    public void HoldButtonsRampAndCompleteOncePerHoldAndTextFieldsTakeTyping()
    {
        var pedal = Box(Root, "gas", Anchor.BottomRight, new(80, 120));
        var face = pedal.AddComponent(new Image());
        var pressed = new Rgba(1, 0.5f, 0);
        var hold = pedal.AddComponent(
            new HoldButton
            {
                Rise = 3,
                Fall = 3,
                HoldTime = 1.2f,
                Shortcut = Key.W,
                Target = face,
                Colors = new StateColors(Rgba.White, Rgba.White, pressed, Rgba.White),
            }
        );
        int completed = 0;
        hold.Completed += () => completed++;
        Input.SetKey(Key.W, true);
        Frames(10);
        // A rise of 3 a second over ten frames of 1/60 s gives 0.5; the tolerance is a little over
        // one frame's 0.05.
        Assert.Equal(0.5f, hold.Value, 0.06f);
        // Held by its key, the button is drawn pressed, as under the pointer.
        Assert.Equal(pressed, face.Color);
        // Goes well past the 1.2 s of `HoldTime`; holding on after completion must not complete it
        // again.
        Frames(120);
        Assert.Equal(1f, hold.Value);
        Assert.Equal(1, completed);
        Input.SetKey(Key.W, false);
        Frames(30);
        Assert.Equal(0f, hold.Value);
        Assert.Equal(Rgba.White, face.Color);
        // A key held down while the button was hidden is lost to it, unless it takes a held key as it comes up.
        int holds = 0;
        // Counts only the starts of holds, not their ends.
        hold.HeldChanged += held => holds += held ? 1 : 0;
        pedal.SetActive(false);
        Input.SetKey(Key.W, true);
        Frames(2);
        pedal.SetActive(true);
        Frames(2);
        Assert.Equal(0, holds);
        bool takes = false;
        // The function is asked again while the key stays down, so the hold begins when its answer
        // turns true, with no new press.
        hold.TakesHeldKey = () => takes;
        Frames(2);
        Assert.Equal(0, holds);
        takes = true;
        Frames(2);
        Assert.Equal(1, holds);
        Assert.True(hold.IsHeld);
        // Released and left to fall back to 0, so the next check starts from an idle button.
        Input.SetKey(Key.W, false);
        hold.TakesHeldKey = null;
        Frames(30);
        // A key it doesn't name, read by its owner, lights it and counts nothing.
        hold.HeldElsewhere = true;
        Frames(10);
        Assert.Equal((pressed, 0f), (face.Color, hold.Value));
        hold.HeldElsewhere = false;
        // No frame is run before this: the colour follows `HeldElsewhere` at once.
        Assert.Equal(Rgba.White, face.Color);

        var fieldNode = Box(Root, "name", Anchor.Top, new(300, 40));
        fieldNode.AddComponent(new Image());
        var field = fieldNode.AddComponent<TextField>();
        string? submitted = null;
        field.Submitted += s => submitted = s;
        ClickOn(fieldNode);
        Assert.True(field.IsFocused);
        // The characters all arrive before one frame runs, so the field must take every one of
        // them, in order.
        foreach (char c in "Вася Pupkin")
            Input.Type(c);
        Frames(1);
        // Removes the last letter, so "Pupkin" is submitted as "Pupki".
        Input.SetKey(Key.Backspace, true);
        Frames(1);
        Input.SetKey(Key.Backspace, false);
        Input.SetKey(Key.Enter, true);
        Frames(1);
        Assert.Equal("Вася Pupki", submitted);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// Typing and the caret's keys, from a field holding "Ваня" with the caret at the end: each row's keys (a letter
    /// types it, a word presses that key), then the text and the caret they leave.
    /// </summary>
    [Theory]
    [InlineData("Home И", "ИВаня", 1)]
    [InlineData("Home Right Right Delete", "Вая", 2)]
    [InlineData("Left Left Backspace", "Вня", 1)]
    [InlineData("Home Left Backspace End ы", "Ваняы", 5)]
    [InlineData("Home End Right Delete", "Ваня", 4)]
    [InlineData("Left 😀 Left Backspace", "Ва😀я", 2)]
    [InlineData("Left 😀 Backspace", "Ваня", 3)]
    public void TypingGoesInAtTheCaretThatTheArrowsHomeAndEndMove(string keys, string text, int caret)
    {
        var fieldNode = Box(Root, "name", Anchor.Top, new(300, 40));
        fieldNode.AddComponent(new Image());
        var field = fieldNode.AddComponent<TextField>();
        var label = fieldNode.AddChild("Text").AddComponent<Label>();
        field.TextLabel = label;
        field.Text = "Ваня";
        ClickOn(fieldNode);
        foreach (var key in keys.Split(' '))
        {
            // Words that name a key are pressed and all else is typed. `Enum.TryParse` accepts
            // numbers too, so a row can't type digits this way.
            if (Enum.TryParse<Key>(key, out var k))
            {
                Input.SetKey(k, true);
                // The key is down for one whole frame, so the field sees the press before the
                // release.
                Frames(1);
                Input.SetKey(k, false);
            }
            else
            {
                // The emoji is two `char`s, typed one after the other, and the caret counts
                // `char`s but must never stop between them. In the sixth row it goes from 4 to 3,
                // to 5 after the emoji, back to 3 over the whole pair, and Backspace then takes
                // the "н" and leaves 2.
                foreach (char c in key)
                    Input.Type(c);
            }
            Frames(1);
        }
        Assert.Equal((text, caret), (field.Text, field.Caret));
        // The caret stands where typing goes in: inside the text it is drawn there, steady.
        if (caret < text.Length)
            Assert.Equal(text.Insert(caret, "|"), label.Text);
    }

    [Fact]
    public void ASteadyInterfaceIsNeitherLaidOutNorAllocatedForEachFrame()
    {
        var panel = Box(Root, "panel", Anchor.Center, new(400, 0));
        panel.GetComponent<UiRect>()!.AutoHeight = true;
        panel.AddComponent(new Image());
        panel.AddComponent(new Stack { Spacing = 8, Padding = new(10) });
        for (int i = 0; i < 5; i++)
            MakeButton(panel, "Button " + i, Anchor.Center, new(0, 40), () => { }).Shortcut = Key.Digit1 + i;
        // Ten rows of 30 in a height of 100, so the steady state includes a list that scrolls and
        // clips.
        var list = Box(panel, "list", Anchor.Center, new(0, 100)).AddComponent<ScrollList>();
        for (int i = 0; i < 10; i++)
            list.Add(Box(Root, "row " + i, Anchor.Center, new(0, 30)));
        // The content is 5×40 + 100 + 5×8 of gaps + 20 of padding = 360 high, so the panel's
        // middle falls on its fourth button.
        Input.SetPointer(panel.GetComponent<UiRect>()!.ScreenRect.Center, Vector2.Zero, 0);
        Frames(3);
        // Hovering a button, with keys on the buttons, unlocked and then locked.
        foreach (bool locked in new[] { false, true })
        {
            Input.CursorLocked = locked;
            // Lets the changed lock settle first, so that only steady frames are measured.
            Frames(3);
            int passes = Ui.LayoutPasses;
            // Counts this thread's allocations only, so work on other threads doesn't disturb the
            // result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(60);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(passes, Ui.LayoutPasses);
            // The limit is about 17 bytes a frame, less than the smallest object in a 64-bit
            // process (24 bytes), so even one object made each frame would fail.
            Assert.True(allocated < 1024, $"{allocated} bytes allocated in 60 frames");
        }
    }
}
