using System.Numerics;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class InputTests : EngineFixture
{
    sealed class StepReader : Component
    {
        public int Seen;

        protected internal override void OnPhysicsStep()
        {
            if (Input.WasReleased(Key.MouseLeft))
                Seen++;
        }
    }

    [Theory]
    [InlineData(1f)] // several steps in some frames
    [InlineData(0.01f)] // most frames have no step at all
    public void AReleaseIsSeenByExactlyOnePhysicsStep(float scale)
    {
        var reader = Scene.CreateNode("s").AddComponent<StepReader>();
        Time.FixedDelta = 0.02f;
        Time.Scale = scale;
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Input.SetKey(Key.MouseLeft, false);
        Frames(400);
        Assert.Equal(1, reader.Seen);
    }

    [Fact]
    public void AConsumedClickNeverReachesTheWorld()
    {
        var reader = Scene.CreateNode("s").AddComponent<StepReader>();
        Scenes.Loop.InterfacePhase += () => Input.ConsumePointer(Key.MouseLeft);
        Input.SetKey(Key.MouseLeft, true);
        Input.SetKey(Key.MouseLeft, false);
        Frames(10);
        Assert.Equal(0, reader.Seen);
    }

    // The device's stream of presses (P) and releases (R) and its once-a-frame reads (held H, up U), in the order they
    // come; the figure is how many whole presses the reads missed.
    [Theory]
    [InlineData("PRU", 1)] // a click between two reads
    [InlineData("PRPRU", 2)] // two of them
    [InlineData("PHRU", 0)] // a press the read saw, let go as usual
    [InlineData("PRHU", 0)] // the stream ran ahead of a read that saw the press held
    [InlineData("PUHRU", 0)] // a press the read caught late
    [InlineData("PURU", 1)] // a press and release either side of a read that saw neither
    [InlineData("PHRPRU", 1)] // let go and clicked again between two reads
    [InlineData("RU", 0)] // a release of a press made outside the window
    [InlineData("PU", 0)] // still held, the next read takes it
    public void PressesShorterThanAFrameAreFoundOnce(string events, int missed)
    {
        var presses = new QuickPresses(1);
        int found = 0;
        foreach (char c in events)
        {
            if (c == 'P')
                presses.Press(0);
            else if (c == 'R')
                presses.Release(0);
            else
                found += presses.Read(0, held: c == 'H');
        }
        Assert.Equal(missed, found);
    }

    sealed class PressCounter : Component
    {
        public int Pressed;

        protected internal override void OnFrame()
        {
            if (Input.WasPressed(Key.Backspace))
                Pressed++;
        }
    }

    // The window's once-a-drawn-frame reads of a key: held (H) or up (U) at the read, and the presses its queue holds
    // since the last read. Every press in the queue reaches the logic frames, one a frame, whatever the reads saw.
    [Theory]
    [InlineData("U1 U1 U1 U1", 4)] // taps between reads
    [InlineData("H1 U1 H1 U1", 4)] // reads that caught every other tap held
    [InlineData("H1 H1 U0", 2)] // let go and pressed again between two reads that saw it held
    [InlineData("U3 U0", 3)] // three taps in one slow frame
    [InlineData("H1 H0 H0 U0", 1)] // one long hold
    public void EveryPressInTheWindowsQueueCountsOnce(string reads, int presses)
    {
        var counter = Scene.CreateNode("c").AddComponent<PressCounter>();
        var changes = new InputChanges();
        Scenes.Loop.InputPhase += () => changes.Flush(Vector2.Zero, Vector2.Zero, 0);
        bool held = false;
        foreach (string read in reads.Split(' '))
        {
            bool now = read[0] == 'H';
            changes.Read(Key.Backspace, held, now, read[1] - '0', Vector2.Zero);
            held = now;
            Frames(1);
        }
        Frames(5);
        Assert.Equal((presses, held), (counter.Pressed, Input.IsHeld(Key.Backspace)));
    }

    /// <summary>A component that asks, every frame, for the cursor to rest while the mouse is still, as the game does at the wheel.</summary>
    sealed class RestAsker : Component
    {
        protected internal override void OnLateFrame() => Input.CursorMayRest = true;
    }

    [Fact]
    public void AFreeCursorRestsHiddenOnlyWhereAskedWhileTheMouseIsStillAndNoPanelIsOpen()
    {
        int restFrames = (int)MathF.Ceiling(Input.RestSeconds / Time.UnscaledDelta) + 2;
        // Unasked, a still mouse keeps its cursor.
        Frames(restFrames);
        Assert.True(Input.CursorShown);
        var asker = Scene.CreateNode("wheel").AddComponent<RestAsker>();
        Frames(restFrames - 4);
        Assert.True(Input.CursorShown);
        Frames(4);
        Assert.False(Input.CursorShown);
        // A move, or a button held, brings it back at once, until the mouse rests again.
        Input.SetPointer(new(300, 200), new(4, 0), 0);
        Frames(1);
        Assert.True(Input.CursorShown);
        Frames(restFrames);
        Assert.False(Input.CursorShown);
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Assert.True(Input.CursorShown);
        Input.SetKey(Key.MouseLeft, false);
        Frames(restFrames);
        Assert.False(Input.CursorShown);
        // An open panel wants it at once, and so does a frame in which nobody asks.
        var panel = Scene.CreateNode("panel");
        panel.AddComponent<Engine.UI.Closable>();
        Frames(1);
        Assert.True(Input.CursorShown);
        // Closed, the screen leaves the cursor in sight for a rest's length before it hides again.
        panel.SetActive(false);
        Frames(restFrames - 4);
        Assert.True(Input.CursorShown);
        Frames(4);
        Assert.False(Input.CursorShown);
        asker.Enabled = false;
        Frames(1);
        Assert.True(Input.CursorShown);
    }
}

[Collection("engine")]
public class TimedKeyTests : EngineFixture
{
    sealed class HeldFrames : Component
    {
        public readonly List<bool> Held = [];

        protected internal override void OnFrame() => Held.Add(Input.IsHeld(Key.D));
    }

    // A drawn frame of six logic frames, its key read with the times a stream gave: held for the logic frames that
    // stand within the part of the drawn frame the key was down for. "D" goes down, "U" up, each at its share of the
    // frame; "-" is a stream that disagrees with the read and goes unheard.
    [Theory]
    [InlineData("D.2 U.55", "UHHUUU UUUUUU")] // a tap of a third of the frame is held a third of its logic frames
    [InlineData("D.0 U.1", "HUUUUU UUUUUU")]
    [InlineData("D.5", "UUUHHH HHHHHH")] // pressed halfway, held from the middle on
    [InlineData("D.9 U.95", "UUUUUH UUUUUU")]
    [InlineData("D.7 U.99", "UUUUHH UUUUUU")] // let go just before the read: the next drawn frame's first logic frame sees it
    [InlineData("- D.5 U.55", "UUUUUU UUUUUU")] // unheard: down and up at once, as without a stream
    public void AKeyIsHeldForItsShareOfTheLogicFrames(string stream, string held)
    {
        var frames = Scene.CreateNode("h").AddComponent<HeldFrames>();
        var changes = new InputChanges();
        Scenes.Loop.InputPhase += () => changes.Flush(Vector2.Zero, Vector2.Zero, 0);
        var timed = new List<(bool, float)>();
        foreach (string e in stream.Split(' ').Where(e => e != "-"))
            timed.Add((e[0] == 'D', float.Parse(e[1..], System.Globalization.CultureInfo.InvariantCulture)));
        bool disagree = stream.StartsWith('-');
        bool isDown = timed[^1].Item1;
        int taken = changes.Read(Key.D, false, isDown, 1, Vector2.Zero, disagree ? [(false, 0.5f)] : [.. timed]);
        Assert.Equal(disagree ? 0 : timed.Count, taken);
        // Half a frame over the six logic frames' time, as a drawn frame's time hardly ever fits them exactly.
        Scenes.Loop.Tick(6.5 * Time.LogicStep);
        changes.NextRead();
        Scenes.Loop.Tick(6 * Time.LogicStep);
        string seen = string.Concat(frames.Held.Take(12).Select((h, i) => (i == 6 ? " " : "") + (h ? "H" : "U")));
        Assert.Equal(held, seen);
    }

    // A drawn frame that lasted long, with a key that went down some seconds before the read. A slow machine's frame
    // of 0.4 s runs all its logic frames, the key held for its share of them; a stall of 20 s (the game stopped and
    // resumed, the machine swapping) runs half a second's for its last half second, when the player pressed the key
    // on the resume, and the key is held for as long as it was down in that time.
    [Theory]
    [InlineData(0.41, 0.1, 24, 6)]
    [InlineData(20, 0.6, 30, 30)]
    [InlineData(20, 0.1, 30, 6)]
    [InlineData(20, 0.01, 30, 1)]
    public void AfterAStallAKeyPressedOnTheResumeIsHeldForItsTime(double frame, double before, int ran, int held)
    {
        var frames = Scene.CreateNode("h").AddComponent<HeldFrames>();
        var changes = new InputChanges();
        Scenes.Loop.InputPhase += () => changes.Flush(Vector2.Zero, Vector2.Zero, 0);
        changes.Read(Key.D, false, true, 1, Vector2.Zero, [(true, (float)(1 - before / frame))]);
        Assert.Equal(ran, Scenes.Loop.Tick(frame));
        Assert.Equal(held, frames.Held.Count(h => h));
    }
}
