/*
 * Checks which prompts the look ray raises for the thing before the eyes, and what they act on.
 * Before puts a tagged box one metre ahead, NextLook runs frames through the next look, and Prompt
 * fetches a prompt by its id. The eyes look only on certain frames, so a change to the keys or the
 * scene shows in the prompts after NextLook.
 */
using VezRanger.Engine;
using VezRanger.Game.Player;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Tests.OnFoot;

[Collection("game")]
public sealed class LookRayTests : OnFootFixture
{
    [Fact]
    public void AFlowerAsksForTheKnifeThenForRoomInTheBackpack()
    {
        Before("Flower", "RED_FLOWER");
        NextLook();
        Assert.True(Prompt(NEED_KNIFE).IsShown);
        Assert.False(Prompt(GET_FLOWER).IsShown);

        Keys.HunterKnife.Set(1);
        // Holding exactly the maximum already counts as full. The knife is now owned, so the lack
        // of room is the one refusal left.
        Keys.InventoryFlower.Set(Hub.RYKZAK_MAX_ITEMS);
        NextLook();
        Assert.True(Prompt(MAX_ITEMS).IsShown);
        Assert.False(Prompt(NEED_KNIFE).IsShown || Prompt(GET_FLOWER).IsShown);

        Keys.InventoryFlower.Set(0);
        NextLook();
        Assert.True(Prompt(GET_FLOWER).IsShown);
        Tap(Key.E);
        Assert.Equal(1, Keys.InventoryFlower.Get());
    }

    [Fact]
    public void AStalePromptActsOnWhatItWasShownFor()
    {
        Keys.HunterKnife.Set(1);
        var flower = Before("Flower", "RED_FLOWER");
        NextLook();
        // With the flower off, the ray reaches the boat, yet the flower's prompt stays up beside
        // the boat's. Using it must act on the target it stored, not on what the ray hits now.
        flower.SetActive(false);
        var boat = Before("Boat", "BOAT");
        NextLook();
        Assert.True(Prompt(GET_FLOWER).IsShown && Prompt(BOAT_CONTROL_).IsShown);

        Prompt(GET_FLOWER).Use();
        Frames(1);
        Assert.True(flower.IsDestroyed);
        Assert.False(boat.IsDestroyed);
    }

    [Fact]
    public void LookingAwayTakesTheLookPromptsDownUnlessAPointHoldsTheView()
    {
        Keys.HunterKnife.Set(1);
        var flower = Before("Flower", "RED_FLOWER");
        NextLook();
        // While the shop holds the view, a look that finds nothing leaves the prompts alone;
        // HIDE_SHOP lets the next look clear them.
        FP_CameraLook.SHOW_SHOP();
        flower.SetActive(false);
        NextLook();
        Assert.True(Prompt(GET_FLOWER).IsShown);

        FP_CameraLook.HIDE_SHOP();
        NextLook();
        Assert.False(Prompt(GET_FLOWER).IsShown);
        Assert.True(Hub.CROSSHAIR!.Enabled);
    }

    [Fact]
    public void OneBlockedTrailerCheckDoesNotRefuseLaterLogs()
    {
        Keys.ShortTrailer.Set(1);
        var log = Before("Log", "LOG");
        log.Layer = FP_CameraLook.LooseLayer;
        // The wall stands behind the log, so the ray still meets the log first and only the check
        // for the trailer's room is blocked.
        var wall = Scene.CreateNode(
            "Wall",
            Body.Position + System.Numerics.Vector3.Transform(Vector(0, 0, 2.5f), Body.Rotation),
            Body.Rotation
        );
        wall.AddComponent(new BoxCollider { Size = new(4, 4, 0.2f) });
        NextLook();
        Assert.True(Prompt(COLLECT_LOG_UNV).IsShown);

        // The log hasn't changed, so a refusal remembered from the last look would show here.
        wall.SetActive(false);
        NextLook();
        Assert.True(Prompt(COLLECT_LOG).IsShown);
        Assert.False(Prompt(COLLECT_LOG_UNV).IsShown);
        Assert.Same(log, Prompt(COLLECT_LOG).Target);
    }

    [Fact]
    public void ThePowerBoxOffersItsSwitchEveryTimeItIsSeen()
    {
        Game.Core.GAME_MANAGER.IN_MISSION_NOW = true;
        var box = Before("TOWER_POWER_BOX");
        NextLook();
        // The box carries no tag and is known by its name, so a look that renamed it would stop
        // later looks from finding it.
        Assert.Equal("TOWER_POWER_BOX", box.Name);
        FP_CameraLook.Conceal(SNOW_TOWER);
        NextLook();
        Assert.True(Prompt(SNOW_TOWER).IsShown);
    }

    [Fact]
    public void ACampfireOffersWhatItsStateAllows()
    {
        var fire = Before("Campfire", "FIRE");
        var logic = fire.AddComponent<FIRE_LOGIC>();
        NextLook();
        Assert.False(Prompt(FIRE_START).IsShown);

        // The fire itself is unchanged; the item in hand alone makes the difference between no
        // offer and FIRE_START.
        Hub.CUR_ITEM = 4;
        NextLook();
        Assert.True(Prompt(FIRE_START).IsShown);

        logic.STATUS = FIRE_LOGIC.Burning;
        NextLook();
        Assert.True(Prompt(FIRE_INVENT).IsShown && Prompt(FIRE_END).IsShown);
        Assert.False(Prompt(FIRE_START).IsShown);
        Assert.Same(fire, Prompt(FIRE_INVENT).Target);
    }

    static System.Numerics.Vector3 Vector(float x, float y, float z) => new(x, y, z);
}
