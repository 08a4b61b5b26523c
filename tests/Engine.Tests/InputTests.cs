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
}
