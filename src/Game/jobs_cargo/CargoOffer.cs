using System.Globalization;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// One offer as a card rolled it: the kind, the weight shown and the weight carried (twice the shown one for a heavy
/// kind), fragility, destination and its distance in "km" (metres / 100), urgency, award and deadline, and the texts
/// in the language of the roll.
/// </summary>
public sealed record CargoOffer(
    CargoBoard Board,
    CargoKind Kind,
    int ShownWeight,
    int Weight,
    int Fragility,
    int Place,
    int Point,
    float Dist,
    bool Urgent,
    int Award,
    int Hour,
    int Minute
)
{
    // A no-break space keeps the weight and its unit on one line wherever the name wraps.
    static readonly Text Kg = new("\u00A0кг)", "\u00A0kg)");
    static readonly Text Litres = new("\u00A0л)", "\u00A0l)");
    static readonly Text Km = new("км)", "km)");
    static readonly Text Rub = new(" РУБ", " RUB");

    public string NameText { get; init; } = "";
    public string DestinationText { get; init; } = "";
    public string PlaceName { get; init; } = "";

    public string AwardText => Award.ToString(CultureInfo.InvariantCulture) + Rub;

    public string FragilityText => Fragility.ToString(CultureInfo.InvariantCulture) + " %";

    public string TimeText => Clock(Hour, Minute);

    public bool ExtraFragile => Fragility > 49;

    public bool Dangerous => Board.Dangerous;

    /// <summary>The heavy mark follows the long trailer alone, so a heavy tank hands over without it.</summary>
    public bool ExtraWeight => Kind.Trailer == CargoTrailer.Long;

    /// <summary>The trailer's mass argument at the hitch: half the carried weight and 500.</summary>
    public int TrailerMass => Weight / 2 + 500;

    /// <summary>"03:07": hours and minutes, each with a leading zero below 10.</summary>
    public static string Clock(int hour, int minute) =>
        (hour < 10 ? "0" : "")
        + hour.ToString(CultureInfo.InvariantCulture)
        + (minute < 10 ? ":0" : ":")
        + minute.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rolls an offer of <paramref name="board"/> for the company reputation factor <paramref name="ldr"/> (the rating
    /// times 7), choosing a drop-off point from <paramref name="points"/>, the eleven places' lists of positions.
    /// </summary>
    public static CargoOffer Roll(CargoBoard board, float ldr, IReadOnlyList<IReadOnlyList<Vector3>> points)
    {
        bool urgent = Rng.Range(0, 2) == 1;
        var kind = board.Rolls[Rng.Range(0, board.Rolls.Length)];
        int shown = Rng.Range(kind.WeightMin, kind.WeightMax + 1);
        int fragility = Rng.Range(kind.FragilityMin, kind.FragilityMax + 1);
        int place = Rng.Range(0, CargoCatalogue.Places.Length);
        int point = Rng.Range(0, points[place].Count);
        float dist = Vector3.Distance(Places.CargoDepot.DistanceOrigin, points[place][point]) / 100f;
        int weight = kind.Heavy ? shown * 2 : shown;
        int r = MathX.RoundToInt(ldr * 100000f / 500f);
        int d = r == 0 ? 0 : Rng.Range(r, 2 * r);
        int factor = Rng.Range(board.FactorMin, board.FactorMax + 1);
        int minute = Rng.Range(1, 60);
        var (award, hour, min) = Terms(board.AwardBase, kind.Uncut, urgent, dist, weight, fragility, d, factor, minute);
        var placeText = CargoCatalogue.Places[place].Current;
        return new(board, kind, shown, weight, fragility, place, point, dist, urgent, award, hour, min)
        {
            NameText = kind.Name.Current + shown.ToString(CultureInfo.InvariantCulture) + (kind.Litres ? Litres : Kg),
            DestinationText = placeText + ((int)dist).ToString(CultureInfo.InvariantCulture) + Km,
            PlaceName = placeText.TrimEnd('(').TrimEnd(),
        };
    }

    /// <summary>
    /// The award and the deadline from the rolled values: the distance term <paramref name="d"/> per half "km", half
    /// the carried weight, the board's base and the fragility priced by <paramref name="factor"/>; an urgent offer
    /// halves its time sooner, gains the distance and keeps half its minutes; the last digit is dropped unless the
    /// kind keeps it.
    /// </summary>
    public static (int Award, int Hour, int Minute) Terms(
        int awardBase,
        bool uncut,
        bool urgent,
        float dist,
        int weight,
        int fragility,
        int d,
        int factor,
        int minute
    )
    {
        int km = (int)dist;
        int award = d * (km / 2) + weight / 2 + awardBase + fragility * factor;
        int hour = km;
        if (!urgent)
        {
            if (hour >= 5)
                hour /= 2;
        }
        else
        {
            if (hour >= 3)
                hour /= 2;
            if (minute >= 2)
                minute /= 2;
            award += km;
        }
        if (!uncut)
            award = award / 10 * 10;
        return (award, hour, minute);
    }
}
