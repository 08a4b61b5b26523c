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
}
