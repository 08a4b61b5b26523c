using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>
/// The utility bill of one of the player's three homes, as its mailbox shows it: the address, the items of the
/// current bill (the farmhouse pays no heating, fund or sewage), the debt of earlier ones, and whether it is paid.
/// The dawn issues the bills; this reads and settles them.
/// </summary>
public sealed class HouseBill
{
    /// <summary>A debt this large locks the house until it is paid.</summary>
    public const int LockingDebt = 10000;

    /// <summary>The large-debt notice shows above this total.</summary>
    public const int LargeTotal = 7000;

    public int House { get; }
    public Text Address { get; }
    public Keys.HouseBillKeys Keys { get; }

    HouseBill(int house, Text address)
    {
        House = house;
        Address = address;
        Keys = Game.Keys.HouseBills[house];
    }

    public static readonly HouseBill[] Houses =
    [
        new(0, new("д. Жуково, ул. Солнечная, д.17", "Zhukovo village, Solnechnaya street, 17")),
        new(1, new("г. Южный, ул. победы, д.4", "c. Yuzhny, Pobedy Street, h.4")),
        new(2, new("г. Приморск, ул. Строителей д.12", "c. Primorsk, Stroiteley Street, h.12")),
    ];

    /// <summary>The town flats; the farmhouse has only water, energy and waste.</summary>
    public bool IsFlat => Keys.Owned != null;

    public bool Issued => Keys.Payed.Get() == -1;

    public bool Locked => Issued && Keys.Debt.Get() >= LockingDebt;

    /// <summary>Water, energy, heating, fund, waste, sewage; null where the house has no such item.</summary>
    public IntKey?[] Items =>
        [Keys.Water, Keys.Energy, IsFlat ? Keys.Heating : null, IsFlat ? Keys.RepairFund : null, Keys.Waste, IsFlat ? Keys.Sewerage : null];

    /// <summary>The current bill's items added up.</summary>
    public int ThisBill => Items.Sum(k => k?.Get() ?? 0);

    public int Total => ThisBill + Keys.Debt.Get();

    /// <summary>The bill and the debt are settled.</summary>
    public void Settle()
    {
        foreach (var item in Items)
            item?.Set(0);
        Keys.Debt.Set(0);
        Keys.Payed.Set(0);
    }
}
