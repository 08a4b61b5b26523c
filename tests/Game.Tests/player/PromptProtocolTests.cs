/*
 * Drives the static show and hide calls of FP_CameraLook and reads the outcome on the hub: each
 * prompt's IsShown, the BUSY_HIDE flag and the crosshair. The press tests swap a prompt's Press
 * for a counter, put the prompt up, then feed in keys and step frames. The last test leaves the
 * showing to a PromptTrigger, so frames must run before its prompt is up.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Tests.OnFoot;

[Collection("game")]
public sealed class PromptProtocolTests : OnFootFixture
{
    [Fact]
    public void EveryPromptIsOnTheHud()
    {
        foreach (var id in Enum.GetValues<PromptId>())
            Assert.True(Hub.Prompt(id) != null, $"{id} has no prompt");
    }

    [Fact]
    public void AShowTakesTheViewAndItsHideGivesItBack()
    {
        FP_CameraLook.SHOW_CTO();
        Assert.True(Hub.BUSY_HIDE);
        Assert.False(Hub.CROSSHAIR!.Enabled);
        Assert.True(Prompt(CTO_POINT).IsShown);

        FP_CameraLook.HIDE_CTO();
        Assert.False(Hub.BUSY_HIDE);
        Assert.True(Hub.CROSSHAIR.Enabled);
        Assert.False(Prompt(CTO_POINT).IsShown);
    }

    [Fact]
    public void ClearingAllLeavesTheHouseAndGreenhousePromptsAndTheBusyFlag()
    {
        FP_CameraLook.SHOW_FARM();
        FP_CameraLook.SHOW_SHOP();
        FP_CameraLook.SHOW_TV_CONTROL();
        FP_CameraLook.HIDE_ALLL();
        Assert.False(Prompt(ENTER_TO_SHOP).IsShown);
        Assert.True(Prompt(FARM).IsShown && Prompt(NEXT_TV).IsShown);
        // The flag and the crosshair part ways here: hiding one prompt resets both, while
        // HIDE_ALLL brings the crosshair back and leaves BUSY_HIDE up, so neither can be worked
        // out from the other.
        Assert.True(Hub.BUSY_HIDE);
        Assert.True(Hub.CROSSHAIR!.Enabled);
    }

    [Fact]
    public void TheHouseDoorYieldsToAMailbox()
    {
        FP_CameraLook.Reveal(MAIL2);
        // The refused show must also leave BUSY_HIDE down, or the player would be held busy by a
        // prompt that never appeared.
        FP_CameraLook.SHOW_IN_HOUSE();
        Assert.False(Prompt(ENTER_TO_HOUSE).IsShown);
        Assert.False(Hub.BUSY_HIDE);
    }

    [Fact]
    public void FishingAsksForTheSkillBeforeTheRod()
    {
        var gm = MakeHub();
        Keys.FishingRod.Set(1);
        FP_CameraLook.SHOW_FISHING();
        Assert.True(Prompt(FISH_NEED_SKILL).IsShown);
        Assert.False(Prompt(FISHING_).IsShown || Prompt(FISH_NEED_ROD).IsShown);
        gm.FISH_SKILL = 1;
        Keys.FishingRod.Set(0);
        // No hide comes between the two shows, so this one must itself take down FISH_NEED_SKILL.
        // One of skill and rod is missing each time, which is why FISHING_ stays down in both
        // halves.
        FP_CameraLook.SHOW_FISHING();
        Assert.True(Prompt(FISH_NEED_ROD).IsShown);
        Assert.False(Prompt(FISHING_).IsShown || Prompt(FISH_NEED_SKILL).IsShown);
    }

    [Fact]
    public void APressActsOnceByKeyOrByAClickInTheWorld()
    {
        int used = 0;
        var prompt = Prompt(ENTER_TO_SHOP);
        prompt.Press = _ => used++;
        FP_CameraLook.SHOW_SHOP();
        Input.CursorLocked = true;
        Frames(1);

        Tap(Key.E);
        Assert.Equal(1, used);
        Tap(Key.MouseLeft);
        Assert.Equal(2, used);
        // Two presses in one frame still act once.
        Input.SetKey(Key.E, true);
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Input.SetKey(Key.E, false);
        Input.SetKey(Key.MouseLeft, false);
        Frames(1);
        // Counted on from 2: a press for each of the two keys would give 4.
        Assert.Equal(3, used);
    }

    [Fact]
    public void NothingIsPressedThroughAnOpenScreenOrWhileTyping()
    {
        int used = 0;
        Prompt(ENTER_TO_SHOP).Press = _ => used++;
        FP_CameraLook.SHOW_SHOP();

        var panel = Scene.CreateNode("Screen");
        panel.AddComponent<Closable>();
        Tap(Key.E);
        Tap(Key.MouseLeft);
        // The screen is put away first, so that in the second half the focused field alone has to
        // hold the key back.
        panel.SetActive(false);

        var field = Scene.CreateNode("Field");
        field.AddComponent<UiRect>();
        var text = field.AddComponent<TextField>();
        text.Focus();
        Tap(Key.E);
        Assert.Equal(0, used);
    }

    [Fact]
    public void ATriggersPromptGoesDownAndItsMarkerReturnsOnceUsed()
    {
        int used = 0;
        Prompt(CTO_POINT).Press = _ => used++;
        // Placed on the player's body, so the body is inside the 3 m trigger box without having to
        // walk in.
        var point = Scene.CreateNode("Service point", Body.Position, System.Numerics.Quaternion.Identity);
        var marker = point.AddChild("Marker");
        point.AddComponent(new BoxCollider { Size = new(3, 3, 3), IsTrigger = true });
        point.AddComponent(
            new PromptTrigger
            {
                Prompt = CTO_POINT,
                Show = FP_CameraLook.SHOW_CTO,
                Hide = FP_CameraLook.HIDE_CTO,
                Marker = marker,
            }
        );
        Frames(3);
        Assert.True(Prompt(CTO_POINT).IsShown);
        Assert.False(marker.ActiveSelf);

        // The counter hides nothing, so the marker has to come back without any help from the
        // Press handler.
        Tap(Key.E);
        Assert.Equal(1, used);
        Assert.True(marker.ActiveSelf);
    }
}
