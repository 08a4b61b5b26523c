/*
 * Plays three outdoor jobs through real key, mouse and menu input: lighting a fire and cooking,
 * picking a container's lock, and felling a tree and loading its log. Each playthrough sets the
 * saved values it needs, launches the main scene, and only then looks up the nearest thing to work
 * on. It takes the item into the hand, stands the body before the thing, tips the view down where
 * the target lies low, and waits for the prompt before pressing E. Later checks count from the
 * values set at the start, so the two must change together.
 */
using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>Work out in the country on foot: a campfire and its dishes, a locked container, a tree to fell.</summary>
static class FieldPlaythroughs
{
    static bool Shown(PromptId id) => FP_CameraLook.IsShown(id);

    /// <summary>Stands the player <paramref name="distance"/> metres from a thing, facing it.</summary>
    static void StandBefore(Player player, Vector3 thing, float distance, Vector3 from)
    {
        // Only the level direction from the thing towards `from` counts, so the two must differ in
        // X or Z or there is nothing to normalize. With the thing at the origin, `from` at (3, 1,
        // 4) and a distance of 1.2, flat is (0.6, 0, 0.8) and the body goes to (0.72, 1.2, 0.96).
        var flat = Vector3.Normalize((from - thing) with { Y = 0 });
        var body = Body;
        body.Position = thing + flat * distance + Vector3.UnitY * 1.2f;
        body.Rotation = MathX.LookRotation(-flat);
        // The body is put 1.2 m above the thing's origin, so it needs this time to settle before
        // anything is measured or looked at.
        player.WaitSeconds(0.6f);
    }

    /// <summary>Tips the view down by about <paramref name="degrees"/> with the mouse.</summary>
    static void LookDown(Player player, float degrees)
    {
        // Four pixels stand for a degree, in steps of 40 that stop short of the total: 55 degrees
        // gives 220, so the pointer ends 200 below the middle, and 25 gives 100, so it ends 80
        // below. The first step returns to the middle, so a second call does not add to the first.
        for (float y = 0; y < degrees * 4; y += 40)
            player.MoveMouse(640, 360 + y);
        player.WaitSeconds(0.6f);
    }

    /// <summary>
    /// Throws if the scene holds no such component, so it can only be called after the launch.
    /// </summary>
    static T Nearest<T>(Vector3 to)
        where T : Component => Scenes.FindAllOfType<T>().OrderBy(c => Vector3.Distance(c.Node.Position, to)).First();

    /// <summary>
    /// The item number indexes HeldItem.All and must also be what Walker.CUR_ITEM reports. The item
    /// has to be owned already, because it is picked by clicking its name in the inventory.
    /// </summary>
    internal static Player TakeIntoHand(this Player player, int item)
    {
        player.Press(Key.I).WaitSeconds(0.3f).Click(HeldItem.All[item].Name).WaitSeconds(0.2f).Press(Key.Escape).WaitSeconds(0.4f);
        // The pointer comes back to the middle before the player is stood anywhere, so that it turns nothing later.
        player.MoveMouse(640, 360);
        return player.Expect(Walker.CUR_ITEM == item, $"the {HeldItem.All[item].Name.En} is in the hand");
    }

    /// <summary>Matches light the yard's campfire; its menu cooks a steak on the grill; eating it fills the stomach.</summary>
    [Playthrough("player")]
    static void LightAFireAndCook(Player player)
    {
        player
            .Set(Keys.InventoryMatches, 1)
            .Set(Keys.InventoryMatchesAll, 5)
            .Set(Keys.InventoryMeat, 2)
            .Set(Keys.Food, 0.5f)
            .Set(new Game.Platform.IntKey("SKILL_3_10"), 2)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        // The same fire is kept for the whole playthrough, so its status and the dish on it are
        // read from the one that was lit.
        var fire = Nearest<FIRE_LOGIC>(Body.Position);
        player.TakeIntoHand(HeldItem.Matches);
        StandBefore(player, fire.Node.Position, 1.2f, Body.Position);
        LookDown(player, 55);
        player.WaitUntil(() => Shown(PromptId.FIRE_START), 3, "the cold fire offers to be lit").Shot("cold-fire");
        // The wait outlasts the second or so that the fire needs to catch; checking sooner would
        // find it not yet burning.
        player.Press(Key.E).WaitSeconds(1.6f);
        player
            .Expect(fire.STATUS == FIRE_LOGIC.Burning, "the fire burns a second after the match")
            .Expect(Keys.InventoryMatchesAll.Get() == 4, "lighting it used one match");
        player
            .WaitUntil(() => Shown(PromptId.FIRE_INVENT) && Shown(PromptId.FIRE_END), 3, "the burning fire offers cooking and putting out")
            .Shot("burning");
        player.Press(Key.E).WaitSeconds(0.4f);
        player
            .Expect(Walker.INVENTORY2!.ActiveSelf, "the campfire's menu opens")
            .Expect(!Shown(PromptId.FIRE_INVENT) && !Shown(PromptId.FIRE_END), "the fire's prompts step aside for its menu")
            .Shot("campfire-menu");
        // Two buttons carry the same words: this first click leads to the dishes, where the recipe
        // is chosen, and the next one cooks it.
        player.Click(new Text("Готовить", "Cook")).WaitSeconds(0.3f).Click(Recipes.All[0].Name).WaitSeconds(0.3f).Shot("dish-menu");
        player.Click(new Text("Готовить", "Cook")).WaitSeconds(0.6f);
        player
            .Expect(Keys.InventoryMeat.Get() == 1, "the steak took one meat")
            .Expect(fire.Node.FindChild("F_STAKE") != null, "the steak lies on the grill");
        player.WaitUntil(() => Shown(PromptId.PICKUP_FIRE_FOOD), 3, "the dish offers itself").Shot("steak-on-the-grill");
        player.Press(Key.E).WaitSeconds(0.4f);
        // Food began at 0.5 and the steak adds 0.25, hence 0.75; the small tolerance allows for
        // float error and any slight drift while the menus were open.
        player
            .Expect(MathF.Abs(GAME_MANAGER.FOOD_LEVEL - 0.75f) < 0.01f, $"the steak fills a quarter ({GAME_MANAGER.FOOD_LEVEL:0.00})")
            .Expect(player.IsShown(new Text("Сытость пополнена на: 25%", "Satiety: + 25%")), "the note says what the meal gave")
            .Expect(MathF.Abs(Walker.FOOD_FILL!.FillAmount - GAME_MANAGER.FOOD_LEVEL) < 0.01f, "the food meter fills with the meal")
            .Shot("ate");
        player.Press(Key.E).WaitSeconds(0.4f);
        player.Expect(!Walker.PICKUP_ITEM_UI2!.ActiveSelf, "the note closes");
    }

    /// <summary>The lock pick opens the yard's container, and what lies inside is taken.</summary>
    [Playthrough("player")]
    static void PickALockAndLoot(Player player)
    {
        player
            .Set(Keys.InventoryPicklock, 1)
            .Set(Keys.InventoryPicklockAll, 10)
            .Set(Keys.PlayerMoney, 1000)
            // One in three stands by its roll; the lock is what this is about.
            .Arrange("every container stands", () => Content.Player.Containers.AllStand = true)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        var container = Nearest<CONTAINER_LOGIC>(Body.Position);
        var padlock = container.ZAMOK_OBJ!;
        player.TakeIntoHand(HeldItem.LockPick);
        // The standing point is taken from the container's own forward axis, not from where the
        // player was, so the body ends up in front of the door whichever way the container is
        // turned.
        StandBefore(player, padlock.Position, 1f, padlock.Position + Vector3.Transform(Vector3.UnitZ, container.Node.Rotation));
        LookDown(player, 25);
        // Measured flat after the body has settled: it was put 1 m away, so more than 1.5 m means
        // something pushed it aside.
        float reach = Vector3.Distance(Body.Position with { Y = 0 }, padlock.Position with { Y = 0 });
        player.Expect(reach < 1.5f, $"the container's door stands in the open, where the player can stand at it ({reach:0.0} m)");
        player.WaitUntil(() => Shown(PromptId.UNLOCK_CONTAINER), 3, "the padlock offers to be picked").Shot("padlock");
        // A pick may break, so the attempt is repeated until the success note shows, at most ten
        // times, as many as the picks given at the start.
        for (int tries = 0; tries < 10 && !Walker.SUCCES_UNLOCK!.ActiveSelf; tries++)
        {
            player.WaitUntil(() => Shown(PromptId.UNLOCK_CONTAINER), 3, "the padlock offers to be picked").Press(Key.E).WaitSeconds(0.3f);
            // The failure note has to be closed with E before the padlock can offer itself again.
            if (Walker.FALIED_UNLOCK!.ActiveSelf)
                player.Shot($"pick-broke-{tries}").Press(Key.E).WaitSeconds(0.6f);
        }
        player
            .Expect(Walker.SUCCES_UNLOCK!.ActiveSelf, "the lock gives way within ten picks")
            .Shot("lock-open")
            .Press(Key.E)
            .WaitSeconds(3f);
        // What lies inside varies, and may be nothing; then the playthrough ends here as passed,
        // with only the lock tested.
        var loot = container.Node.Children.FirstOrDefault(c => c.Name is "BENZ" or "MONEY" or "FOOD" or "ENERGY" or "DRAW");
        player.Shot("door-open");
        if (loot == null)
            return;
        StandBefore(player, loot.Position, 1.3f, loot.Position + Vector3.Transform(Vector3.UnitZ, container.Node.Rotation));
        LookDown(player, 50);
        player.WaitUntil(() => Shown(PromptId.PICKUP_CONTAINER_ITEM), 3, "the find offers itself").Shot("loot");
        // Height is taken from the drawn model, not the loot's own node, since it is the model
        // that could look sunk in the floor.
        float lift = (loot.FindChild("Model")?.Position.Y ?? 0) - container.Node.Position.Y;
        player.Expect(lift >= 0.09f, $"the find stands on the floor plate, not sunk in it ({lift:0.00} m up)");
        // Read before the pickup, so that the check below can tell that the sum grew.
        float money = GAME_MANAGER.PLAYER_MONEY;
        player.Press(Key.E).WaitSeconds(0.4f);
        player.Expect(Walker.PICKUP_ITEM_UI!.ActiveSelf, "the note says what was found").Shot("found");
        // The wallet is a float in play and a whole number in its key, so the two are compared
        // after dropping the fraction.
        if (loot.Name == "MONEY")
            player.Expect(
                Keys.PlayerMoney.Get() == (int)GAME_MANAGER.PLAYER_MONEY && GAME_MANAGER.PLAYER_MONEY > money,
                "found money is in the wallet's key"
            );
    }

    /// <summary>Ten strokes of the saw fell a birch in the yard; lying still, it becomes a log and a stump.</summary>
    [Playthrough("player")]
    static void FellATree(Player player)
    {
        // The saw is for the tree; the short trailer is needed only at the end, when the log is
        // loaded.
        player.Set(Keys.InventorySaw, 1).Set(Keys.ShortTrailer, 1).Set(Keys.Endurance, 1f).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        // Trees are found by their trunk's collider, and it is the collider's node that the player
        // is stood before.
        var trunk = Scenes
            .FindAllOfType<BoxCollider>()
            .Where(c => c.Node.Name == "Trunk")
            .OrderBy(c => Vector3.Distance(c.Node.Position, Body.Position))
            .First()
            .Node;
        player.TakeIntoHand(HeldItem.Saw);
        StandBefore(player, trunk.Position, 0.9f, Body.Position);
        player.WaitUntil(() => Shown(PromptId.SAW_TREE_BUTTON), 3, "the tree offers to be sawn").Shot("at-the-tree");
        for (int i = 0; i < 10; i++)
            player.Press(Key.E).WaitSeconds(0.5f);
        // The tree must fall and come to rest before the log and stump exist, so counting them
        // sooner would fail.
        player.Shot("falling").WaitSeconds(5f);
        // Without the lumberjack skill a felled tree gives a single log.
        int logs = Scenes.FindAllByTag("LOG").Count;
        bool stump = Scenes.FindAllOfType<BoxCollider>().Any(c => c.Node.Name == "Stump");
        player.Expect(logs >= 1 && stump, $"the felled tree lies as a log ({logs}) beside its stump").Shot("logs");
        // The log goes onto the short trailer.
        var log = Scenes.FindAllByTag("LOG").OrderBy(n => Vector3.Distance(n.Position, Body.Position)).First();
        StandBefore(player, log.Position, 0.7f, Body.Position);
        LookDown(player, 55);
        player.WaitUntil(() => Shown(PromptId.COLLECT_LOG), 3, "the log offers to be loaded").Shot("load-the-log");
        player.Press(Key.E).WaitSeconds(0.4f);
        // The log was looked up before the key press, so this proves that the very log aimed at
        // has left the ground, not just that the count rose.
        player
            .Expect(FP_CameraLook.ALL_COLLECT_LOGS == 1 && log.IsDestroyed, "the log is on the trailer")
            .Expect(player.IsShown(new Text("1 / 10", "1 / 10")), "the counter shows the load")
            .Shot("log-loaded");
    }
}
