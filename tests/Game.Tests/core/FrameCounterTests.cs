/*
 * Checks that the frame counter starts hidden and counts drawn frames over each second.
 */
using VezRanger.Content.Core;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class FrameCounterTests : GameFixture
{
    [Fact]
    public void TheCounterShowsTheFramesDrawnInASecondNotTheLogicFrames()
    {
        var chip = FrameCounter.Build(Widgets.Canvas(Scene, "HUD"), new(16, 56));
        Assert.False(chip.ActiveSelf);
        chip.SetActive(true);
        var label = chip.GetComponentInChildren<Label>()!;
        // A slow machine: twenty drawn frames a second, each running three logic frames.
        for (int i = 0; i < 20; i++)
            Scenes.Loop.Tick(1 / 20.0);
        Assert.Equal("FPS 20", label.Text);
        // Sixty ticks make up the next whole second, and its count replaces the old 20 instead of
        // being averaged with it.
        for (int i = 0; i < 60; i++)
            Scenes.Loop.Tick(1 / 60.0);
        Assert.Equal("FPS 60", label.Text);
    }
}
