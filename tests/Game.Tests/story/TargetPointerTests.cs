using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Missions;

[Collection("game")]
public sealed class TargetPointerTests : GameFixture
{
    // A walker 28 m from the target once read "112 m", and took a run at 6 m/s for one at 33.
    [Theory]
    [InlineData(31f, "5 m")]
    [InlineData(784f, "28 m")]
    [InlineData(2500f, "50 m")]
    [InlineData(9999f, "99 m")]
    [InlineData(10000f, "100 m")]
    [InlineData(10001f, "far")]
    public void TheLabelGivesTheDistanceInWholeMetresUpToAHundred(float squared, string label) =>
        Assert.Equal(label, Target_UI.Label(squared));

    /// <summary>
    /// Backed up to the target with it behind, as beside a pump after getting out, or a few steps from the car: too
    /// near for the marker, the pointer no longer says the target is behind either, whichever way the walker looks.
    /// </summary>
    [Fact]
    public void CloseByThePointerDrawsNothing()
    {
        var eye = Scene.CreateNode("Eye");
        eye.AddComponent<Camera>();
        var target = Scene.CreateNode("Nozzle", new Vector3(0, 0, -8f));
        var pointer = Pointer(target);
        Frames(81);
        Assert.True(pointer.TURN_OBJ.ActiveSelf);
        eye.Position = new Vector3(0, 0, -5f);
        foreach (float yaw in new[] { 0f, 90f, 180f })
        {
            eye.Rotation = MathX.Euler(0, yaw, 0);
            Frames(81);
            Assert.False(pointer.TURN_OBJ.ActiveSelf, $"turned {yaw} degrees");
            Assert.False(pointer.DIST_OBJ.ActiveSelf, $"turned {yaw} degrees");
        }
    }

    Target_UI Pointer(Node target)
    {
        var root = Scene.CreateNode("Target pointer");
        Node Part(string name) => root.AddChild(name);
        var pointer = root.AddComponent(
            new Target_UI
            {
                TARGET_IMG = Part("Image").AddComponent<Image>(),
                DIST_OBJ = Part("Distance"),
                BACK_OBJ = Part("Back"),
                TURN_OBJ = Part("Turn"),
                Distance_txt = Part("Label").AddComponent<Label>(),
                marker = Part("Marker").AddComponent<UiRect>(),
                ALPHA = root.AddComponent<CanvasGroup>(),
            }
        );
        pointer.target = target;
        return pointer;
    }
}
