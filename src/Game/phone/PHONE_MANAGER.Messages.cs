using System.Collections;
using System.Globalization;
using System.Text.Json;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Phone;

/// <summary>The row a message takes: three heights by its length, and the two story picture messages.</summary>
public enum SmsRow
{
    Short,
    Long,
    BigLong,
    Picture1,
    Picture2,
}

/// <summary>One message row of the inbox: its sender, text and the game time it came.</summary>
public sealed class SMS : Component
{
    public Label? MESAGE;
    public Label? AUTHOR;
    public Label? TIME;
}

public sealed partial class PHONE_MANAGER
{
    /// <summary>The list of rows; the newest is the first child.</summary>
    [Required]
    public Node SMS_PARENT = null!;

    /// <summary>The inbox's scroller, put back to the top when it opens.</summary>
    public ScrollList? SMS_CONTENT;

    /// <summary>Makes a message row of a kind, carrying <see cref="SMS"/> and the tag "SMS".</summary>
    [Required]
    public Func<SmsRow, Node> SMS_PREFAB = null!;

    [Required]
    public Node PHONE_SMS_MENU = null!;

    [Required]
    public Node SMS_ICON = null!;

    [Required]
    public Label SMS_ICON_TXT = null!;

    /// <summary>The "new message" markers.</summary>
    [Required]
    public Node[] NEW_SMS = [];

    [Required]
    public Node NO_SMS = null!;

    [Required]
    public Node SMS_CLEARBUTTON = null!;

    [Required]
    public Label ALL_SMS_TXT = null!;

    /// <summary>The message tones; their names are shown as file names.</summary>
    [Required]
    public AudioClip[] SMS_SOUND = [];

    public AudioClip? VIBRATE_SOUND;
    public AudioClip? SMS_DELETE_SND;

    /// <summary>Messages ring with a tone (1) or vibrate (0).</summary>
    public int SOUND_MODE_;

    /// <summary>The tone in <see cref="SMS_SOUND"/>.</summary>
    public int cur_sound;

    /// <summary>1 while airplane mode keeps general messages away.</summary>
    public int AIRPLANE_;

    /// <summary>The inbox page is open.</summary>
    public bool OPENED_SMS;

    /// <summary>Messages since the last clear; kept in step with the stored inbox.</summary>
    public static int ALL_SMS;

    /// <summary>The stored inbox never grows past this many messages: the oldest go first.</summary>
    public const int KeptMessages = 100;

    static readonly Text FromPrefix = new("ОТ: ", "From: ");
    static readonly Text MissionFromPrefix = new("ОТ: ", "FROM: ");
    static readonly Text MessagesHeader = new("Сообщения (", "Messages (");

    /// <summary>A message as the inbox keeps it between sessions, in both languages where its sender wrote both.</summary>
    sealed record StoredSms(Text From, Text Body, string Time, SmsRow Row);

    readonly List<StoredSms> inbox = [];

    /// <summary>Posts a general message; every part of the game tells the player things this way.</summary>
    public static void CREATE_SMS(string FROM, string MESSAGE) => CREATE_SMS(Text.Same(FROM ?? ""), Text.Same(MESSAGE ?? ""));

    /// <summary>Posts a general message in both languages: the inbox shows it in the one the player reads.</summary>
    public static void CREATE_SMS(Text FROM, Text MESSAGE) => Instance?.Post(FROM, MESSAGE, mission: false);

    /// <summary>Posts a story message: it comes in airplane mode too.</summary>
    public static void CREATE_SMS_MISSION(string FROM, string MESSAGE) =>
        CREATE_SMS_MISSION(Text.Same(FROM ?? ""), Text.Same(MESSAGE ?? ""));

    /// <summary>Posts a story message in both languages.</summary>
    public static void CREATE_SMS_MISSION(Text FROM, Text MESSAGE) => Instance?.Post(FROM, MESSAGE, mission: true);

    /// <summary>The inbox holds a message from <paramref name="from"/> that says <paramref name="message"/>, in either language.</summary>
    public static bool Holds(string from, string message) =>
        Instance?.inbox.Any(s => (s.From.Ru == from || s.From.En == from) && (s.Body.Ru == message || s.Body.En == message)) == true;

    void Post(Text from, Text message, bool mission)
    {
        if (!mission && AIRPLANE_ == 1 && !GAME_MANAGER.IN_MISSION_NOW)
            return;
        if (!(GAME_MANAGER.IN_CTO || GAME_MANAGER.IN_HOSPITAL || GAME_MANAGER.IN_HOUSE || GAME_MANAGER.IN_JAIL || GAME_MANAGER.IN_RACE_NOW))
            PlayMessageSound();
        AddRow(new StoredSms(from, message, ClockText(), RowFor(message.Current.Length, mission)));
        if (GAME_MANAGER.IN_CAR && Time.Scale > 0.9f)
            GAME_MANAGER.CREATE_NOTIFICATION(
                (mission ? MissionFromPrefix : FromPrefix) + from.Current + " \n" + message.Current,
                NotificationKind.Message
            );
        ShowBadge();
    }

    /// <summary>The row height for a message of <paramref name="length"/> UTF-16 units; story messages step up sooner.</summary>
    public static SmsRow RowFor(int length, bool mission) =>
        mission
            ? length >= 136
                ? SmsRow.BigLong
                : length >= 90
                    ? SmsRow.Long
                    : SmsRow.Short
            : length >= 151
                ? SmsRow.BigLong
                : length >= 102
                    ? SmsRow.Long
                    : SmsRow.Short;

    void PlayMessageSound() =>
        Play(SOUND_MODE_ != 0 && cur_sound >= 0 && cur_sound < SMS_SOUND.Length ? SMS_SOUND[cur_sound] : VIBRATE_SOUND);

    void AddRow(StoredSms sms)
    {
        MakeRow(sms);
        ALL_SMS++;
        inbox.Add(sms);
        if (inbox.Count > KeptMessages)
        {
            inbox.RemoveRange(0, inbox.Count - KeptMessages);
            var rows = SMS_PARENT.Children.Where(c => c.GetComponent<SMS>() != null).ToList();
            foreach (var old in rows.Skip(KeptMessages))
                old.Destroy();
            ALL_SMS = inbox.Count;
        }
        SaveInbox();
    }

    void MakeRow(StoredSms sms)
    {
        var row = SMS_PREFAB(sms.Row);
        row.SetParent(SMS_PARENT, keepWorldPose: false);
        row.SetAsFirstSibling();
        if (row.GetComponent<SMS>() is { } fields)
        {
            fields.AUTHOR?.Show(sms.From);
            fields.MESAGE?.Show(sms.Body);
            fields.TIME?.Text = sms.Time;
        }
        row.SetActive(true);
    }

    void ShowBadge()
    {
        SMS_ICON.SetActive(true);
        SMS_ICON_TXT.Text = OPENED_SMS ? "1" : ALL_SMS.ToString(CultureInfo.InvariantCulture);
        foreach (var marker in NEW_SMS)
            marker.SetActive(true);
        NO_SMS.SetActive(false);
        SMS_CLEARBUTTON.SetActive(true);
        SMS_CLEARBUTTON.SetAsFirstSibling();
    }

    /// <summary>The inbox page, newest message first.</summary>
    public void OPEN_SMS()
    {
        NO_SMS.SetActive(ALL_SMS < 1);
        SMS_CLEARBUTTON.SetActive(ALL_SMS >= 1);
        SMS_CONTENT?.ScrollTo(0);
        foreach (var marker in NEW_SMS)
            marker.SetActive(false);
        OPENED_SMS = true;
        SMS_ICON.SetActive(false);
        ALL_SMS_TXT.Text = MessagesHeader + ALL_SMS.ToString(CultureInfo.InvariantCulture) + ")";
        ShowHome(false);
        PHONE_SMS_MENU.SetActive(true);
    }

    public void CLOSE_SMS()
    {
        OPENED_SMS = false;
        HomeReset();
    }

    /// <summary>Deletes every message.</summary>
    public void CLEAR_SMS()
    {
        Play(SMS_DELETE_SND, 0.5f);
        foreach (var row in Scenes.FindAllByTag("SMS"))
            row.Destroy();
        NO_SMS.SetActive(true);
        SMS_ICON.SetActive(false);
        SMS_CLEARBUTTON.SetActive(false);
        ALL_SMS_TXT.Text = MessagesHeader + "0)";
        ALL_SMS = 0;
        inbox.Clear();
        SaveInbox();
    }

    // ---- the stored inbox ----

    // The count and the rows are stored together, so that a loaded game shows as many messages as its badge says. A
    // row holds the Russian sender and text, the time and the kind, then the English sender and text.
    void SaveInbox() =>
        Keys.PhoneInbox.Set(
            JsonSerializer.Serialize(
                inbox.Select(s =>
                    new[] { s.From.Ru, s.Body.Ru, s.Time, ((int)s.Row).ToString(CultureInfo.InvariantCulture), s.From.En, s.Body.En }
                )
            )
        );

    void RestoreInbox()
    {
        inbox.Clear();
        inbox.AddRange(ReadInbox(Keys.PhoneInbox.Get()));
        foreach (var sms in inbox)
            MakeRow(sms);
        ALL_SMS = inbox.Count;
        if (ALL_SMS > 0)
        {
            SMS_ICON.SetActive(true);
            SMS_ICON_TXT.Text = ALL_SMS.ToString(CultureInfo.InvariantCulture);
            NO_SMS.SetActive(false);
        }
        else
        {
            SMS_ICON.SetActive(false);
            NO_SMS.SetActive(true);
        }
    }

    /// <summary>
    /// The stored messages, oldest first; a damaged entry is skipped and a damaged list reads as empty. A row of four
    /// fields, as an inbox was kept before it held both languages, stays in the one language it came in.
    /// </summary>
    static IEnumerable<StoredSms> ReadInbox(string json)
    {
        if (json.Length == 0)
            return [];
        try
        {
            var rows = JsonSerializer.Deserialize<string[][]>(json) ?? [];
            return rows.Where(r => r is { Length: 4 or 6 } && r.All(f => f != null))
                .Select(r =>
                    r.Length == 6
                        ? new StoredSms(new(r[0], r[4]), new(r[1], r[5]), r[2], ParseRow(r[3]))
                        : new StoredSms(Text.Same(r[0]), Text.Same(r[1]), r[2], ParseRow(r[3]))
                )
                .TakeLast(KeptMessages)
                .ToList();
        }
        catch (JsonException e)
        {
            Log.Warning($"The stored inbox can't be read ({e.Message}); it starts empty");
            return [];
        }
    }

    static SmsRow ParseRow(string s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && Enum.IsDefined((SmsRow)n)
            ? (SmsRow)n
            : SmsRow.Short;

    // ---- picture messages ----

    void StartPictureMessages()
    {
        if (Keys.VasiliyPictureMessage.Get() == 2)
        {
            StartRoutine(PictureMessage(SmsRow.Picture1, achievement: true));
            Keys.VasiliyPictureMessage.Set(3);
        }
        if (Keys.AvalonMms.Get() == 0 && Keys.FirstMissionDone.Get() == 1)
        {
            StartRoutine(PictureMessage(SmsRow.Picture2, achievement: false));
            Keys.AvalonMms.Set(1);
        }
    }

    IEnumerator PictureMessage(SmsRow row, bool achievement)
    {
        yield return Wait.Seconds(10);
        AddRow(new StoredSms(PictureSender, Text.Same(""), ClockText(), row));
        ShowBadge();
        if (achievement)
            GamesServiceManager.ReportProgress(PhoneAchievements.PictureMessage, 100);
        PlayMessageSound();
    }

    static readonly Text PictureSender = new("Василий", "Vasiliy");
}
