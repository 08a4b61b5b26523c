using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Services;

/// <summary>A diagnosis of the hospital: its words, the injury picture shown with it, and how much it multiplies the bill.</summary>
public sealed record Diagnosis(Text Name, int Picture, int Multiplier);

/// <summary>The hospital's bill: first aid, diagnostics and treatment, and the discount that eloquence wins.</summary>
public readonly record struct HospitalBill(Diagnosis Diagnosis, int FirstAid, int Diagnostics, int Treatment, int Discount)
{
    public int Total => FirstAid + Diagnostics + Treatment - Discount;
}

/// <summary>What the doctor finds: one of 33 injuries, or the exhaustion that follows a death of the needs.</summary>
public static class Diagnoses
{
    /// <summary>A crash without a belt is always the severe concussion.</summary>
    public const int Crash = 2;

    public static readonly Diagnosis Exhaustion = new(
        new("Потеря сознания вследствие истощения организма", "Loss of consciousness due to exhaustion of the body"),
        0,
        3
    );

    public static readonly Diagnosis[] All =
    [
        new(new("Легкое сотрясение головного мозга", "Mild concussion of the brain"), 0, 2),
        new(new("Среднее сотрясение головного мозга", "Average concussion of the brain"), 0, 3),
        new(new("Тяжелое сотрясение головного мозга", "Severe concussion of the brain"), 0, 7),
        new(new("Легкая черепно-мозговая травма", "Mild traumatic brain injury"), 0, 2),
        new(new("Черепно-мозговая травма средней тяжести", "Moderate traumatic brain injury"), 0, 5),
        new(new("Травма шейных позвонков средней тяжести", "Injury of the cervical vertebrae of moderate severity"), 1, 4),
        new(new("Закрытый перелом ключицы средней тяжести", "Closed fracture of the collarbone of moderate severity"), 2, 2),
        new(new("Закрытый перелом правого ребра средней тяжести", "Closed fracture of the right rib of moderate severity"), 3, 3),
        new(new("Закрытый перелом левого ребра средней тяжести", "Closed fracture of the left rib of moderate severity"), 4, 3),
        new(new("Открытый перелом левой ноги", "Open fracture of the left leg"), 5, 2),
        new(new("Закрытый перелом правой ноги", "Closed fracture of the right leg"), 6, 2),
        new(new("Открытый перелом левой руки", "Open fracture of the left arm"), 7, 2),
        new(new("Закрытый перелом правой руки", "Closed fracture of the right arm"), 8, 2),
        new(new("Травма позвоночника средней тяжести", "Moderate spinal injury"), 9, 3),
        new(new("Травма позвоночника легкой тяжести", "Spinal injury of mild severity"), 9, 4),
        new(new("Ушиб шейного отдела средней тяжести", "Contusion of the cervical region of moderate severity"), 10, 2),
        new(new("Травма грудной клетки средней тяжести", "Moderate chest injury"), 11, 4),
        new(new("Тяжелый ушиб правого колена", "Severe bruising of the right knee"), 12, 3),
        new(new("Тяжелый ушиб левого колена", "Severe bruising of the left knee"), 13, 4),
        new(new("Легкий ушиб грудной клетки", "Slight bruising of the chest"), 14, 2),
        new(new("Тяжелый ушиб грудной клетки", "severe chest injury"), 14, 5),
        new(new("Легкий ушиб затылочной части головы", "Slight injury to the occipital part of the head"), 15, 3),
        new(new("Тяжелый ушиб затылочной части головы", "Severe injury to the occipital part of the head"), 15, 3),
        new(new("Тяжелое повреждение левого запястья", "Severe injury to the left wrist"), 16, 4),
        new(new("Легкое повреждение левого запястья", "Slight injury to the left wrist"), 16, 1),
        new(new("Тяжелое повреждение правого запястья", "Severe injury to the right wrist"), 17, 4),
        new(new("Легкое повреждение правого запястья", "Slight injury to the right wrist"), 17, 1),
        new(new("Легкий ушиб тазобедренного сустава", "Slight contusion of the hip joint"), 18, 1),
        new(new("Тяжелый ушиб тазобедренного сустава", "Severe hip contusion"), 18, 3),
        new(new("Легкий ушиб левого голеностопного сустава", "Slight contusion of the left ankle joint"), 19, 1),
        new(new("Тяжелый ушиб правого голеностопного сустава", "Severe contusion of the right ankle joint"), 20, 3),
        new(new("Перелом правого плечевого сустава", "Fracture of the right shoulder joint"), 21, 3),
        new(new("Перелом левого плечевого сустава", "Fracture of the left shoulder joint"), 22, 3),
    ];

    /// <summary>The injury pictures that the diagnoses show.</summary>
    public const int Pictures = 23;

    /// <summary>A crash outweighs a death of the needs, and either outweighs the roll.</summary>
    public static Diagnosis Find(int roll, bool afterDeath, bool afterCrash) =>
        afterCrash ? All[Crash]
        : afterDeath ? Exhaustion
        : All[roll];

    /// <summary>The three parts drawn for a diagnosis, and an eighth of each off (rounded down) with eloquence.</summary>
    public static HospitalBill Bill(Diagnosis d, int firstAidRoll, int diagnosticsRoll, int treatmentRoll, bool eloquent)
    {
        int firstAid = firstAidRoll * d.Multiplier * 40,
            diagnostics = diagnosticsRoll * d.Multiplier * 35,
            treatment = treatmentRoll * d.Multiplier * 50;
        int discount = eloquent ? diagnostics / 8 + firstAid / 8 + treatment / 8 : 0;
        return new(d, firstAid, diagnostics, treatment, discount);
    }

    /// <summary>The doctor's examination: a diagnosis and the parts of its bill, drawn.</summary>
    public static HospitalBill Examine(bool afterDeath, bool afterCrash, bool eloquent)
    {
        var d = Find(Rng.Range(0, All.Length), afterDeath, afterCrash);
        return Bill(d, Rng.Range(6, 14), Rng.Range(12, 20), Rng.Range(16, 27), eloquent);
    }
}
