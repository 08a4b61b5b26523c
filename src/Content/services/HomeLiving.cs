/*
 * Furnishes the living corner under a home's root node and hands HOUSE_INSIDE the parts it works
 * later, such as the seat, renderers, sound sources, lamp and fan. Living places everything in one
 * pass, in root's own coordinates, and leaves the television, radio, lamp and fan turned off. For
 * the radio it also passes the songs, their names and a label from StationLabel, whose small
 * component keeps the station's name in step with the song's title. Materials and song names are
 * static, so homes share them.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.World;

namespace VezRanger.Content.Services;

/// <summary>
/// The living corner of a home: the sofa before the television, the bed, the commode with the radio and its station's
/// songs, the desk lamp, the fan and the wardrobe.
/// </summary>
public static partial class HomeInteriors
{
    static void Living(Node root, Style style, HOUSE_INSIDE inside)
    {
        Put(root, "Rug", HomeFurniture.Rug, new Vector3(-1.8f, 0, 2.4f), 90);
        var sofa = Put(root, "Sofa", HomeFurniture.Sofa(style.Sofa), new Vector3(Left + 0.5f, 0, 2.4f), 90);
        // Size and centre are in the sofa's own axes, so after its 90 degree turn the 2 m width
        // runs along the room's Z. A centre at about half the height (0.22 of 0.45) stands the box
        // on the floor, as with the other solids here.
        sofa.Solid(new Vector3(2f, 0.45f, 0.9f), new Vector3(0, 0.22f, 0));
        Target(sofa, "HOME_SEAT", new Vector3(0, 0.65f, -0.05f), new Vector3(1.9f, 0.4f, 0.8f));
        // A child of the sofa, so it moves and turns with it. The height comes to BodyHeight + 0.1
        // above the sofa's origin (0.55 - 0.45).
        inside.SEAT_POINT = sofa.AddChild("Seat", new Vector3(0, 0.55f + BodyHeight - 0.45f, 0.15f));
        // While seated the look ahead finds where to stand up.
        inside.STAND_UP1 = Target(root, "STAND_UP", new Vector3(-2.55f, 1.05f, 2f), new Vector3(0.1f, 0.9f, 0.9f));
        inside.STAND_UP2 = Target(root, "STAND_UP", new Vector3(-2.55f, 1.05f, 2.8f), new Vector3(0.1f, 0.9f, 0.9f));
        // Both start inactive, so standing up is not on offer before anyone has sat down.
        inside.STAND_UP1.SetActive(false);
        inside.STAND_UP2.SetActive(false);
        Put(root, "Coffee table", HomeFurniture.Table(1f, 0.55f, 0.45f, style.Furniture), new Vector3(-2.3f, 0, 2.4f), 90)
            .Solid(new Vector3(1f, 0.45f, 0.55f), new Vector3(0, 0.22f, 0));

        // Shares z 2.4 with the sofa and is turned the opposite way, -90 against 90, so the two
        // face each other; if one moves, the other has to follow.
        var tv = Put(root, "Television", HomeFurniture.TvStand, new Vector3(0.95f, 0, 2.4f), -90);
        tv.Solid(new Vector3(1.3f, 0.5f, 0.42f), new Vector3(0, 0.25f, 0));
        var screen = tv.AddPart("Screen", HomeFurniture.TvScreen, TvOff, new Vector3(0, 0.85f, 0.035f));
        screen
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.Static,
                    Loop = true,
                    MaxDistance = 8f,
                    Volume = 0.25f,
                }
            )
            .Enabled = false;
        screen.AddComponent(new UW()).Enabled = false;
        // Passes the same "SWITCH" that the lamp and the fan carry as their tag, so the names TV,
        // SW and FAN are what tells the three apart.
        Target(tv, "TV", new Vector3(0, 0.85f, 0), new Vector3(1.05f, 0.64f, 0.1f), "SWITCH");
        (inside.TV_MAT, inside.TV_OFF_TEX, inside.TV_ON_TEX) = (screen.GetComponent<MeshRenderer>(), TvOff, TvStatic);

        var bed = Put(root, "Bed", HomeFurniture.Bed(style.Blanket), BedAt, 180);
        bed.Solid(new Vector3(1.5f, 0.6f, 2f), new Vector3(0, 0.3f, 0));
        // The top is at 0.8, which is the y of the radio and the lamp. Both are children of root,
        // not of the commode, so moving or resizing it means moving them too.
        var commode = Put(root, "Commode", HomeFurniture.Commode, new Vector3(0.7f, 0, Front - 0.25f), 180);
        commode.Solid(new Vector3(1.2f, 0.8f, 0.45f), new Vector3(0, 0.4f, 0));
        var radio = Put(root, "Radio", HomeFurniture.Radio, new Vector3(0.35f, 0.8f, Front - 0.3f), 180);
        radio.Tag = "RADIO";
        radio.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.26f, 0.18f), Center = new Vector3(0, 0.12f, 0) });
        var dial = radio.AddPart("Dial", HomeFurniture.RadioDial, RadioOff, new Vector3(0.1f, 0.17f, 0.085f));
        // Only the dial's renderer is handed over, so changing its look between glowing and off
        // leaves the radio's body alone.
        inside.RADIO_MAT = dial.GetComponent<MeshRenderer>();
        (inside.RADIO_ON_TEX, inside.RADIO_OFF_TEX) = (KitMaterials.Glow, RadioOff);
        // No clip is set here, and PlayOnEnable is false so that enabling the source does not
        // start playback by itself.
        inside.RADIO_AUDIOSOURCE = radio.AddComponent(
            new AudioSource
            {
                MaxDistance = 14f,
                MinDistance = 1.5f,
                Volume = 0.6f,
                PlayOnEnable = false,
            }
        );
        inside.RADIO_AUDIOSOURCE.Enabled = false;
        inside.LOCAL_MUSIC = Sounds.Themes;
        // Songs and names go over as two separate lists that nothing here ties together;
        // SongTitles has six entries.
        inside.LOCAL_TITLES = SongTitles;
        inside.STATION_TXT = StationLabel(root);

        var lamp = Put(root, "SW", HomeFurniture.DeskLamp, new Vector3(1.05f, 0.8f, Front - 0.25f), 180);
        lamp.Tag = "SWITCH";
        lamp.AddComponent(new BoxCollider { Size = new Vector3(0.28f, 0.5f, 0.28f), Center = new Vector3(0, 0.25f, 0) });
        // Holds both the glowing bulb and the light, so one SetActive switches them together.
        var lit = lamp.AddChild("Lit");
        lit.AddPart("Glow", HomeFurniture.Bulb, KitMaterials.Glow, new Vector3(0, 0.35f, 0));
        lit.AddChild("Light", new Vector3(0, 0.3f, 0.2f))
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = new(1f, 0.8f, 0.55f),
                    Intensity = 0.7f,
                    Range = 3.5f,
                }
            );
        lit.SetActive(false);
        // This is the lit part, not the lamp: the collider and tag stay on the lamp, which can
        // still be found while the light is off.
        inside.SW = lit;

        var fan = Put(root, "FAN", HomeFurniture.FanStand, new Vector3(-0.3f, 0, Front - 0.45f), 160);
        fan.Tag = "SWITCH";
        fan.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.35f, 0.4f), Center = new Vector3(0, 0.68f, 0) });
        // The node sits at the hub, 1.1 m up, so the blades turn about their own middle and not
        // about the stand's foot.
        var blades = fan.AddChild("Blades", new Vector3(0, 1.1f, 0.03f));
        blades.AddPart("Blades", HomeFurniture.FanBlades);
        blades.AddComponent(new rotate1 { axis = new Vector3(0, 0, 720f) }).Enabled = false;
        fan.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Wind,
                Loop = true,
                MaxDistance = 6f,
                Volume = 0.15f,
                Pitch = 1.6f,
            }
        ).Enabled = false;
        // The whole fan goes over, unlike the lamp: its sound is on this node, but the rotate1
        // that turns the blades is on the child "Blades".
        inside.FAN = fan;

        var wardrobe = root.AddChild("Wardrobe", new Vector3(-3.2f, 0, Back + 0.32f));
        // With its centre 0.32 from Back and a depth of 0.58, the box stops 3 cm short of it (0.32
        // - 0.29).
        wardrobe.Solid(new Vector3(1.3f, 2.1f, 0.58f), new Vector3(0, 1.05f, 0));
        Wardrobe(root, style, inside, wardrobe);
    }

    /// <summary>The local station's songs, as the radio names them.</summary>
    static readonly Text[] SongTitles =
    [
        new("«Дорога домой»", "\"The Road Home\""),
        new("«Просёлок»", "\"Country Lane\""),
        new("«Ночная трасса»", "\"Night Highway\""),
        new("«День гонки»", "\"Race Day\""),
        new("«Вечер в деревне»", "\"Village Evening\""),
        new("«Широкое поле»", "\"Open Fields\""),
    ];

    static readonly Text OnTheRadio = new("Радио «Жуково FM»", "Zhukovo FM radio");

    /// <summary>What the radio plays, low on the screen while it plays.</summary>
    static Label StationLabel(Node root)
    {
        // Root must already belong to a scene, since the canvas is made in it before being hung
        // under root.
        var canvas = Widgets.Canvas(root.Scene!, "Home radio", sortOrder: 12);
        canvas.SetParent(root, false);
        var row = Widgets.Column(canvas, "Now playing", 2);
        row.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(360, 0), new(0, -128), new(0.5f, 1));
        row.GetComponent<UiRect>()!.AutoHeight = true;
        var title = Widgets.Text(row, OnTheRadio, UiLook.SmallSize, UiLook.Beige, align: Align.Center);
        title.Shadow = true;
        var song = Widgets.Text(row, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        song.Shadow = true;
        // Sits on the row, which stays active, and not on either of the labels that get switched
        // off.
        row.AddComponent(new ShownWithTheSong { Song = song, Title = title.Node });
        song.Node.SetActive(false);
        return song;
    }

    /// <summary>The station's name shows while a song's title does.</summary>
    sealed class ShownWithTheSong : Component
    {
        public Label Song = null!;
        public Node Title = null!;

        /// <summary>
        /// On the first frame the title is still active and the song is not, so the title goes off.
        /// After that it is touched only when the two differ.
        /// </summary>
        protected override void OnFrame()
        {
            if (Title.ActiveSelf != Song.Node.ActiveSelf)
                Title.SetActive(Song.Node.ActiveSelf);
        }
    }

    static readonly Material TvOff = new("Tv off", new Rgba(0.05f, 0.06f, 0.07f)) { Gloss = 0.8f };
    static readonly Material TvStatic = new("Tv static", new Rgba(0.85f, 0.87f, 0.92f), Shading.Unlit) { Texture = StaticNoise };
    static readonly Material RadioOff = new("Radio dial off", new Rgba(0.3f, 0.28f, 0.2f));

    static Texture StaticNoise =>
        Kit.Textures.Painter.Lazy(
            "tv static",
            128,
            72,
            (c, v) =>
            {
                for (int y = 0; y < 72; y += 2)
                for (int x = 0; x < 128; x += 2)
                {
                    // Even the top of the range, 40 + 200 = 240, fits a byte, so the cast cannot
                    // wrap round.
                    byte g = (byte)(40 + v.Range(0, 200));
                    using var p = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(g, g, g) };
                    c.DrawRect(x, y, 2, 2, p);
                }
            }
        );
}
