/*
 * Checks how the dashboard's buttons, the gear lever and the saved gearbox choice change the
 * player's car. The constructor registers a car with a running engine in GAME_MANAGER.DVX_CAR; the
 * buttons are given no reference to it, so it has to be there before one is used. A test then
 * clicks a button, moves the slider or sets a key, and reads the outcome from the car and from the
 * shared DVX_Settings.Instance. Clicks are checked at once, while the lever is given a second of
 * frames to act.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using Kind = VezRanger.Game.Vehicle.DVX_UIDashboardButton.ButtonType;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The dashboard's driving aids and the automatic's lever, and what they do to the car.</summary>
[Collection("game")]
public sealed class DashboardButtonTests : GameFixture
{
    readonly DVX_CarController car;

    public DashboardButtonTests()
    {
        MakeHub();
        GAME_MANAGER.DVX_CAR = car = Scene
            .CreateNode("Car")
            .AddComponent(new DVX_CarController { canControl = true, engineRunning = true });
    }

    /// <summary>
    /// The last arm stands for Kind.SH, but it catches any other kind too, so a new aid needs its
    /// own arm or it will be read as the steering helper.
    /// </summary>
    static bool Aid(DVX_CarController car, Kind kind) =>
        kind switch
        {
            Kind.ABS => car.ABS,
            Kind.ESP => car.ESP,
            Kind.TCS => car.TCS,
            _ => car.steeringHelper,
        };

    [Theory]
    [InlineData(Kind.ABS)]
    [InlineData(Kind.ESP)]
    [InlineData(Kind.TCS)]
    [InlineData(Kind.SH)]
    public void EachAidIsToggledByItsButtonAndShowsItsStateOnly(Kind kind)
    {
        var node = Scene.CreateNode("Aid");
        var lamp = node.AddChild("Lamp");
        var button = node.AddComponent(
            new DVX_UIDashboardButton
            {
                _buttonType = kind,
                image = node.AddComponent<Image>(),
                lamp = lamp,
            }
        );
        Assert.True(Aid(car, kind) && lamp.ActiveSelf && button.image!.Color == Rgba.White);
        button.OnClicked();
        Assert.False(Aid(car, kind));
        Assert.False(lamp.ActiveSelf);
        Assert.Equal(new Rgba(0.25f, 0.25f, 0.25f), button.image.Color);
        // All four aids start on, so a button that switched a neighbour's flag as well would show
        // here.
        foreach (var other in (Kind[])[Kind.ABS, Kind.ESP, Kind.TCS, Kind.SH])
            if (other != kind)
                Assert.True(Aid(car, other), $"{other} stays on when {kind} is clicked");
        button.OnClicked();
        Assert.True(Aid(car, kind) && lamp.ActiveSelf && button.image.Color == Rgba.White);
    }

    /// <summary>The lever's value v asks for ceil(2v): 0 drive, 1 neutral, 2 reverse; only a change acts.</summary>
    [Theory]
    [InlineData(0f, false, false, 1)]
    [InlineData(0.3f, true, true, 1)]
    [InlineData(0.5f, true, true, 1)]
    [InlineData(0.51f, true, false, -1)]
    [InlineData(1f, true, false, -1)]
    public void TheLeverMakesTheAutomaticSemiAutomaticAndSelectsItsGear(float v, bool semi, bool neutral, int direction)
    {
        var node = Scene.CreateNode("Gear");
        var slider = node.AddChild("Slider").AddComponent<Slider>();
        node.AddComponent(new DVX_UIDashboardButton { _buttonType = Kind.Gear });
        slider.Value = v;
        // Nothing is called on the button: it has to notice the slider's new value in its own
        // frames. At 0.5 the lever asks for ceil(1.0) = 1, neutral, and at 0.51 for ceil(1.02) =
        // 2, reverse.
        RealSeconds(1f);
        Assert.Equal(semi, DVX_Settings.Instance.semiAutomaticGear);
        Assert.Equal(neutral, car.NGear);
        Assert.Equal(direction, car.direction);
        // Back to drive leaves neutral and reverse.
        slider.Value = 0f;
        RealSeconds(1f);
        Assert.False(car.NGear);
        Assert.Equal(1, car.direction);
        Assert.Equal(0, car.currentGear);
    }

    /// <summary>In reverse the pedals swap only for the automatic that shifts by itself.</summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void ThePedalsSwapInReverseOnlyWithTheAutomaticLeftToItself(bool automatic, bool semi, bool swapped)
    {
        DVX_Settings.Instance.useAutomaticGear = automatic;
        DVX_Settings.Instance.semiAutomaticGear = semi;
        car.direction = -1;
        car.gasInput = 0.7f;
        car.brakeInput = 0.2f;
        // Swapped, the brake reads the gas pedal's 0.7; otherwise it reads its own 0.2. The
        // unequal values tell the two apart.
        Assert.Equal(swapped ? 0.7f : 0.2f, car._brakeInput);
        car.direction = 1;
        Assert.Equal(0.2f, car._brakeInput);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void AManualGearboxTakesTheCarOffTheLeverAndOutOfItsNeutral(int gearbox, bool kept)
    {
        // Both flags start on, so gearbox 0 has something to keep and gearboxes 1 and 2 have
        // something to clear.
        DVX_Settings.Instance.semiAutomaticGear = true;
        car.NGear = true;
        Keys.Gear.Set(gearbox);
        // SetUp is what applies the saved gearbox, so the key must be set before this call.
        Scene.CreateNode("Screen").AddComponent<DVX_MobileButtons>().SetUp();
        Assert.Equal(kept, DVX_Settings.Instance.semiAutomaticGear);
        Assert.Equal(kept, car.NGear);
    }
}
