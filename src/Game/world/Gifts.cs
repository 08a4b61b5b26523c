using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;

namespace VezRanger.Game.World;

/// <summary>One of the fifty gift boxes of Santa's hunt: walking into it pays 5000 roubles, once for ever.</summary>
public sealed class GIFT_ : Component
{
    public int ID_;
    public AudioClip? SND;

    public const int Count = 50;
    public const int Bonus = 5000;

    /// <summary>The bank's word on what Santa pays: a gift box, and the prize of all fifty.</summary>
    public static readonly Text FromSanta = new(
        "VISA 8718: Выполнено зачисление денежных средств {0} От Деда Мороза Баланс: {1}",
        "VISA 8718: Funds have been credited {0} from Santa Claus Balance: {1}"
    );

    protected override void OnEnable()
    {
        if (Keys.Gift(ID_).Get() == 1)
            Node.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player || Keys.Gift(ID_).Get() == 1)
            return;
        GAME_MANAGER.Earn(Bonus, null, countsAsEarned: false);
        GAME_MANAGER.PostBankMessage(FromSanta, GAME_MANAGER.CreditSpan(" " + Bonus));
        Prefs.Flush();
        if (SND != null)
            Audio.PlayClipAtPoint(SND, Position, 1f);
        Keys.Gift(ID_).Set(1);
        Prefs.Flush();
        (other.BodyNode.GetComponentInChildren<FP_CameraLook>() ?? FP_CameraLook.Current)?.SHOW_GIFTS();
        Node.Destroy();
    }

    /// <summary>Gifts taken so far.</summary>
    public static int Taken()
    {
        int n = 0;
        for (int i = 1; i <= Count; i++)
            if (Keys.Gift(i).Get() == 1)
                n++;
        return n;
    }
}

/// <summary>The parent of all gift boxes: hidden before the hunt starts, gone once it is finished.</summary>
public sealed class CHECK_GIFTS : Component
{
    protected override void OnEnable()
    {
        switch (Keys.GiftCollected.Get())
        {
            case 0:
                Node.SetActive(false);
                break;
            case 2:
                Node.Destroy();
                break;
        }
    }
}

/// <summary>Santa's letter, put away once the hunt is finished.</summary>
public sealed class SCROLL_ : Component
{
    protected override void OnEnable()
    {
        if (Keys.GiftCollected.Get() == 2)
            Node.SetActive(false);
    }
}

/// <summary>The pumpkin hat, shown once the pumpkin hunt is done.</summary>
public sealed class CHECK_PUMPKIN_HAT : Component
{
    public Node? HAT;

    protected override void OnEnable() => HAT?.SetActive(Keys.PumpkinCollected.Get() != 0);
}
