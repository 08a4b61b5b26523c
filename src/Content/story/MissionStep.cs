using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// One step of a mission. Set-up calls act when the step begins; one ending call decides what ends it (a place
/// reached on foot, a car parked in a zone, getting into the car, a countdown's own end), and <see cref="Then"/>
/// adds a talk that opens when it ends.
/// </summary>
/// <param name="before">The step before it in the mission, where its characters last stood.</param>
public sealed class MissionStep(int number, MissionStep? before = null)
{
    /// <summary>The step's place in its mission, from 0.</summary>
    public int Number { get; } = number;

    /// <summary>What building the step's object does, in order.</summary>
    internal readonly List<Action<Node, MissionBuild>> Parts = [];

    internal readonly List<Talk> Talks = [];

    /// <summary>The talk that opens when the step ends, if any.</summary>
    public Talk? Closing { get; private set; }

    /// <summary>The step's object carries a step switcher from the start, so every ending call can reach it.</summary>
    MissionStep Add(Action<Node, MissionBuild> part)
    {
        Parts.Add(part);
        return this;
    }

    /// <summary>
    /// The step's target, on the banner and the task line. Its texts may name keys as {0}, {1}…, read from the
    /// binding table in the order given.
    /// </summary>
    public MissionStep Target(string ru, string en, params Control[] keys) => Target(MissionTexts.WithKeys(ru, en, keys));

    public MissionStep Target(Text text) => Add((n, _) => n.AddComponent(new EPISODE_TARGET { TARGET = text }));

    /// <summary>Once the phone's messages are opened the target moves on to this one, its keys named as in <see cref="Target(string, string, Control[])"/>.</summary>
    public MissionStep TargetOnceRead(string ru, string en, params Control[] keys) =>
        Add((n, _) => n.AddComponent(new TARGET_AFTER_MESSAGES { TARGET = MissionTexts.WithKeys(ru, en, keys) }));

    /// <summary>The mission's title plays in 10 s into this step (once the player drives, with <paramref name="inCar"/>).</summary>
    public MissionStep Title(Text title, bool inCar = false) =>
        Add(
            (n, _) =>
                n.AddComponent(
                    new MISSION_NAME
                    {
                        NAME_TXT = title.Ru,
                        NAME_TXT_ENG = title.En,
                        WAIT_FOR_CAR = inCar,
                    }
                )
        );

    /// <summary>The step ends when the walker comes within <paramref name="radius"/> metres of <paramref name="at"/>.</summary>
    public MissionStep WalkTo(Vector3 at, float radius = 2.5f)
    {
        walks = true;
        return Add((n, b) => b.WalkZone(n, at, radius));
    }

    bool walks;

    /// <summary>The people who stand in the step, where they stand.</summary>
    readonly List<(Speaker Who, Pose At)> figures = [];

    /// <summary>Where <paramref name="who"/> stands in this step, if he is in it.</summary>
    Pose? StandOf(Speaker who) => figures.FindIndex(f => f.Who == who) is >= 0 and var i ? figures[i].At : null;

    MissionStep Place(Speaker who, Pose at, string clip, bool talks = false)
    {
        figures.Add((who, at));
        return Add((n, _) => MissionFigures.Place(n, who, at, clip, talks, before?.StandOf(who)));
    }

    /// <summary>
    /// The step ends when the car stands still for half a second in the zone at <paramref name="at"/>: a parking frame,
    /// or a <paramref name="zone"/> of its own size (the road there, both lanes and the verges; a station's pump lanes).
    /// </summary>
    public MissionStep DriveTo(Pose at, bool finishesMission = false, Vector3? zone = null) =>
        Add((n, b) => b.FinishZone(n, at, finishesMission, zone ?? MissionBuild.ParkingSize));

    /// <summary>The step ends 3 s after the player gets into the car.</summary>
    public MissionStep GetIntoCar() => Add((n, _) => n.AddComponent<CHECK_ENTER_TO_CAR>());

    /// <summary>
    /// The pointer and the map show the player's car while the step lasts; added after the step's own place, the
    /// pointer alone (<paramref name="onTheMap"/> false), and the map goes on showing that place.
    /// </summary>
    public MissionStep MarkTheCar(bool onTheMap = true) => Add((n, _) => MissionBuild.CarTarget(n, onTheMap));

    /// <summary>While the step lasts the car stands on its hold and the player can't get out of it.</summary>
    public MissionStep KeepAtTheWheel() => Add((n, _) => n.AddComponent(new Game.Vehicle.BRAKE_CAR { BRAKE = true }));

    /// <summary>The tank runs dry as the step begins.</summary>
    public MissionStep EmptyTank() => Add((n, _) => n.AddComponent<Game.Vehicle.ADD_M>());

    /// <summary>A bar fills in 49.5 s of game time while the step lasts; full, it ends the step.</summary>
    public MissionStep FillUp() => Add((n, _) => n.AddComponent(new ACTIVATE_TIMER4 { ACTIVATE = true }));

    /// <summary>The first step of a new game: the opening intro, which ends by itself or by its skip button.</summary>
    public MissionStep Intro() => Add((n, b) => IntroSet.Build(n, b));

    /// <summary>A countdown bar runs while the step lasts; empty, it fails the mission.</summary>
    public MissionStep Countdown(float speed = 0) =>
        Add(
            (n, _) =>
                n.AddComponent(
                    new ACTIVATE_TIMER
                    {
                        ACTIVATE = true,
                        WIDGET = CountdownWidget.Timer,
                        SPEED = speed == 0 ? null : speed,
                    }
                )
        );

    /// <summary>The tank holds <paramref name="litres"/> as the step begins, the car otherwise as it stands.</summary>
    public MissionStep PourFuel(float litres) => Add((n, _) => n.AddComponent(new POUR_FUEL { LITRES = litres }));

    /// <summary>
    /// A trailer is hitched as the step begins with the mission's load on its bed, the long one with
    /// <paramref name="onLong"/>, and the load's integrity is watched; earlier loads go first with <paramref name="clean"/>.
    /// </summary>
    public MissionStep HitchLoad(Func<Node> load, bool onLong = false, bool clean = true) =>
        Add(
            (n, _) =>
                n.AddComponent(
                    new Game.JobsCargo.ATTACH_GRUZ
                    {
                        GRUZ = load,
                        DLINOMER = onLong,
                        CLEAN = clean,
                    }
                )
        );

    /// <summary>The tank trailer is hitched full of water as the step begins.</summary>
    public MissionStep HitchWaterTank() => Add((n, _) => n.AddComponent(new Game.JobsCargo.ATTACH_GRUZ { BOCHKA = true }));

    /// <summary>The clock jumps to this hour as the step begins.</summary>
    public MissionStep SetTime(int hour, int minute = 0) => Add((n, _) => n.AddComponent(new SET_TIME { HOUR = hour, MINUTE = minute }));

    /// <summary>The car, or the walker, is placed as the step begins; <paramref name="seated"/> seats the player.</summary>
    public MissionStep PlaceCar(Pose at, bool seated = false) =>
        Add(
            (n, _) =>
            {
                n.AddComponent(new SET_CAR_POISITION { CAR_START = at });
                if (seated)
                    n.AddComponent<SET_TO_CAR>();
            }
        );

    public MissionStep PlacePlayer(Pose at) => Add((n, _) => n.AddComponent(new SET_MAN_POSIITON { MAN_START = at }));

    /// <summary>The step ends when the player talks to this character with the use key.</summary>
    public MissionStep TalkTo(Speaker who, Pose at, string clip = Kit.Figures.PersonClips.Idle) => Place(who, at, clip, talks: true);

    /// <summary>The step ends when the player takes this thing with the use key; the look finds it in <paramref name="reach"/>.</summary>
    public MissionStep Take(Pose at, Mesh look, (Vector3 Size, Vector3 Centre)? reach = null) => Add((n, b) => b.Item(n, at, look, reach));

    /// <summary>The nozzle of any pump's face is to take: see <see cref="MissionBuild.PumpNozzles"/>.</summary>
    public MissionStep TakePumpNozzle(MissionPlaces.PumpFace[] pumps, Mesh look, (Vector3 Size, Vector3 Centre) reach) =>
        Add((n, b) => b.PumpNozzles(n, pumps, look, reach));

    /// <summary>
    /// While the step lasts the nozzles of the pumps at a station, on both their faces, are off their holsters: the step's
    /// own stand in for them, or the one of the pump nearest the walker as the step begins is <paramref name="inHand"/>.
    /// </summary>
    public MissionStep PumpNozzle(string station, bool inHand) =>
        Add(
            (n, _) =>
                n.AddComponent(
                    new PumpNozzleTaken
                    {
                        Station = station,
                        Islands = [Kit.Models.Town.PumpIslandLeft, Kit.Models.Town.PumpIslandRight],
                        Faces = [Kit.Models.Town.NozzleByTheRoad, Kit.Models.Town.NozzleByTheKiosk],
                        InHand = inHand,
                    }
                )
        );

    /// <summary>A character stands (or waves, or talks) here while the step lasts.</summary>
    public MissionStep Figure(Speaker who, Pose at, string clip = Kit.Figures.PersonClips.Idle) => Place(who, at, clip);

    /// <summary>The walker who walks up to the step's talk turns to look at <paramref name="at"/>.</summary>
    public MissionStep Faces(Vector3 at)
    {
        faces = at;
        return this;
    }

    Vector3? faces;

    /// <summary>
    /// Where the walker who walks up to a talk looks: where the step says, or at whoever speaks first when they stand
    /// in the step.
    /// </summary>
    public Vector3? FacesOnArrival =>
        !walks || Closing is not { Lines.Count: > 0 } talk ? null
        : faces is { } at ? at
        : StandOf(talk.Lines[0].Speaker) is { } stand ? stand.Position
        : null;

    /// <summary>When the step ends, this talk opens over the frozen game; the next step begins once it is over.</summary>
    public MissionStep Then(string name, params TalkLine[] lines)
    {
        var talk = new Talk(name, lines);
        Talks.Add(talk);
        Closing = talk;
        return this;
    }

    /// <summary>The screen reveals from black as the step closes.</summary>
    public MissionStep FadeIn()
    {
        fadeIn = true;
        return this;
    }

    bool fadeIn;

    /// <summary>Builds the step object under the mission root.</summary>
    public Node Build(Node root, MissionBuild build)
    {
        var n = root.AddChild($"Step {Number}");
        n.SetActive(false);
        n.AddComponent(
            new NEXT_EPISODE_SWITHCER
            {
                SHOW_DIALOG_UI = Closing != null,
                DIALOG_ID = Closing?.Name ?? "",
                SCREEN_FADER = fadeIn,
            }
        );
        if (FacesOnArrival is { } face)
            n.AddComponent(new TURN_TO_TALK { AT = face });
        foreach (var part in Parts)
            part(n, build);
        return n;
    }
}
