/*
 * Builds the phone's music page and ties its widgets to an MP3_CONFIGURATION, which does the work
 * behind them. Build lays out the page, fills in the library's fields, and hands the page to the
 * phone's manager, whose methods open and close it. Row makes one line of the track list whenever
 * the library asks for it, and OpensLibrary loads the stored tracks as the page is shown. The
 * preview has its own audio source, shared by the library and the dancing bars and separate from
 * the car radio's.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Platform;
using VezRanger.Game.Radio;

namespace VezRanger.Content.Sound;

/// <summary>The music app of the phone: the tracks copied into the game, a preview on a press, import, remove and clear.</summary>
public static class MusicLibraryPage
{
    static readonly Text Title = new("Моя музыка", "My music");
    static readonly Text Import = new("Добавить трек", "Add a track");
    static readonly Text Remove = new("Удалить", "Remove");
    static readonly Text Clear = new("Очистить", "Clear");
    static readonly Text PickTitle = new("Выберите трек", "Choose a track");
    static readonly Text Pick = new("Добавить", "Add");
    static readonly Text Hint = new(
        "Добавленные треки играют в машине, когда в настройках телефона выбран Mp3 плеер.",
        "Added tracks play in the car once the phone's settings choose the Mp3 player."
    );

    public static void Build(Node area, Node canvas, PHONE_MANAGER pm)
    {
        // The page's close action goes through the phone's manager, the counterpart of the tile at
        // the end of Build that opens it.
        var (page, body) = PhoneLook.Page(area, "Music app", Title, pm.CLOSE_MUSIC_APP);
        var head = Widgets.Row(body, "Count", 8, Align.Center);
        head.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(head, Icons.MusicBoxMultiple, 24, UiLook.Orange);
        var count = Widgets.Text(head, "", 14, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        var number = Widgets.Word(head, "0", 20, UiLook.Orange, FontWeight.Bold);
        Widgets.Text(body, Hint, 12, UiLook.Beige);
        // Without a place in the world, so it sounds the same wherever the player stands, and
        // silent until a track is played.
        var preview = page.AddComponent(new AudioSource { SpatialBlend = 0, PlayOnEnable = false });
        SpectrumBars(body, preview);
        // The row is made empty here to hold its place above the list; its two buttons need the
        // library, which in turn needs the list's content.
        var buttons = Widgets.Box(body, "Buttons");
        buttons.GetComponent<UiRect>()!.Height = 40;
        buttons.AddComponent(Stack.Row(6, fillCross: true));
        var list = Widgets.Box(body, "Tracks");
        // The list takes the height left over by the rest of the page.
        list.GetComponent<UiRect>()!.Flexible = 1;
        list.AddComponent(new Image { Color = Rgba.Clear });
        var scroll = list.AddComponent<ScrollList>();
        scroll.Stack.Spacing = 6;
        // The library knows nothing of dialogs: it asks for a file through AudioPicker and gets
        // the chosen path back through picked. The folder is worked out on each opening, so a
        // FolderOverride set after Build still counts.
        var library = new MP3_CONFIGURATION
        {
            _audioSource = preview,
            MP3_LIST_UI = page,
            ALL_TRACK_TXT = count,
            ALL_TRACK_TXT2 = number,
            trackListContainer = scroll.Content,
            CAR_AUDIOSOURCE = RADIO_MANAGER.RADIO_MANAGER_STAT,
            AudioPicker = picked =>
                FileDialog.Open(
                    canvas,
                    new FileDialogRequest(PickTitle, Pick, MusicFolder(), "", MP3_CONFIGURATION.Extensions, Save: false),
                    p => picked(p)
                ),
        };
        var import = Widgets.Button(body, Import, library.SELECT_TRACK, Icons.Plus, height: 40);
        Dialogs.MakeMain(import);
        import.Node.SetSiblingIndex(buttons.SiblingIndex);
        library.DELETE_TRACK_BTN = Widgets.Button(buttons, Remove, library.REMOVE_CURRENT_TRACK, Icons.Delete, height: 40).Flex();
        // The labels are searched for with inactive nodes included, so they are found even if a
        // button is hidden at this moment; the ! means a button without a label is not expected.
        library.DELETE_BTN_TXT = library.DELETE_TRACK_BTN.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        library.CLEAR_BTN = Widgets.Button(buttons, Clear, library.ClearPlaylist, Icons.TrashCanOutline, height: 40).Flex();
        library.CLEAR_BTN_TXT = library.CLEAR_BTN.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        // The scene is read when a row is made, not now, so the page must belong to a scene by
        // then.
        library.RowTemplate = () => Row(page.Scene!, library);
        // Added only after its fields are filled, so that it never runs as a component with a
        // widget missing. OpensLibrary follows, since it calls the library as soon as it is
        // enabled.
        page.AddComponent(library);
        page.AddComponent(new OpensLibrary { Library = library });
        pm.MUSIC_APP_UI = page;
        PhoneLook.Tile(PhoneScreen.AppTiles, Title, Icons.MusicBoxMultiple, new(0.75f, 0.3f, 0.55f), pm.OPEN_MUSIC_APP);
    }

    /// <summary>A strip of bars that dance to the previewed track and lie flat when it stops.</summary>
    static void SpectrumBars(Node body, AudioSource preview)
    {
        const int Bars = 32;
        var strip = Widgets.Box(body, "Spectrum");
        var rect = strip.GetComponent<UiRect>()!;
        rect.Height = 36;
        // Fixed, so that the strip keeps its 36 while the bars grow and shrink and the widgets
        // below do not jump.
        rect.AutoHeight = false;
        // The bars stand on the strip's floor, across the middle of the page.
        strip.AddComponent(
            new Stack
            {
                Direction = StackDirection.Horizontal,
                Spacing = 3,
                MainAlign = Align.Center,
                CrossAlign = Align.End,
                FillCross = false,
            }
        );
        // The 32 bars of 5 with 31 gaps of 3 take 253 across, which has to fit the page's width.
        for (int i = 0; i < Bars; i++)
        {
            var bar = Widgets.Box(strip, "Bar");
            var br = bar.GetComponent<UiRect>()!;
            br.Width = 5;
            br.Height = 0;
            bar.AddComponent(new Image { Color = UiLook.Orange, CornerRadius = 2 });
            bar.AddComponent<VisualizerObjectScript>();
        }
        // Reads the same source that the library plays previews on. Its maxHeight equals the
        // strip's height, so a bar at full height just fills it; change the two together.
        strip.AddComponent(
            new VisualizerScript
            {
                audioSource = preview,
                minHeight = 2,
                maxHeight = 36,
                visualizerColor = UiLook.Orange,
            }
        );
    }

    /// <summary>A folder the file dialog opens in instead of the user's music.</summary>
    public static string? FolderOverride { get; set; }

    /// <summary>The user's music folder, or their home when there is none.</summary>
    static string MusicFolder()
    {
        // The override is returned as it is, without a check that the folder exists.
        if (FolderOverride != null)
            return FolderOverride;
        string music = Environment.GetFolderPath(Environment.SpecialFolder.MyMusic);
        // The system can name a music folder that is not on the disk, so it is checked before the
        // dialog is sent there.
        return Directory.Exists(music) ? music : UserFolders.Home;
    }

    static Node Row(Scene scene, MP3_CONFIGURATION library)
    {
        // The row is added to the scene itself and is given no parent here; placing it in the list
        // is left to the caller.
        var row = new Node("Track") { Layer = 5 };
        scene.Add(row);
        row.AddComponent<UiRect>().Height = 48;
        var bg = row.AddComponent(new Image { Color = PhoneLook.RowColor, CornerRadius = 10 });
        row.AddComponent(Stack.Row(8, new(10, 0, 6, 0), Align.Center));
        // Widgets are laid out in the order they are made, and an initialiser runs from top to
        // bottom: number, playing mark, name, cross. The name takes the free width, which pushes
        // the cross to the right edge.
        var info = new song_info
        {
            trackNumberText = Widgets.Word(row, "", 14, UiLook.Orange, FontWeight.Bold),
            playingIndicator = Widgets.Icon(row, Icons.MusicNote, 20, UiLook.Good),
        };
        info.trackNameText = Widgets.Word(row, "", 15, UiLook.BrightBeige).Flex();
        Widgets.IconButton(row, Icons.Close, info.RemoveTrack, size: 32);
        var b = row.AddComponent(
            new Button { Target = bg, Colors = new(PhoneLook.RowColor, new(1, 1, 1, 0.14f), UiLook.DeepOrange, PhoneLook.RowColor) }
        );
        // A press anywhere on the row goes to the track, while the cross is a button of its own
        // that removes it.
        b.Clicked += info.OnTrackClicked;
        row.AddComponent(info);
        return row;
    }

    /// <summary>The app reads the stored library each time it is shown, before anything can change it.</summary>
    sealed class OpensLibrary : Component
    {
        public MP3_CONFIGURATION Library = null!;

        protected override void OnEnable()
        {
            // Loaded before the list is opened, so that it opens on what is stored now.
            Library.LoadPlaylist();
            Library.OPEN_MP3_LIST_UI();
        }

        protected override void OnDisable()
        {
            // The page can go out of sight while still switched on itself, when a node above it,
            // such as the phone, is switched off; the preview is then stopped here. If the page
            // itself was switched off, this step does nothing.
            if (Library.MP3_LIST_UI.ActiveSelf)
                Library.Stop();
        }
    }
}
