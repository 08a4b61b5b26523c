/*
 * Drives the windscreen leaf through its whole life: requested, lying, swept and settled again.
 * The test sets static flags on GAME_MANAGER and DVX_Camera, runs frames so the hub can react,
 * then reads the leaf node, its animator and the timer. The request flag stays pending until a
 * leaf can land, so the order of view, wiper and request changes matters.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.World;

[Collection("game")]
public sealed class WindscreenLeavesTests : GameFixture
{
    [Fact]
    public void ALeafLandsOnlyInTheCockpitWithTheWipersOffAndTheWipersSweepItAwayForGood()
    {
        var hub = MakeHub();
        var leaves = Scene.CreateNode("Leaves");
        var animator = leaves.AddComponent(new Animator());
        animator.AddBool(GAME_MANAGER.LeavesLie).AddBool(GAME_MANAGER.LeavesSwept);
        leaves.SetActive(false);
        hub.LEAVES_OBJ = leaves;
        GAME_MANAGER.WIPER_LEVEL = true;
        GAME_MANAGER.WIPERS_ = false;
        GAME_MANAGER.CREATE_LEAVES_ON_CAM = true;
        DVX_Camera.VIEW = 0;
        Frames(50);
        Assert.False(leaves.ActiveSelf);
        DVX_Camera.VIEW = 1;
        Frames(25);
        Assert.True(leaves.ActiveSelf);
        Assert.True(animator.GetBool(GAME_MANAGER.LeavesLie));
        Assert.False(GAME_MANAGER.CREATE_LEAVES_ON_CAM);
        // They lie there however long the drive goes on.
        Frames(25 * 40);
        Assert.True(leaves.ActiveSelf);

        hub.WIPERS_FUNC();
        Assert.True(animator.GetBool(GAME_MANAGER.LeavesSwept));
        Assert.False(animator.GetBool(GAME_MANAGER.LeavesLie));
        Assert.Equal(1f, hub.LEAVES_TIMER);
        // While the blades run no new leaf settles, and the swept ones are gone once their timer runs out.
        GAME_MANAGER.CREATE_LEAVES_ON_CAM = true;
        Frames(25 * 30);
        Assert.False(leaves.ActiveSelf);
        Assert.Equal(0f, hub.LEAVES_TIMER);
        Assert.True(GAME_MANAGER.CREATE_LEAVES_ON_CAM);
        // The second call stops the blades. The request left pending above is then met without
        // being raised again, which shows that running wipers delay a leaf rather than cancel it.
        hub.WIPERS_FUNC();
        Frames(25);
        Assert.True(leaves.ActiveSelf);
    }
}
