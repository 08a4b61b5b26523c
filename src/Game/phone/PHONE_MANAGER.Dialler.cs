using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Game.Phone;

public sealed partial class PHONE_MANAGER
{
    /// <summary>Entry 0 is the dialler.</summary>
    [Required]
    public Node[] PHONE_DIALER_MENU = [];

    [Required]
    public Node PHONE_CALL_MENU = null!;

    [Required]
    public Node PHONE_CONTACT_MENU = null!;

    /// <summary>The number being typed; its text is what is called.</summary>
    [Required]
    public Label DIALER_NOMER_TXT = null!;

    [Required]
    public Label CALL_NOMER_TXT = null!;

    [Required]
    public Label CALL_NOMER_STATUS_TXT = null!;

    [Required]
    public AudioSource DIALER_SOUND_SOURCE = null!;

    [Required]
    public AudioSource CALL_SOUND_SOURCE = null!;

    public AudioClip? AUDIO_call_main;
    public AudioClip? AUDIO_call_gudok;
    public AudioClip? AUDIO_call_sbros;
    public AudioClip? AUDIO_call_nedostupen;
    public AudioClip? AUDIO_wrong_number;

    /// <summary>Road assistance, and the two screens that story numbers reach.</summary>
    public Node? UI_112;

    public Node? UI_LESPROMXOZ;
    public Node OTKUPKA_UI = Unbuilt.Node(Subsystem.Law);

    /// <summary>A key has been pressed, or a contact chosen, since the last home reset.</summary>
    public bool first_number;

    /// <summary>The number called leads somewhere.</summary>
    public bool right_number;

    /// <summary>Whole seconds of the connected call, and the running fraction of the next.</summary>
    public float sec;
    public float ms;

    Routine? calling;

    public const string Emergency = "112";
    public const string Emergency2 = "911";
    public const string ForestryNumber = "75550103344";
    public const string PayOffNumber = "75550106677";

    /// <summary>The longest number the keypad takes.</summary>
    public const int MaxNumberLength = 14;

    static readonly Text Dialling = new("набор номера...", "dialing a number...");
    static readonly Text WrongNumber = new("неправильный номер", "Wrong number");
    static readonly Text CallEnded = new("вызов завершен", "call ended");
    static readonly Text NotAvailable = new("абонент не доступен", "It' s not available");

    /// <summary>The key tone's pitch for the digits 1 to 9; 0, * and # keep the last.</summary>
    static readonly float[] KeyPitches = [0, 0.9f, 0.94f, 0.98f, 1.02f, 1.06f, 1.1f, 1.14f, 1.16f, 1.22f];

    /// <summary>The dialler, through the busy gate.</summary>
    public void OPEN_DIALER()
    {
        if (!PassedBusyGate())
            return;
        ShowHome(false);
        PHONE_DIALER_MENU[0].SetActive(true);
    }

    public void CLOSE_DIALER() => HomeReset();

    /// <summary>A keypad key: 0 to 9, 10 for "*", 11 for "#".</summary>
    public void DIALER_BUTTON(int NOMER_)
    {
        if (DIALER_NOMER_TXT.Text.Length > MaxNumberLength - 1)
            return;
        DIALER_SOUND_SOURCE.Play();
        if (!first_number)
        {
            DIALER_NOMER_TXT.Text = "";
            first_number = true;
        }
        if (NOMER_ is >= 1 and <= 9)
            DIALER_SOUND_SOURCE.Pitch = KeyPitches[NOMER_];
        DIALER_NOMER_TXT.Text += NOMER_ switch
        {
            10 => "*",
            11 => "#",
            _ => NOMER_.ToString(CultureInfo.InvariantCulture),
        };
    }

    /// <summary>The delete key: takes off the last character (before the first key, of the placeholder).</summary>
    public void DIALER_CLEAR()
    {
        string t = DIALER_NOMER_TXT.Text;
        if (t.Length > 0)
            DIALER_NOMER_TXT.Text = t[..^1];
    }

    /// <summary>Calls the typed number.</summary>
    public void CALL()
    {
        if (!first_number)
            return;
        PHONE_DIALER_MENU[0].SetActive(false);
        CALL_NOMER_TXT.Text = DIALER_NOMER_TXT.Text;
        CALL_NOMER_STATUS_TXT.Text = Dialling;
        PHONE_CALL_MENU.SetActive(true);
        StopRoutine(calling);
        calling = StartRoutine(CALLING());
    }

    /// <summary>A contact's button: dials its number at once.</summary>
    public void CALL_CONTACT(string NUMBER)
    {
        PHONE_CONTACT_MENU.SetActive(false);
        PHONE_APP_MENU.SetActive(false);
        first_number = true;
        OPEN_DIALER();
        CALL_NOMER_TXT.Text = NUMBER ?? "";
        DIALER_NOMER_TXT.Text = NUMBER ?? "";
        CALL();
    }

    IEnumerator CALLING()
    {
        right_number = false;
        PlayCall(AUDIO_call_main);
        yield return Wait.Realtime(5);
        string number = DIALER_NOMER_TXT.Text;
        right_number = number is Emergency or Emergency2 or ForestryNumber or PayOffNumber;
        if (!right_number && number.Length < 5)
        {
            PlayCall(AUDIO_wrong_number);
            CALL_NOMER_STATUS_TXT.Text = WrongNumber;
        }
        else
        {
            sec = 0;
            ms = 0;
            int outcome = right_number ? 1 : Rng.Range(0, 5);
            var (status, clip) = outcome switch
            {
                0 => ((string)CallEnded, AUDIO_call_sbros),
                2 => (NotAvailable, AUDIO_call_nedostupen),
                _ => ("00:00", AUDIO_call_gudok),
            };
            CALL_NOMER_STATUS_TXT.Text = status;
            PlayCall(clip);
        }
        yield return Wait.Realtime(15);
        if (PHONE_DIALER_MENU[0].ActiveSelf)
            CANCEL_CALL();
    }

    void PlayCall(AudioClip? clip)
    {
        CALL_SOUND_SOURCE.Clip = clip;
        if (clip != null)
            CALL_SOUND_SOURCE.Play();
    }

    /// <summary>Hangs up: the call sequence ends and the phone goes home. The tone playing is left to end by itself.</summary>
    public void CANCEL_CALL()
    {
        StopRoutine(calling);
        calling = null;
        PHONE_CALL_MENU.SetActive(false);
        HomeReset();
    }

    /// <summary>While the connected tone plays: the call's timer, and at its third second what the number leads to.</summary>
    void RunCallTimer()
    {
        if (AUDIO_call_gudok == null || CALL_SOUND_SOURCE.Clip != AUDIO_call_gudok)
            return;
        CALL_NOMER_STATUS_TXT.Text = CallTimerText(sec);
        if (!CALL_SOUND_SOURCE.IsPlaying)
        {
            CALL_NOMER_STATUS_TXT.Text = CallEnded;
            return;
        }
        ms += Time.Delta;
        if (ms <= 1)
            return;
        ms = 0;
        sec++;
        if (sec == 3 && !(GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.MAFIA_CHASE || GAME_MANAGER.POLICE_CHASE || GAME_MANAGER.IN_BOAT))
            ReachNumber(DIALER_NOMER_TXT.Text);
    }

    /// <summary>The connected call's timer: "00:07", "00:12", and past a minute on counting, "00:75".</summary>
    public static string CallTimerText(float seconds) =>
        (seconds < 10 ? "00:0" : "00:") + ((int)seconds).ToString(CultureInfo.InvariantCulture);

    void ReachNumber(string number)
    {
        Node? screen = number switch
        {
            Emergency or Emergency2 when UI_112 != null => UI_112,
            ForestryNumber when Keys.MaxStoryEp4.Get() == 1 && !LIDERGRUZ_MANAGER.IN_WORK_NOW => UI_LESPROMXOZ,
            PayOffNumber when Keys.PoliceAward.Get() >= 1 && Keys.AlekseyStoryEp5.Get() == 1 => OTKUPKA_UI,
            _ => null,
        };
        if (screen == null)
            return;
        // The phone hides without closing: it stays in use until the screen it opened is left.
        CANCEL_CALL();
        PHONE_OBJ.SetActive(false);
        if (screen == UI_112)
        {
            GAME_MANAGER.Instance?.PLAYER_CAR?.SetActive(true);
            OPEN_112();
        }
        else
        {
            screen.SetActive(true);
            Input.CursorLocked = false;
        }
    }

    /// <summary>The road-assistance operator's panel.</summary>
    public void OPEN_112()
    {
        if (UI_112 == null)
            return;
        UI_112.SetActive(true);
        Input.CursorLocked = false;
    }

    public void OPEN_CONTACTS()
    {
        ShowHome(false);
        PHONE_CONTACT_MENU.SetActive(true);
    }

    public void CLOSE_CONTACTS() => HomeReset();
}

/// <summary>The contacts list: it shows the contacts that the story has brought, and never hides one.</summary>
public sealed class CHECK_CONTACTS : Component
{
    /// <summary>The six contact entries, in the story's order.</summary>
    [Required]
    public Node[] CONTACTS = [];

    static readonly Platform.IntKey[] Story =
    [
        new("STORY_EP0"),
        new("STORY_EP4"),
        new("STORY_EP5"),
        new("RICHY_STORY_EP1"),
        new("RICHY_STORY_EP8"),
        new("VASILIY_STORY_EP1"),
    ];

    protected override void OnEnable()
    {
        for (int i = 0; i < CONTACTS.Length && i < Story.Length; i++)
            if (Unlocked(i))
                CONTACTS[i].SetActive(true);
    }

    static bool Unlocked(int i) => Story[i].Get() == 1 && (i != 2 || Story[4].Get() == 0);
}
