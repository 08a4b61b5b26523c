using System.Numerics;

namespace VezRanger.Engine.Tests;

/// <summary>The camera's view test, which rules ask when they run only while something is seen.</summary>
[Collection("engine")]
public class CameraViewTests : EngineFixture
{
    [Theory]
    // metres ahead, degrees to the right, degrees up, radius, reach
    [InlineData(20f, 0f, 0f, 1f, 70f, true)]
    [InlineData(-5f, 0f, 0f, 1f, 70f, false)]
    [InlineData(80f, 0f, 0f, 1f, 70f, false)]
    [InlineData(70.5f, 0f, 0f, 1f, 70f, true)]
    [InlineData(20f, 40f, 0f, 0.5f, 70f, true)]
    [InlineData(20f, 60f, 0f, 1f, 70f, false)]
    [InlineData(20f, 0f, 28f, 0.5f, 70f, true)]
    [InlineData(20f, 0f, 40f, 1f, 70f, false)]
    // just past the view's side, but the sphere's edge still reaches in
    [InlineData(20f, 49f, 0f, 2f, 70f, true)]
    public void ACameraSeesWhatIsInItsViewAndWithinReach(float ahead, float right, float up, float radius, float reach, bool seen)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        // turned to look along +X from off the origin, so the test goes through the camera's pose
        var eye = Scene.CreateNode("eye", new Vector3(10, 2, 0));
        eye.Rotation = MathX.Euler(0, 90, 0);
        var cam = eye.AddComponent<Camera>();
        var dir = Vector3.Transform(Vector3.UnitZ, MathX.Euler(-up, right, 0));
        var at = eye.Position + Vector3.Transform(dir * ahead, eye.Rotation);
        Assert.Equal(seen, cam.Sees(at, radius, reach));
    }
}
