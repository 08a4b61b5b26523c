namespace VezRanger.Engine.Tests;

/// <summary>What the renderer and the rules look up every frame makes no garbage, so a long drive never stutters on collections.</summary>
[Collection("engine")]
public class SteadyFrameTests : EngineFixture
{
    [Fact]
    public void TheFramesSearchesAllocateNothing()
    {
        for (int i = 0; i < 50; i++)
            Scene.CreateNode("eye" + i).AddComponent<Camera>().Priority = i;
        var hidden = Scene.CreateNode("hidden");
        hidden.AddComponent<Camera>().Priority = 100;
        hidden.SetActive(false);
        var cameras = new List<Camera>();
        Scenes.FindAllOfType(cameras);
        _ = Camera.Main;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Camera? main = null;
        for (int i = 0; i < 60; i++)
        {
            Scenes.FindAllOfType(cameras);
            main = Camera.Main;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, cameras.Count);
        Assert.Equal(49, main!.Priority);
    }
}
