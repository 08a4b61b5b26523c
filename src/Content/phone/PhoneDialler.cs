/*
 * Builds the phone's dialler, call screen and contacts list inside one area and wires them to a
 * PHONE_MANAGER. Nothing is returned: pages, labels, sound sources and clips are stored in the
 * manager's fields, and the buttons call its methods. A number is either typed, key by key,
 * through DIALER_BUTTON and started with CALL, or sent whole from a contact's row through
 * CALL_CONTACT. The story's contacts start hidden, and their rows go to CHECK_CONTACTS.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>The dialler's keypad, the call screen and the contacts list with the story's six numbers.</summary>
public static class PhoneDialler
{
    static readonly Text Dialler = new("Телефон", "Phone");
    static readonly Text ContactsTitle = new("Контакты", "Contacts");
    static readonly Text Emergency = new("Экстренные службы", "Emergency services");
    static readonly Text EmergencyDetail = new("112 — эвакуатор, топливо, ремонт", "112: towing, fuel, repair");

    /// <summary>
    /// The six contacts of the story, each in the place whose story key lists it: Egor with the first mission, whose
    /// end announces him, Alexey with the fifth, Richie's first number until his new one, and Kirill with Richie's
    /// second mission, which announces him; the trekker with the second mission of Vasiliy's second line, which
    /// announces him.
    /// </summary>
    static readonly (Text Name, string Number, int Icon)[] Contacts =
    [
        (new("Егор (СТО)", "Egor (service station)"), "79157654321", Icons.Wrench),
        (new("Алексей, следователь", "Alexey, investigator"), "79031112233", Icons.PoliceBadge),
        (new("Ричи", "Richie"), "79264445566", Icons.AccountTie),
        (new("Кирилл (взломщик)", "Kirill (cracker)"), "79165553311", Icons.Lock),
        (new("Ричи (новый номер)", "Richie (new number)"), "79267778899", Icons.AccountTie),
        (new("Треккер (Игорь)", "Trekker (Igor)"), "79052223344", Icons.Account),
    ];

    /// <summary>
    /// Indexed by the digit itself, so the empty strings for 0 and 1 must stay. It has ten entries
    /// and does not cover the star and hash keys.
    /// </summary>
    static readonly string[] KeyLetters = ["", "", "ABC", "DEF", "GHI", "JKL", "MNO", "PQRS", "TUV", "WXYZ"];

    public static void Build(Node area, PHONE_MANAGER pm)
    {
        Keypad(area, pm);
        CallScreen(area, pm);
        ContactList(area, pm);
    }

    /// <summary>
    /// Lays out the number, the twelve keys and the two action buttons. It keeps no digits itself:
    /// each press goes to the manager, which holds the label they appear in.
    /// </summary>
    static void Keypad(Node area, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Dialler", Dialler, pm.CLOSE_DIALER);
        var shown = Widgets.Box(body, "Number");
        shown.GetComponent<UiRect>()!.Height = 56;
        shown.AddComponent(
            new Image
            {
                Color = PhoneLook.RowColor,
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        var number = Widgets.Box(shown, "Digits");
        number.GetComponent<UiRect>()!.Stretch(12, 0, 12, 0);
        // A long number stays on one line and shrinks from 26 down to 14 instead of wrapping.
        pm.DIALER_NOMER_TXT = number.AddComponent(
            new Label
            {
                FontSize = 26,
                Color = UiLook.BrightBeige,
                Weight = FontWeight.SemiBold,
                Align = Align.Center,
                VerticalAlign = Align.Center,
                Wrap = false,
                BestFit = true,
                MinSize = 14,
            }
        );

        var keys = Widgets.Box(body, "Keys");
        keys.GetComponent<UiRect>()!.AutoHeight = true;
        // Three keys of 92 with two gaps of 8 make a block 292 wide, and four rows of 58 with
        // three gaps make it 256 high.
        keys.AddComponent(
            new Grid
            {
                Columns = 3,
                CellSize = new(92, 58),
                Spacing = new(8, 8),
                Centre = true,
            }
        );
        // k is the cell, counted from 1 along the rows, and not yet the digit.
        for (int k = 1; k <= 12; k++)
        {
            // Cells 1 to 9 are their own digits. The last row differs: cell 10 gives code 10 for
            // the star, cell 11 gives 0, and cell 12 gives code 11 for the hash.
            int digit = k switch
            {
                10 => 10,
                11 => 0,
                12 => 11,
                _ => k,
            };
            string face = digit switch
            {
                10 => "*",
                11 => "#",
                _ => digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            // digit is declared inside the loop, so each key's handler keeps its own value. Codes
            // 10 and 11 lie past the end of KeyLetters and get no letters. The keyboard key is
            // counted from Digit0, so 7 gives Digit0 + 7, while star and hash have none.
            DialKey(keys, face, digit <= 9 ? KeyLetters[digit] : "", () => pm.DIALER_BUTTON(digit), KeyFor(digit));
        }
        var actions = Widgets.Row(body, "Actions", 16, Align.Center);
        actions.GetComponent<UiRect>()!.AutoWidth = false;
        actions.GetComponent<Stack>()!.MainAlign = Align.Center;
        var call = Widgets.IconButton(actions, Icons.Phone, pm.CALL, Key.Enter, size: 56);
        call.Colors = new(new(0.2f, 0.65f, 0.32f), new(0.3f, 0.78f, 0.42f), new(0.15f, 0.5f, 0.25f), UiLook.SurfaceDisabled);
        Widgets.IconButton(actions, Icons.BackspaceOutline, pm.DIALER_CLEAR, Key.Backspace, size: 56);

        // The field takes an array, so the single page is wrapped in one.
        pm.PHONE_DIALER_MENU = [page];
        // PlayOnEnable is off because the source sits on the page and would otherwise sound each
        // time the dialler opens. A SpatialBlend of 0 keeps the volume free of the listener's
        // position.
        var tone = page.AddComponent(
            new AudioSource
            {
                Clip = Sounds.KeyTone,
                SpatialBlend = 0,
                PlayOnEnable = false,
                Volume = 0.6f,
            }
        );
        pm.DIALER_SOUND_SOURCE = tone;
    }

    /// <summary>The digit keys of the keyboard work the keypad too.</summary>
    static Key KeyFor(int digit) => digit <= 9 ? Key.Digit0 + digit : Key.None;

    /// <summary>
    /// Makes one key: the face over its letters, both on a rounded plate that is the button's
    /// target. Key.None leaves it without a keyboard shortcut.
    /// </summary>
    static void DialKey(Node grid, string face, string letters, Action press, Key key)
    {
        var n = Widgets.Box(grid, "Key " + face);
        // Half of the cell's height of 58, which gives the key fully round ends.
        var bg = n.AddComponent(new Image { Color = PhoneLook.RowColor, CornerRadius = 29 });
        // The negative spacing draws the small letters 2 units up towards the face.
        n.AddComponent(
            new Stack
            {
                Spacing = -2,
                CrossAlign = Align.Center,
                Padding = new(0, 6, 0, 0),
            }
        );
        var b = n.AddComponent(
            new Button
            {
                Target = bg,
                Colors = new(PhoneLook.RowColor, UiLook.Orange, UiLook.DeepOrange, PhoneLook.RowColor),
                TextColors = new(UiLook.BrightBeige, UiLook.OnOrange, UiLook.OnOrange, UiLook.DimBeige),
                Shortcut = key,
            }
        );
        // Tint puts the text under the button's TextColors, so the face and the letters change
        // with the plate and stay readable on orange.
        b.Tint(Widgets.Text(n, face, 24, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center, "Face"));
        b.Tint(Widgets.Text(n, letters, 10, UiLook.Beige, FontWeight.SemiBold, Align.Center, "Letters"));
        b.Clicked += press;
    }

    /// <summary>
    /// Builds the page shown during a call and gives the manager its labels, its sound source and
    /// the clips to play. Both labels start empty.
    /// </summary>
    static void CallScreen(Node area, PHONE_MANAGER pm)
    {
        var page = Widgets.Box(area, "Call");
        page.GetComponent<UiRect>()!.Stretch();
        page.AddComponent(new Image { Color = new(0.04f, 0.08f, 0.07f, 0.97f) });
        // FillCross is off so that the avatar and the button keep their own widths and stay
        // centred.
        page.AddComponent(
            new Stack
            {
                Spacing = 14,
                Padding = new(20, 70, 20, 20),
                CrossAlign = Align.Center,
                FillCross = false,
            }
        );
        var avatar = Widgets.Box(page, "Avatar");
        avatar.GetComponent<UiRect>()!.Size = new(110, 110);
        avatar.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.1f),
                CornerRadius = 55,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(avatar, Icons.Account, 70, UiLook.BrightBeige).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(70, 70));
        pm.CALL_NOMER_TXT = Widgets
            .Text(page, "", 26, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center, "Number")
            .Wide(PhoneLook.Width - 64);
        pm.CALL_NOMER_STATUS_TXT = Widgets
            .Text(page, "", 17, UiLook.Orange, align: Align.Center, name: "Status")
            .Wide(PhoneLook.Width - 64);
        var gap = Widgets.Box(page, "Gap");
        // Takes all the height left over and so pushes the hang-up button to the bottom.
        gap.GetComponent<UiRect>()!.Flexible = 1;
        var hang = Widgets.IconButton(page, Icons.PhoneHangup, pm.CANCEL_CALL, size: 66);
        hang.Node.GetComponent<Image>()!.CornerRadius = 33;
        // Finds the icon by its node name. First throws if the button has no child called "Icon",
        // so a new name in Widgets must be followed here.
        hang.Node.Children.First(c => c.Name == "Icon").GetComponent<UiRect>()!.Size = new(36, 36);
        hang.Colors = new(new(0.8f, 0.2f, 0.18f), new(0.92f, 0.32f, 0.28f), new(0.6f, 0.12f, 0.1f), UiLook.SurfaceDisabled);
        page.SetActive(false);
        pm.PHONE_CALL_MENU = page;
        // On the page's parent, not on the page, so hiding the call page does not switch the
        // source off. It has no clip of its own: the manager is given the five below to choose
        // from.
        pm.CALL_SOUND_SOURCE = page.Parent!.AddComponent(
            new AudioSource
            {
                SpatialBlend = 0,
                PlayOnEnable = false,
                Volume = 0.7f,
            }
        );
        pm.AUDIO_call_main = Sounds.CallRinging;
        pm.AUDIO_call_gudok = Sounds.CallVoice;
        pm.AUDIO_call_sbros = Sounds.CallRejected;
        pm.AUDIO_call_nedostupen = Sounds.CallUnavailable;
        pm.AUDIO_wrong_number = Sounds.CallWrongNumber;
    }

    /// <summary>
    /// The emergency row comes first and is not among the entries, so it shows from the start,
    /// whatever the story has reached.
    /// </summary>
    static void ContactList(Node area, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Contacts", ContactsTitle, pm.CLOSE_CONTACTS);
        PhoneLook.Row(body, Icons.TowTruck, Emergency, EmergencyDetail, () => pm.CALL_CONTACT(PHONE_MANAGER.Emergency));
        var entries = new Node[Contacts.Length];
        for (int i = 0; i < Contacts.Length; i++)
        {
            // These are fresh variables in each pass, so each row's handler calls its own number.
            var (name, number, icon) = Contacts[i];
            // The plus sign is only for show: CALL_CONTACT gets the bare digits, as they stand in
            // Contacts.
            var (row, _, _) = PhoneLook.Row(body, icon, name, "+" + number, () => pm.CALL_CONTACT(number));
            // Each contact starts hidden, so a row shows only once something switches it on.
            row.SetActive(false);
            entries[i] = row;
        }
        // Gets the rows as bare nodes in the order of Contacts, so only the index tells whose row
        // it is. Reordering that table would move the contacts to other indices.
        page.AddComponent(new CHECK_CONTACTS { CONTACTS = entries });
        pm.PHONE_CONTACT_MENU = page;
    }
}
