/*
 * Pays out once for each pumpkin, using a saved key per ID_ as the only record of what was
 * smashed. A car hit spawns the effects, pays the bonus, saves the key and then reports how many
 * remain. On later appearances OnEnable reads the same key and destroys a pumpkin already taken.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>One of the thirty pumpkins by the roads: smashing it with the car pays a bonus and counts towards the hunt.</summary>
public sealed class PUMPKIN_ : Component
{
    /// <summary>The pumpkin's number, 1 to 30.</summary>
    public int ID_;
    public Func<Node>? FX;
    public AudioClip? SND;

    public const int Count = 30;
    public const int Bonus = 5000;

    static readonly Text Left = new(
        "Получен бонус +5000 руб. Осталось тыкв: {0} / 30",
        "Received a bonus of +5000 rubles. There are pumpkins left: {0} / 30"
    );
    static readonly Text AllCollected = new(
        "Все тыквы собраны! Вернитесь в дом за подарком!",
        "All pumpkins are collected! Come back to the house for a gift!"
    );

    protected override void OnEnable()
    {
        if (Keys.Pumpkin(ID_).Get() == 1)
            Node.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The speed must be above 5; the key is checked again here so that a second contact cannot
        // pay twice.
        if (other.Node.Tag != WorldTags.Car || GAME_MANAGER.SPEED_ <= 5 || Keys.Pumpkin(ID_).Get() == 1)
            return;
        if (DebrisEffect.SpawnAt(FX, Node, Position + new Vector3(0, 1f, 0), Rotation) is { } pulp)
            pulp.Destroy(5f);
        if (SND != null)
            Audio.PlayClipAtPoint(SND, Position, 1f);
        GAME_MANAGER.Earn(Bonus, null, countsAsEarned: false);
        // The key is set before Remaining counts, so this pumpkin is included: the twelfth one
        // smashed reports 18 left, and the thirtieth reports 0 and brings the AllCollected text.
        Keys.Pumpkin(ID_).Set(1);
        Platform.Prefs.Flush();
        int left = Remaining();
        GAME_MANAGER.CREATE_NOTIFICATION(left > 0 ? Left.Format(left) : AllCollected, NotificationKind.Warning);
        Node.SetActive(false);
    }

    /// <summary>Pumpkins not smashed yet.</summary>
    public static int Remaining()
    {
        int smashed = 0;
        for (int n = 1; n <= Count; n++)
            if (Keys.Pumpkin(n).Get() == 1)
                smashed++;
        return Count - smashed;
    }
}
