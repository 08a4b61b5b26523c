/*
 * Plays through reading letters, swimming to a ladder, taking a selfie and collapsing, each in its
 * own launch of the main scene. Saved keys are set before the launch where a scenario needs a
 * certain start, then input is sent and the walker, the camera prompts or the game manager are
 * checked. The letter and ladder scenarios use Face to put the body in place instead of walking
 * there. State carries over between the steps of one scenario, so their order matters.
 */
using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>Getting about on foot and its mishaps: the letters by the door, the sea and a pier's ladder, a collapse.</summary>
static class AboutPlaythroughs
{
    /// <summary>
    /// Places the body at a point and turns it towards the target about the vertical only. The two
    /// points must differ horizontally, since normalizing a zero vector gives no usable direction.
    /// </summary>
    static void Face(Node body, Vector3 at, Vector3 target)
    {
        body.Position = at;
        // Dropping the height keeps the body upright: a target 0.3 higher, as with the letters,
        // does not tilt it.
        var flat = (target - at) with { Y = 0 };
        body.Rotation = MathX.LookRotation(Vector3.Normalize(flat));
    }

    /// <summary>The letters on the board by the door are read: one with a click in the world, one with a click on its prompt, one by its key.</summary>
    [Playthrough("player")]
    static void ReadALetter(Player player)
    {
        // The same 0.65 is expected again in the letter's reputation text, so the two must change
        // together.
        player.Set(Keys.PlayerReputation, 0.65f).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var santa = Scenes.FindByName("SANTA_LETTER")!;
        var pumpkin = Scenes.FindByName("PUMPKIN_LETTER")!;
        // The parent's local Z axis, turned into the world, gives the side from which the letters
        // are approached.
        var front = Vector3.Transform(Vector3.UnitZ, santa.Parent!.Rotation);
        // The body stands 1.1 in front of the letter and 0.3 below it, looking back at it.
        Face(Body, santa.Position + front * 1.1f - Vector3.UnitY * 0.3f, santa.Position);
        player.WaitUntil(() => FP_CameraLook.IsShown(PromptId.READ_LETTER2), 3, "the letter offers to be read").Shot("board");
        player.Press(Key.MouseLeft).WaitSeconds(0.4f);
        // The prompt is checked only after a further second, so that it is judged with the letter
        // settled open.
        player
            .Expect(Walker.SANTA_LETTER!.ActiveSelf, "a click in the world reads the letter")
            .Expect(Keys.GiftCollected.Get() == 1, "a player of good standing starts the gift hunt")
            .Expect(player.IsShown(FP_CameraLook.Reputation(0.65f)), "the letter tells the reputation")
            .WaitSeconds(1f)
            .Expect(!FP_CameraLook.IsShown(PromptId.READ_LETTER2), "no prompt shows beneath the open letter")
            .Shot("santa-letter");
        player.Press(Key.Escape).WaitSeconds(0.4f);
        player
            .Expect(!Walker.SANTA_LETTER!.ActiveSelf, "Escape puts the letter away")
            .Expect(Input.CursorLocked, "the cursor is locked again");

        player.WaitSeconds(0.5f);
        // The direction taken from the first letter's parent serves here too, so both letters must
        // face the same way.
        Face(Body, pumpkin.Position + front * 1.1f - Vector3.UnitY * 0.3f, pumpkin.Position);
        player.WaitUntil(() => FP_CameraLook.IsShown(PromptId.USE_PUMKIN_), 3, "the pumpkin letter offers to be read");
        // As when the window has lost the mouse: the prompt is a button under the pointer.
        Input.CursorLocked = false;
        player.Click(new Text("Прочитать письмо", "Read the letter")).WaitSeconds(0.4f);
        player.Expect(Walker.PUMPKIN_LETTER!.ActiveSelf, "a click on the prompt reads the pumpkin letter").WaitSeconds(1f);
        player
            .Expect(!FP_CameraLook.IsShown(PromptId.USE_PUMKIN_) && !FP_CameraLook.IsShown(PromptId.READ_LETTER2), "nor beneath this one")
            .Shot("pumpkin-letter");
        player.Click(new Text("Закрыть", "Close")).WaitSeconds(0.4f);
        player.Expect(!Walker.PUMPKIN_LETTER!.ActiveSelf, "its button closes it");
        // The prompt has to return before the key is pressed, which also shows that closing the
        // letter left it readable again.
        player
            .WaitUntil(() => FP_CameraLook.IsShown(PromptId.USE_PUMKIN_), 3, "the letter offers itself again")
            .Press(Key.E)
            .WaitSeconds(0.4f);
        player.Expect(Walker.PUMPKIN_LETTER!.ActiveSelf, "its key reads it too").Press(Key.Escape).WaitSeconds(0.3f);
    }

    /// <summary>Off the port's pier the player swims in the sea to a ladder and climbs it back onto the deck.</summary>
    [Playthrough("player")]
    static void SwimAndClimbALadder(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var ladder = Scenes.FindAllOfType<LADDER>().First().Node;
        // The ladder's local negative Z axis is taken as the way out to sea.
        var outward = Vector3.Transform(-Vector3.UnitZ, ladder.Rotation);
        var body = Body;
        // The height is replaced before the offset is added, so the body starts level with the
        // water and 4 out from the ladder, facing it.
        Face(body, ladder.Position with { Y = Places.Water.Level } + outward * 4f, ladder.Position);
        player.WaitSeconds(1f);
        player
            .Expect(body.Position.Y < FP_Controller.DeepBelow, $"the body floats in the sea ({body.Position.Y:0.00})")
            .Expect(body.Position.Y >= Places.Water.WalkerFloor - 0.01f, "and sinks no further than its floor")
            .Shot("swimming");
        float deckY = ladder.Position.Y;
        // The key is held down, not tapped, because one unbroken push forward covers both the swim
        // and the climb. It stays down until it is released below.
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => body.Position.Y > Places.Water.Level + 1.5f, 10, "the ladder takes the player up").Shot("climbing");
        // Clip names are read from the audio sources on the body at this moment. A source without
        // a clip yields null, which the check below counts as no match.
        var heard = body.GetComponents<AudioSource>().Select(a => a.Clip?.Name).ToList();
        player.Expect(
            heard.Any(n => n?.StartsWith("Stroke") == true),
            $"the swim to the ladder sounds of strokes ({string.Join(", ", heard)})"
        );
        // Holding forward for another 1.5 seconds carries the player on from the ladder. The
        // height is checked again after the release, so falling back into the water would fail.
        player.WaitSeconds(1.5f);
        Input.SetKey(Key.W, false);
        player
            .WaitSeconds(0.5f)
            .Expect(body.Position.Y > Places.Water.Level + 1.5f, $"the player stands on the pier ({body.Position.Y:0.00})")
            .Shot("on-the-pier");
        _ = deckY;
    }

    /// <summary>In photo mode the selfie switch turns the camera back at the walker, whose body shows, and turns it ahead again.</summary>
    [Playthrough("player")]
    static void TakeASelfie(Player player)
    {
        // The saw must be owned before launch, so that it can be in hand when photo mode has to
        // put it down.
        player.Set(Keys.InventorySaw, 1).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        player.TakeIntoHand(HeldItem.Saw);
        var selfie = new Text("Селфи", "Selfie");
        // The node is looked up once and kept, so later checks read the same body as it is shown
        // and hidden.
        var body = Body.Descendants().First(n => n.Name == "Walker's body");
        var phone = new Text("Телефон", "Phone");
        player
            .Press(Key.P)
            .WaitUntilShown(selfie, 2)
            .Expect(!body.ActiveSelf, "the eyes don't see the body ahead")
            .Expect(!player.IsShown(phone), "the phone's button steps aside too")
            .Expect(Walker.CUR_ITEM == 0, "the saw is put down for the picture");
        player.Click(selfie).Frames(3).Shot("selfie");
        player.Expect(Walker.PHOTO_MODE_ == 1 && body.ActiveSelf, "the selfie shows the walker");
        player.Press(Key.V).Frames(3).Shot("ahead-again");
        player.Expect(Walker.PHOTO_MODE_ == 0 && !body.ActiveSelf, "the switch turns the camera ahead again");
        // The selfie is switched on again first, so that leaving has a turned camera to restore
        // and not one already facing ahead.
        player.Click(selfie).Frames(2).Click(new Text("Выйти", "Leave")).WaitUntilGone(selfie, 2);
        player.Expect(Walker.PHOTO_MODE_ == 0 && !body.ActiveSelf && Input.CursorLocked, "leaving photo mode ends the selfie");
        player.Expect(player.IsShown(phone), "and the phone's button is back");
    }

    /// <summary>Health run out on foot: the player collapses, the screen goes dark, and they come round with the needs full.</summary>
    [Playthrough("player")]
    static void CollapseAndRevive(Player player)
    {
        // Almost no health and no food at all bring the collapse within the 5 seconds allowed
        // below.
        player.Set(Keys.Health, 0.005f).Set(Keys.Food, 0f).LaunchAt(MainScene.Name).WaitSeconds(0.5f);
        player.WaitUntil(() => GAME_MANAGER.Instance!.Death_shock, 5, "the player collapses").WaitSeconds(1f).Shot("collapsed");
        // This wait only means something after the one above has seen the flag set; on its own it
        // would pass at once.
        player.WaitUntil(() => !GAME_MANAGER.Instance!.Death_shock, 15, "the player comes round").WaitSeconds(2f);
        player
            .Expect(GAME_MANAGER.HEALTH_LEVEL == 1 && GAME_MANAGER.FOOD_LEVEL == 1, "the needs are full again")
            .WaitSeconds(3f)
            .Shot("revived");
    }
}
