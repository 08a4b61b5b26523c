/*
 * Builds the new-game form as a tree of nodes under a canvas and hands its controls to a single
 * DRIVER_PROFILE component, which holds the behaviour. Button handlers reach that component
 * through a local variable that is filled only at the end of the build, and reach the menu through
 * a function called at each click. The form and its four notices are left switched off, so showing
 * them is up to the code that holds them. StepRow makes the two rows with arrows, and Pulse
 * animates the caption over the name field until it is disabled.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>
/// The new-game panel: the avatar on the left with its arrows, the name, plate, difficulty and mode on the right,
/// and Back and Play under them.
/// </summary>
public static class ProfilePanel
{
    /// <summary>
    /// Each pair gives the Russian wording first and the English second; swapping them would show
    /// the wrong language.
    /// </summary>
    public static readonly Text Title = new("Профиль водителя", "Driver profile");
    public static readonly Text NameCaption = new("Имя водителя", "Driver's name");
    public static readonly Text NamePlaceholder = new("Введите имя", "Type a name");
    static readonly Text PlateCaption = new("Номер машины", "Number plate");
    static readonly Text RegionCaption = new("Регион", "Region");
    static readonly Text StartMoney = new("Стартовый капитал", "Start money");
    static readonly Text Mode = new("Режим игры", "Game mode");
    public static readonly Text Play = new("Играть", "Play");
    static readonly Text Back = new("Назад", "Back");
    static readonly Text ArcadeTitle = new("Аркадный режим", "Arcade mode");
    static readonly Text ArcadeBody = new(
        "В аркадном режиме все навыки изучены с самого начала, потребности и масло всегда в норме, а машина не ломается. "
            + "Прогресс навыков и часть испытаний теряют смысл. Для честной игры выберите «Симулятор».",
        "In arcade mode every skill is learned from the start, the needs and the oil stay full and the car never breaks. "
            + "Skill progress and some challenges lose their point. For the full game choose Simulator."
    );
    public static readonly Text GotIt = new("Понятно", "Got it");
    public static readonly Text PhotoErrorTitle = new("Не удалось открыть фото", "The photo could not be opened");
    static readonly Text PhotoErrorBody = new(
        "Этот файл не читается как изображение. Выберите снимок в формате PNG или JPEG.",
        "This file can't be read as a picture. Choose a PNG or JPEG photo."
    );
    public static readonly Text Photo = new("Фото", "Photo");
    public static readonly Text Camera = new("Камера", "Camera");
    public static readonly Text NoCameraTitle = new("Камера недоступна", "No camera");
    /// <summary>
    /// The message names the Photo button by its caption in both languages, so a change to that
    /// caption has to be repeated here.
    /// </summary>
    static readonly Text NoCameraBody = new(
        "На этом компьютере нет камеры для снимка. Выберите готовое фото кнопкой «Фото».",
        "This computer has no camera to take a picture with. Choose a photo you have with the Photo button."
    );
    static readonly Text SaveErrorTitle = new("Фото не сохранено", "The photo was not saved");
    /// <summary>
    /// The promise of a built-in avatar is only wording here; what happens after a failed save is
    /// decided in the profile, and the two have to agree.
    /// </summary>
    static readonly Text SaveErrorBody = new(
        "Папка данных не принимает файл аватара. Игра начнётся со встроенным аватаром.",
        "The data folder would not take the avatar file. The game starts with a built-in avatar."
    );

    /// <summary>
    /// Takes the menu as a function, so the menu manager need not exist yet while the panel is
    /// being built, only when Back or the panel's close is used. The returned component sits on the
    /// switched-off shade, with its fields already filled.
    /// </summary>
    public static DRIVER_PROFILE Build(Node canvas, Func<MENU_MANAGER> menu)
    {
        var shade = Widgets.Shade(canvas, "New game");
        var panel = Panel.Create(shade, "Profile", Title, 820);
        panel.OnClose = () => menu().CLOSE_NEW_GAME();
        var body = Widgets.Box(panel.Content, "Body");
        var br = body.GetComponent<UiRect>()!;
        br.AutoHeight = true;
        body.AddComponent(Stack.Row(28));

        var left = Widgets.Column(body, "Avatar side");
        // The avatar side has a fixed width and the details side is flexible, so a change to the
        // panel's 820 goes to the details: 820 - 280 - 28 for the gap leaves at most 512 for them.
        left.GetComponent<UiRect>()!.Width = 280;
        var frame = Widgets.Box(left, "Avatar frame");
        frame.GetComponent<UiRect>()!.Height = 230;
        frame.AddComponent(
            new Image
            {
                Color = new(0.24f, 0.3f, 0.34f, 1),
                CornerRadius = 12,
                OutlineWidth = 2,
                OutlineColor = UiLook.DimBeige,
                RaycastTarget = false,
            }
        );
        var picture = Widgets.Box(frame, "Avatar");
        // The picture is centred in a frame 230 high, which leaves (230 - 218) / 2 = 6 above and
        // below it, enough to keep the frame's outline of 2 uncovered.
        picture.GetComponent<UiRect>()!.Place(Anchor.Center, new(218, 218));
        var avatar = picture.AddComponent(new Image { RaycastTarget = false, CornerRadius = 8 });
        var arrows = Widgets.Box(left, "Avatar arrows");
        arrows.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        arrows.AddComponent(Stack.Row(UiLook.Gap, align: Align.Center));
        // Declared before the buttons because their handlers capture the variable itself, not its
        // value at this point, and so see the component assigned at the end of the build. The p!
        // only quiets the compiler: a handler run before that assignment would fail on null.
        DRIVER_PROFILE? p = null;
        var avatarLeft = Widgets.IconButton(arrows, Icons.ChevronLeft, () => p!.AVATAR_LEFT(), size: 44);
        var avatarRight = Widgets.IconButton(arrows, Icons.ChevronRight, () => p!.AVATAR_RIGHT(), size: 44);
        var own = Widgets.Box(left, "Own picture");
        own.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        own.AddComponent(Stack.Row(8, fillCross: true));
        Widgets.Button(own, Photo, () => p!.GET_GALLERY_AVATAR(), Icons.Image).Flex();
        Widgets.Button(own, Camera, () => p!.GET_CAMERA_AVATAR(), Icons.Camera).Flex();

        var right = Widgets.Column(body, "Details", 10);
        right.GetComponent<UiRect>()!.Flexible = 1;
        var nameCaption = Widgets.Text(right, NameCaption, UiLook.SmallSize, MENU_MANAGER.Available, FontWeight.SemiBold);
        // The pulse sits on the caption's own node and is handed over as NameHint, while the same
        // label goes over as DRIVER_NAME_TXT. While the pulse runs it rewrites the label's colour
        // each frame, so a colour set from elsewhere lasts only once the pulse is disabled.
        var nameHint = nameCaption.Node.AddComponent(new Pulse { Label = nameCaption });
        // The change callback does nothing, here and in the plate and region fields, because the
        // profile receives the fields themselves. The length limits, 20, 9 and 3 characters, are
        // set only here in this panel.
        var name = Widgets.Field(right, NamePlaceholder, _ => { }, maxLength: 20);
        name.Node.GetComponent<UiRect>()!.Width = 0;
        var plateRow = Widgets.Box(right, "Plate row");
        plateRow.GetComponent<UiRect>()!.AutoHeight = true;
        plateRow.AddComponent(Stack.Row(UiLook.Gap));
        var plateSide = Widgets.Column(plateRow, "Plate", 6);
        plateSide.GetComponent<UiRect>()!.Flexible = 1;
        Widgets.Text(plateSide, PlateCaption, UiLook.SmallSize, MENU_MANAGER.Available, FontWeight.SemiBold);
        var plate = Widgets.Field(plateSide, "MIRTAUS", _ => { }, maxLength: 9);
        var regionSide = Widgets.Column(plateRow, "Region", 6);
        regionSide.GetComponent<UiRect>()!.Width = 110;
        Widgets.Text(regionSide, RegionCaption, UiLook.SmallSize, MENU_MANAGER.Available, FontWeight.SemiBold);
        var region = Widgets.Field(regionSide, "52", _ => { }, maxLength: 3);
        // The row captioned as start money is the one that steps the profile's DIFF setting; its
        // value label is handed over as diff_txt.
        var (diffLeft, diffText, diffRight) = StepRow(right, StartMoney, () => p!.DIFF_LEFT(), () => p!.DIFF_RIGHT());
        var (modeLeft, modeText, modeRight) = StepRow(right, Mode, () => p!.GAMEMODE_LEFT(), () => p!.GAMEMODE_RIGHT());

        var buttons = Widgets.Box(panel.Content, "Buttons");
        buttons.GetComponent<UiRect>()!.Height = UiLook.ControlHeight + 4;
        buttons.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(buttons, Back, () => menu().CLOSE_NEW_GAME(), Icons.ArrowLeft).Flex();
        // Built with an empty caption, since the visible word is added separately and handed to
        // the profile as its own label.
        var play = Widgets.Button(buttons, "", () => p!.START_GAME(), Icons.Play).Flex(2);
        // The caption keeps the colour the profile gives it: orange once a name allows play, dim before.
        var playText = Widgets.Word(play.Node, Play, UiLook.ButtonSize, MENU_MANAGER.Available, FontWeight.SemiBold);
        play.Colors = new(UiLook.Surface, new(0.26f, 0.25f, 0.24f, 0.95f), new(0.12f, 0.12f, 0.12f, 0.95f), UiLook.SurfaceDisabled);

        // The notices are given the canvas as parent, not the shade, so switching the form off
        // does not take an open notice with it. Only the root node of each is kept, as that is
        // what gets switched on and off.
        var arcade = Dialogs.Notice(canvas, ArcadeTitle, ArcadeBody, GotIt).Root;
        arcade.SetActive(false);
        var photoError = Dialogs.Notice(canvas, PhotoErrorTitle, PhotoErrorBody, GotIt).Root;
        photoError.SetActive(false);
        var saveError = Dialogs.Notice(canvas, SaveErrorTitle, SaveErrorBody, GotIt).Root;
        saveError.SetActive(false);
        var noCamera = Dialogs.Notice(canvas, NoCameraTitle, NoCameraBody, GotIt).Root;
        noCamera.SetActive(false);

        // Switched off before the profile is added, so the component joins an inactive node and
        // the form does not appear until it is asked for.
        shade.SetActive(false);
        // The initializer fills the fields before AddComponent receives the object, so the
        // component is never attached half wired. The assignment to p also completes the button
        // handlers above. AVATARS is a new collection spread from the shared pictures, so adding
        // to or reordering it leaves Avatars.Pictures as it was.
        p = shade.AddComponent(
            new DRIVER_PROFILE
            {
                AVATARS = [.. Avatars.Pictures],
                NAME_FIELD = name,
                CAR_NOMER_FIELD = plate,
                REGION_FIELD = region,
                AVATAR_IMG = avatar,
                DRIVER_NAME_TXT = nameCaption,
                diff_txt = diffText,
                GAME_MODE_TXT = modeText,
                PLAY_GAME_TXT = playText,
                diff_BUT_LEFT = diffLeft,
                diff_BUT_RIGHT = diffRight,
                AVATAR_LEFT_BTN = avatarLeft,
                AVATAR_RIGHT_BTN = avatarRight,
                GAMEMODE_LEFT_BTN = modeLeft,
                GAMEMODE_RIGHT_BTN = modeRight,
                PLAY_GAME = play,
                GAMEMODE_WARNING_UI = arcade,
                ERROR_LOAD_PHOTO_UI = photoError,
                ERROR_SAVE_PHOTO_UI = saveError,
                NameHint = nameHint,
                NO_CAMERA_UI = noCamera,
                Gallery = new PicturesFolderGallery(canvas),
                Cropper = new SquareCropper(canvas),
            }
        );
        return p;
    }

    /// <summary>A caption over ‹ value ›, the arrows being the profile's own buttons.</summary>
    static (Button Left, Label Value, Button Right) StepRow(Node parent, UiText caption, Action left, Action right)
    {
        Widgets.Text(parent, caption, UiLook.SmallSize, MENU_MANAGER.Available, FontWeight.SemiBold);
        // The value starts empty, to be written by the profile, and the stepper's first result is
        // dropped because no caller needs it.
        var (_, l, value, r) = Stepper.Arrows(parent, "", left, right, valueWidth: 0);
        return (l, value, r);
    }
}

/// <summary>Pulses a caption between beige and orange while enabled: the field under it wants filling in.</summary>
public sealed class Pulse : Component
{
    /// <summary>
    /// Has to be set when the component is created, because OnFrame uses it without a null check.
    /// </summary>
    public Label Label = null!;

    /// <summary>
    /// The cosine is turned into a blend from 0 to 1: at time 0 it is 1, giving 0.5 - 0.5 = 0 and
    /// beige; at about 0.785 s it is -1, giving 1 and orange. A full cycle takes 2π / 4, about 1.57
    /// s. Disabling the component leaves the last blended colour, so whoever stops it sets the
    /// final one.
    /// </summary>
    protected override void OnFrame() =>
        Label.Color = Rgba.Lerp(MENU_MANAGER.Available, MENU_MANAGER.Highlighted, 0.5f - 0.5f * MathF.Cos((float)Time.RealNow * 4));
}
