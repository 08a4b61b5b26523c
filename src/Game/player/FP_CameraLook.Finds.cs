using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.World;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>
/// What the walker takes and works: a locked container's padlock, the loot inside, scrap and logs for the trailer,
/// and a standing tree sawn down stroke by stroke.
/// </summary>
public sealed partial class FP_CameraLook
{
    public Node? SUCCES_UNLOCK,
        FALIED_UNLOCK,
        PICKUP_ITEM_UI,
        LD_CANCEL_UI;
    public Label? PICKUP_TXT;
    public Image? SAW_PROGRESS_IMG;

    /// <summary>The sawdust while a stroke is made, and the saw prompt's button.</summary>
    public Node? OPILKI_FX;
    public Button? SAW_BTN;
    public Action? SAW_UP_SND,
        SAW_DOWN_SND,
        LOAD_METALL_SND,
        LOAD_LOG_SND;
    public Action<System.Numerics.Vector3>? FALLEN_TREE_SND;

    /// <summary>Makes a falling trunk of a sawn tree into logs and a stump.</summary>
    public Action<Node>? FellTree;

    /// <summary>The last lock pick roll: 1 opened the lock.</summary>
    public int SUCCES;

    bool saw_side;

    /// <summary>Most logs the trailer takes.</summary>
    public const int TrailerLogs = 10;

    public void UNLOCK_CONTAINER_(Node? container)
    {
        if (SUCCES_UNLOCK?.ActiveSelf == true || FALIED_UNLOCK?.ActiveSelf == true || Keys.InventoryPicklockAll.Get() <= 0)
            return;
        Keys.InventoryPicklockAll.Add(-1);
        SUCCES = Rng.Range(0, GAME_MANAGER.Instance?.VZLOM == 1 ? 2 : 3);
        bool opened = SUCCES == 1;
        FALIED_UNLOCK?.SetActive(!opened);
        SUCCES_UNLOCK?.SetActive(opened);
        Conceal(UNLOCK_CONTAINER);
        if (opened)
            container?.GetComponentInParent<CONTAINER_LOGIC>()?.OPEN_();
        Input.CursorLocked = false;
    }

    static readonly Text FuelFull = new(
        "Найдено: Бензин - {0} л. Машина заправлена: достигнут максимум!",
        "Found: Fuel - {0} l. Car is refueled: the maximum has been reached!"
    );
    static readonly Text FuelSome = new(
        "Найдено: Бензин - {0} л. Машина заправлена: {1} / {2} л.",
        "Found: Fuel - {0} l. Car is refueled: {1} / {2} l."
    );
    static readonly Text MoneyFound = new(
        "Найдено: Деньги - {0} руб. Баланс пополнен: {1} руб.",
        "Found: Money - {0} rub. Balance: {1} rub."
    );
    static readonly Text FoodFull = new(
        "Найдено: Еда - {0} грамм.  Сытость пополнена на: достигнут максимум!",
        "Found: Food - {0} gram.  Satiety: maximum has been reached!"
    );
    static readonly Text FoodSome = new(
        "Найдено: Еда - {0} грамм.  Сытость пополнена на: {1}%",
        "Found: Food - {0} gram.  Satiety: + {1}%"
    );
    static readonly Text EnergyFull = new(
        "Найдено: Энергетик - {0} мл.   Энергия пополнена на: достигнут максимум!",
        "Found: Energy Drink - {0} ml.   Endurance: maximum has been reached!"
    );
    static readonly Text EnergySome = new(
        "Найдено: Энергетик - {0} мл.   Энергия пополнена на: {1}%",
        "Found: Energy Drink - {0} ml.   Endurance: + {1}%"
    );
    static readonly Text DraftsFound = new("Найдено: Чертеж - {0} шт. Всего чертежей: {1} шт.", "Found: Drafts - {0} Have: {1} drafts");

    /// <summary>A found item takes effect at once and says what it gave.</summary>
    void FoundItem(string name)
    {
        string? message = name switch
        {
            "BENZ" => Fuel(),
            "MONEY" => Money(),
            "FOOD" => FoundFood(),
            "ENERGY" => Energy(),
            "DRAW" => Drafts(),
            _ => null,
        };
        if (message == null)
            return;
        Write(PICKUP_TXT, message);
        PICKUP_ITEM_UI?.SetActive(true);
    }

    static string Fuel()
    {
        int litres = Rng.Range(10, 25);
        if (GAME_MANAGER.DVX_CAR is not { } car)
            return FuelSome.Format(litres, 0, 0);
        car.fuelTank = Math.Min(car.fuelTankCapacity, car.fuelTank + litres);
        return car.fuelTank > car.fuelTankCapacity - 1
            ? FuelFull.Format(litres)
            : FuelSome.Format(litres, Plain(car.fuelTank), Plain(car.fuelTankCapacity));
    }

    /// <summary>Found money goes into the wallet and its key, and counts as earned.</summary>
    static string Money()
    {
        int money = 100 * Rng.Range(5, 31);
        GAME_MANAGER.Earn(money, null);
        return MoneyFound.Format(money, Plain(GAME_MANAGER.PLAYER_MONEY));
    }

    static string FoundFood()
    {
        float before = GAME_MANAGER.FOOD_LEVEL;
        float r = before == 1 ? 0 : Rng.Range(100f, 300f);
        GAME_MANAGER.FOOD_LEVEL = Math.Min(1, before + r / 3000f);
        int grams = MathX.RoundToInt(r / 10),
            percent = MathX.RoundToInt(r / 30);
        return before > 0.985f ? FoodFull.Format(grams) : FoodSome.Format(grams, percent);
    }

    static string Energy()
    {
        float before = GAME_MANAGER.ENDURANCE_LEVEL;
        float r = Rng.Range(250f, 500f);
        GAME_MANAGER.ENDURANCE_LEVEL = Math.Min(1, before + r / 2000f);
        GAME_MANAGER.Instance?.RESET_EDNURANCE();
        int ml = MathX.RoundToInt(r / 10),
            percent = MathX.RoundToInt(r / 20);
        return before > 0.985f ? EnergyFull.Format(ml) : EnergySome.Format(ml, percent);
    }

    static string Drafts()
    {
        int n = Rng.Range(1, 3);
        GAME_MANAGER.PLAYER_DRAFTS += n;
        Keys.PlayerDrafts.Set(GAME_MANAGER.PLAYER_DRAFTS);
        return DraftsFound.Format(n, GAME_MANAGER.PLAYER_DRAFTS);
    }

    static string Plain(float v) => v.ToString(CultureInfo.InvariantCulture);

    public void COLLECT_METALL_(Node? pile)
    {
        if (pile == null)
            return;
        if (GAME_MANAGER.IN_MISSION_NOW)
            Advance(pile);
        Conceal(COLLECT_METALL);
        pile.Destroy();
        ALL_COLLECT_METAL = 1;
        LOAD_METALL_SND?.Invoke();
        // The trailer takes a load of 500 kg and 25 kg for each log, and shows the pile by its name.
        if (GAME_MANAGER.Instance is { } gm)
        {
            gm.ATTACH_PRICEP(0, 500 + ALL_COLLECT_LOGS * 25);
            gm.ATTACH_METALL(
                pile.Name switch
                {
                    "METALL_1" => 2,
                    "METALL_2" => 3,
                    _ => 1,
                }
            );
        }
    }

    public void COLLECT_LOG_(Node? log)
    {
        if (log == null || GAME_MANAGER.IN_MISSION_NOW || LIDERGRUZ_MANAGER.IN_WORK_NOW || ALL_COLLECT_LOGS >= TrailerLogs)
            return;
        Conceal(COLLECT_LOG);
        log.Destroy();
        LOAD_LOG_SND?.Invoke();
        ALL_COLLECT_LOGS++;
        LOGS_UI?.SetActive(true);
        Write(LOGS_TXT, Backpack.Count(ALL_COLLECT_LOGS, TrailerLogs));
        // The trailer shows the log in its place.
        if (GAME_MANAGER.Instance is { } gm)
        {
            gm.ATTACH_PRICEP(0, 500 + ALL_COLLECT_LOGS * 25);
            gm.ATTACH_LOGS(ALL_COLLECT_LOGS - 1);
        }
    }

    /// <summary>The logs counter after a delivery or a drop; with none left the timber yard's prompt goes.</summary>
    public static void UNLOAD()
    {
        if (Current is not { } hub)
            return;
        if (ALL_COLLECT_LOGS == 0)
        {
            LESPROM_POINT_HIDE();
            hub.LOGS_UI?.SetActive(false);
        }
        Write(hub.LOGS_TXT, Backpack.Count(ALL_COLLECT_LOGS, TrailerLogs));
    }

    public void _DOG_STROKE(Node? dog)
    {
        dog?.GetComponent<DogAI>()?.STROKE();
        Conceal(DOG_STROKE);
    }

    /// <summary>The dog eats one meat from the backpack, and the player's good name rises.</summary>
    public void _DOG_EAT(Node? dog)
    {
        dog?.GetComponent<DogAI>()?.KORM();
        Conceal(DOG_EAT);
        Conceal(DOG_NOEAT);
    }

    public void SHOW_LD_CANCEL_UI() => LD_CANCEL_UI?.SetActive(true);

    public void CLOSE_LD_CANCEL_UI()
    {
        Conceal(UNLOAD_);
        LD_CANCEL_UI?.SetActive(false);
    }

    /// <summary>One stroke of the saw; the tenth fells the tree and costs endurance.</summary>
    public void SAW_TREE_(Node? trunk)
    {
        if (trunk == null || SAW_BTN?.Interactable == false)
            return;
        Crosshair(false);
        StartRoutine(DISABLE_TEMP());
        SAW_PROGRESS += 0.1f;
        Fill(SAW_PROGRESS_IMG, SAW_PROGRESS);
        (saw_side ? SAW_UP_SND : SAW_DOWN_SND)?.Invoke();
        saw_side = !saw_side;
        if (SAW_PROGRESS <= 0.99f)
            return;
        int lumberjack = GAME_MANAGER.Instance?.LESORUB ?? 0;
        if (GAME_MANAGER.ENDURANCE_LEVEL > 0)
            GAME_MANAGER.ENDURANCE_LEVEL -= lumberjack > 0 ? Rng.Range(0.05f, 0.08f) : Rng.Range(0.12f, 0.18f);
        SAW_PROGRESS = 0;
        Fill(SAW_PROGRESS_IMG, 0);
        FALLEN_TREE_SND?.Invoke(trunk.Position);
        FellTree?.Invoke(trunk);
        Conceal(SAW_TREE_BUTTON);
        Crosshair(true);
    }

    /// <summary>Sawdust flies and the saw rests for 0.4 s between strokes.</summary>
    System.Collections.IEnumerator DISABLE_TEMP()
    {
        OPILKI_FX?.SetActive(true);
        if (SAW_BTN != null)
            SAW_BTN.Interactable = false;
        yield return Wait.Seconds(0.4f);
        OPILKI_FX?.SetActive(false);
        if (SAW_BTN != null)
            SAW_BTN.Interactable = true;
    }
}
