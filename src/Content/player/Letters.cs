/*
 * Puts the notice board with its two letters into the world, and builds the windows in which the
 * letters are read. Build places the board by the door and pins each letter as a named node with a
 * box of its own, while SantaScroll takes the scroll down when its hunt is over. Screens makes
 * four windows, a letter and a prize for each hunt, along with the gift note, and stores them in
 * the FP_CameraLook hub. The windows are left switched off, and nothing here opens them: that goes
 * through the hub's fields, as does the filling in of the counts.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Services;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The notice board by the South City home's door with the two seasonal letters pinned to it, Santa's scroll and the
/// pumpkin letter, and the letters themselves when read.
/// </summary>
public static class Letters
{
    static readonly Text SantaTitle = new("Письмо Деда Мороза", "A letter from Santa Claus");
    static readonly Text SantaGood = new(
        "Здравствуй! Я слежу за тобой весь год и вижу, что ты ведёшь себя достойно. По всему краю я спрятал 50 подарков — найди их все, и тебя ждёт большая награда!",
        "Hello! I have watched you all year and I see you behave well. I have hidden 50 gifts all over the region: find them all and a big reward awaits you!"
    );
    static readonly Text SantaBad = new(
        "Здравствуй! Я слежу за тобой весь год, и мне не нравится то, что я вижу. Исправься, и тогда я спрячу для тебя подарки.",
        "Hello! I have watched you all year and I don't like what I see. Mend your ways, and then I will hide gifts for you."
    );
    /// <summary>
    /// The count of 50 is written out here, in SantaGood and in the counter's starting text in
    /// Screens, and the reward of 250000 in both languages. These are plain words, not tied to the
    /// game's rules, so a change of either number must be made in each place.
    /// </summary>
    static readonly Text SantaWin = new(
        "Ты нашёл все 50 подарков! Держи обещанную награду — 250000 руб. С Новым годом!",
        "You have found all 50 gifts! Here is the reward I promised: 250000 rub. Happy New Year!"
    );
    static readonly Text GiftsFound = new("Найдено подарков:", "Gifts found:");
    static readonly Text PumpkinTitle = new("Письмо о тыквах", "The pumpkin letter");
    static readonly Text PumpkinBody = new(
        "По дорогам края расставлены 30 тыкв. Разбейте их все машиной — и получите награду и особую шляпу!",
        "Thirty pumpkins stand by the region's roads. Smash them all with the car for a reward and a hat like no other!"
    );
    /// <summary>
    /// The count of 30 stands here and in PumpkinBody, where the English spells it out as "Thirty",
    /// so a search for the digits misses it.
    /// </summary>
    static readonly Text PumpkinWin = new(
        "Все 30 тыкв разбиты! Награда 500000 руб зачислена, а тыквенная шляпа ждёт вас в гардеробе.",
        "All 30 pumpkins are smashed! The 500000 rub reward is paid, and the pumpkin hat waits for you in the wardrobe."
    );
    static readonly Text Close = new("Закрыть", "Close");
    static readonly Text GiftFound = new("Подарок найден!", "A gift found!");

    static readonly Mesh BoardMesh = MeshBuilder.Lazy(
        "notice board",
        b =>
        {
            // The board stands on Y 0 with its front at Z 0, facing +Z. Build's turn and the
            // places of the letters depend on this.
            b.Paint(Palette.LogWoodDark);
            b.BoxBetween(new(-0.55f, 0, -0.05f), new(-0.48f, 1.8f, 0.02f));
            b.BoxBetween(new(0.48f, 0, -0.05f), new(0.55f, 1.8f, 0.02f));
            b.Paint(Palette.Planks).BoxBetween(new(-0.6f, 0.9f, -0.04f), new(0.6f, 1.7f, 0f));
            b.Paint(Palette.RoofTinGreen).BoxBetween(new(-0.68f, 1.7f, -0.16f), new(0.68f, 1.78f, 0.12f));
        }
    );

    static readonly Mesh Scroll = MeshBuilder.Lazy(
        "santa scroll",
        b =>
        {
            b.Paint(Palette.SignWhite).BoxBetween(new(-0.16f, -0.22f, 0), new(0.16f, 0.22f, 0.01f));
            b.Paint(Palette.SignRed).Tube(new(-0.18f, 0.23f, 0.02f), new(0.18f, 0.23f, 0.02f), 0.02f, 0.02f, 8);
            b.Tube(new(-0.18f, -0.23f, 0.02f), new(0.18f, -0.23f, 0.02f), 0.02f, 0.02f, 8);
            // The seal's centre is 1 cm in front of the sheet and its radius is 3 cm, so part of
            // the ball is buried and the rest shows as a raised button.
            b.Paint(Palette.SignYellow).Sphere(new(0, 0.05f, 0.02f), 0.03f, 6, 4);
        }
    );

    static readonly Mesh PumpkinSheet = MeshBuilder.Lazy(
        "pumpkin letter",
        b =>
        {
            b.Paint(Palette.PaintOchre).BoxBetween(new(-0.15f, -0.2f, 0), new(0.15f, 0.2f, 0.01f));
            // Only 2 cm deep, the ellipsoid reads as a picture on the paper. Its top is at 0.02 +
            // 0.065 = 0.085, and the stem starts at 0.08 so that they join.
            b.Paint(Palette.WorkOrange).Ellipsoid(new(0, 0.02f, 0.02f), new(0.08f, 0.065f, 0.02f), 8, 4);
            b.Paint(Palette.PaintGreen).BoxBetween(new(-0.01f, 0.08f, 0.015f), new(0.01f, 0.12f, 0.03f));
        }
    );

    public static void Build(Scene scene)
    {
        // Beside the South City home's door, on the hand its mailbox leaves free.
        var door = HomePlaces.Entrance(1);
        // The offset is in the door's own frame, 2.4 m to the side and 1.4 m out, and is turned
        // with the door. The minus takes the side opposite to the mailbox's: a Hand of 1 gives
        // -2.4.
        var at = door.Position + Vector3.Transform(new Vector3(-2.4f * Core.HomeMailboxes.Hand(1), 0, 1.4f), door.Rotation);
        // The door's height is replaced with the ground's, sampled only now because it must be
        // taken at the final X and Z.
        at.Y = OpenWorld.Field.SampleHeight(at.X, at.Z);
        // Its face, with the letters, looks the way the door does: out to the yard.
        var board = scene.CreateNode("Notice board", at, MathX.Euler(0, door.Yaw, 0));
        board.AddPart("Board", BoardMesh);
        // The box covers the planks, from 0.875 to 1.725 high, and not the posts below them.
        board.AddComponent(new BoxCollider { Size = new(1.3f, 0.85f, 0.1f), Center = new(0, 1.3f, -0.02f) });
        var scroll = Pinned(board, "SANTA_LETTER", Scroll, new(-0.25f, 1.42f, 0.01f));
        Pinned(board, "PUMPKIN_LETTER", PumpkinSheet, new(0.28f, 1.4f, 0.01f));
        board.AddComponent(new SantaScroll { Scroll = scroll });
    }

    static Node Pinned(Node board, string name, Mesh mesh, Vector3 at)
    {
        var n = board.AddChild(name, at);
        n.AddPart("Sheet", mesh);
        // The box is wider and deeper than the sheet, so the letter is easy to aim at. It reaches
        // 0.01 + 0.02 + 0.04 = 0.07 ahead of the board's face, while the board's own box ends at
        // 0.03, so a ray from the front meets the letter first. The two letters' boxes stay 0.13
        // apart: the left one ends at -0.05 and the right one starts at 0.08.
        n.AddComponent(new BoxCollider { Size = new(0.4f, 0.52f, 0.08f), Center = new(0, 0, 0.02f) });
        return n;
    }

    /// <summary>Santa's scroll is taken down once the hunt is paid.</summary>
    sealed class SantaScroll : Component
    {
        public Node Scroll = null!;

        protected override void OnEnable()
        {
            // Read only on enabling: if the value becomes 2 while the board is already up, the
            // scroll stays until the board is next enabled.
            if (Keys.GiftCollected.Get() == 2)
                Scroll.SetActive(false);
        }
    }

    public static void Screens(Node canvas, FP_CameraLook hub)
    {
        var santa = Panel.Create(canvas, "Santa's letter", SantaTitle, 520);
        // Santa's letter and his prize window share this closing method, while the two pumpkin
        // windows have one each.
        santa.OnClose = hub.CLOSE_LETTER2_;
        // Both wordings are built into the same window and both are left on here. The hub gets
        // their nodes, not their texts, so that one of them can be hidden.
        hub.SANTA_GOOD = Widgets.Text(santa.Content, SantaGood, UiLook.BodySize, UiLook.BrightBeige).Node;
        hub.SANTA_BAD = Widgets.Text(santa.Content, SantaBad, UiLook.BodySize, UiLook.BrightBeige).Node;
        // Empty until it is written through the hub, as is the pumpkin count further down.
        hub.SANTA_REPUTAION = Widgets.Text(santa.Content, "", UiLook.BodySize, UiLook.Orange, FontWeight.SemiBold);
        var row = Widgets.Row(santa.Content, "Gifts", 8, Align.Center);
        Widgets.Icon(row, Icons.Gift, 20, UiLook.Orange);
        Widgets.Word(row, GiftsFound, UiLook.BodySize, UiLook.Beige);
        hub.ALL_GIFTS_TXT = Widgets.Word(row, "0 / 50", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        // The button uses the window's own Close, and the hub's method is attached once, as
        // OnClose, instead of being wired to the button as well.
        Widgets.Button(santa.Content, Close, santa.Close, Icons.Check);
        hub.SANTA_LETTER = santa.Root;
        // The hub holds the window's root, so switching that one node shows or hides all its
        // content.
        santa.Root.SetActive(false);

        var santaWin = Panel.Create(canvas, "Santa's prize", SantaTitle, 520);
        santaWin.OnClose = hub.CLOSE_LETTER2_;
        Widgets.Text(santaWin.Content, SantaWin, UiLook.BodySize, UiLook.BrightBeige);
        Dialogs.MakeMain(Widgets.Button(santaWin.Content, Close, santaWin.Close, Icons.Check));
        hub.SANTA_LETTER_WIN = santaWin.Root;
        santaWin.Root.SetActive(false);

        var pumpkin = Panel.Create(canvas, "Pumpkin letter", PumpkinTitle, 520);
        pumpkin.OnClose = hub.CLOSE_PUMPKIN_;
        Widgets.Text(pumpkin.Content, PumpkinBody, UiLook.BodySize, UiLook.BrightBeige);
        hub.ALL_PUMPKIN_TXT = Widgets.Text(pumpkin.Content, "", UiLook.BodySize, UiLook.Orange, FontWeight.SemiBold);
        Widgets.Button(pumpkin.Content, Close, pumpkin.Close, Icons.Check);
        hub.PUMPKIN_LETTER = pumpkin.Root;
        pumpkin.Root.SetActive(false);

        var pumpkinWin = Panel.Create(canvas, "Pumpkin prize", PumpkinTitle, 520);
        pumpkinWin.OnClose = hub.CLOSE_PUMKIN_WIN;
        Widgets.Text(pumpkinWin.Content, PumpkinWin, UiLook.BodySize, UiLook.BrightBeige);
        Dialogs.MakeMain(Widgets.Button(pumpkinWin.Content, Close, pumpkinWin.Close, Icons.Check));
        hub.PUMPKIN_LETTER_WIN = pumpkinWin.Root;
        pumpkinWin.Root.SetActive(false);

        // Only the heading is fixed; the body goes to the hub's FIND_GIFT_TXT to be written for
        // each gift.
        hub.FIND_GIFT_OBJ = CampfireScreens.Note(canvas, GiftFound, Icons.Gift, out hub.FIND_GIFT_TXT);
    }
}
