/*
 * Builds the phone's profile page as a tree of widgets and wires it to a PROFILE_APP component,
 * which holds the behaviour behind the buttons. Build creates that component first, hands its
 * fields the labels and images as they are made, lets Chooser add the hidden avatar layer, and
 * attaches the component to the page last. The page is then stored in the PHONE_MANAGER, whose
 * open and close methods are bound to the home-screen tile and the page. The texts that change are
 * created empty here, and this code writes no driver data into them.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>The profile app: the driver's card, and the avatar chooser over it.</summary>
public static class ProfilePage
{
    static readonly Text Title = new("Профиль", "Profile");
    static readonly Text Balance = new("Баланс", "Balance");
    static readonly Text Level = new("Уровень", "Level");
    static readonly Text Rating = new("Рейтинг", "Rating");
    static readonly Text Drafts = new("Чертежи", "Blueprints");
    static readonly Text Odometer = new("Пробег", "Mileage");
    static readonly Text Reputation = new("Репутация", "Reputation");
    static readonly Text Licences = new("Права", "Licences");
    static readonly Text ChangeAvatar = new("Сменить аватар", "Change avatar");
    static readonly Text ChooserTitle = new("Аватар", "Avatar");
    static readonly Text FromPictures = new("Из галереи", "From pictures");
    static readonly Text Camera = new("Камера", "Camera");
    static readonly Text Apply = new("Применить", "Apply");
    static readonly Text NoCameraTitle = new("Камера", "Camera");
    static readonly Text NoCamera = new("На этом компьютере нет камеры.", "This computer has no camera.");
    static readonly Text BadPictureTitle = new("Не удалось", "Couldn't do it");
    static readonly Text BadPicture = new("Этот файл не открывается как картинка.", "This file can't be opened as a picture.");
    static readonly Text Ok = new("Понятно", "Got it");

    public static void Build(Node area, Node canvas, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Profile app", Title, pm.CLOSE_PROFILE_APP);
        var top = Widgets.Row(body, "Driver", 12, Align.Center);
        // The row gives up its automatic width so that the flexible name column below can take
        // whatever the 92-wide avatar and the gap of 12 leave over.
        top.GetComponent<UiRect>()!.AutoWidth = false;
        var avatar = Widgets.Picture(top, "Avatar", 92, 14);
        var who = Widgets.Column(top, "Who", 2);
        who.GetComponent<UiRect>()!.Flexible = 1;
        // Created before the rest of the widgets because the buttons further down bind to this
        // instance's methods. The first picture is put in twice, at index 0 and again at index 1,
        // so picture n of Avatars.Pictures sits at index n + 1 of AVATARS; code that turns one
        // index into the other has to allow for that shift. An empty Pictures would fail here on
        // the [0].
        var app = new PROFILE_APP
        {
            AVATARS = [Avatars.Pictures[0], .. Avatars.Pictures],
            AVATAR_IMG2 = avatar,
            DRIVER_NAME_TXT = Widgets.Text(who, "", 20, UiLook.BrightBeige, FontWeight.Bold, name: "Name"),
            CAR_NOMER = Plate(who),
            GAMEMODE_TXT = Widgets.Text(who, "", 14, weight: FontWeight.SemiBold, name: "Mode"),
        };
        var grid = Widgets.Box(body, "Numbers");
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        // Six figures in two columns make three rows: 2 × 160 + 6 = 326 wide and 3 × 50 + 2 × 6 =
        // 162 high. AutoHeight lets the box follow if a figure is added, but the width is fixed by
        // these numbers.
        grid.AddComponent(
            new Grid
            {
                Columns = 2,
                CellSize = new(160, 50),
                Spacing = new(6, 6),
            }
        );
        app.DRIVER_BALANCE = PhoneLook.Stat(grid, Icons.Wallet, Balance);
        app.DRIVER_LEVEL = PhoneLook.Stat(grid, Icons.Star, Level);
        app.DRIVER_RATING = PhoneLook.Stat(grid, Icons.Trophy, Rating);
        app.DRIVER_DRAFT = PhoneLook.Stat(grid, Icons.Pencil, Drafts);
        app.CAR_PROBEG = PhoneLook.Stat(grid, Icons.Speedometer, Odometer);
        app.DRIVER_REPUTATION = PhoneLook.Stat(grid, Icons.Shield, Reputation);
        var car = Widgets.Row(body, "Car", 8, Align.Center);
        Widgets.Icon(car, Icons.Car, 22, UiLook.Orange);
        app.CAR_NAME = Widgets.Word(car, "", 15, UiLook.BrightBeige, FontWeight.SemiBold);
        var licences = Widgets.Row(body, "Licences", 6, Align.Center);
        Widgets.Word(licences, Licences, 14, UiLook.Beige);
        // The spread runs through the string at once, so the badges are created from left to right
        // and LICENCES[0] is A, LICENCES[5] is F. The letters' order is therefore also the index
        // order that PROFILE_APP sees.
        app.LICENCES = [.. "ABCDEF".Select(c => LicenceBadge(licences, c))];
        Widgets.Button(body, ChangeAvatar, app.CHANGE_AVATAR, Icons.AccountCircle);
        Chooser(page, area, canvas, app);
        // Attached after Chooser has returned, so the component joins the page with its card and
        // chooser fields already set. A new field should be filled above this line.
        page.AddComponent(app);
        pm.PROFILE_APP_UI = page;
        PhoneLook.Tile(PhoneScreen.AppTiles, Title, Icons.CardAccountDetails, new(0.25f, 0.5f, 0.8f), pm.OPEN_PROFILE_APP);
    }

    /// <summary>
    /// Draws the number plate as a pale row with a dark outline and returns the empty label inside
    /// it, so the caller can set the number without touching the frame. The row sizes itself around
    /// the word, with 8 of padding at the sides.
    /// </summary>
    static Label Plate(Node parent)
    {
        var plate = Widgets.Row(parent, "Plate", 0, Align.Center);
        plate.GetComponent<Stack>()!.Padding = new(8, 2, 8, 2);
        plate.AddComponent(
            new Image
            {
                Color = new(0.93f, 0.93f, 0.9f),
                CornerRadius = 4,
                OutlineWidth = 1.5f,
                OutlineColor = new(0.1f, 0.1f, 0.1f),
                RaycastTarget = false,
            }
        );
        return Widgets.Word(plate, "", 15, new(0.08f, 0.08f, 0.1f), FontWeight.Bold);
    }

    /// <summary>
    /// Returns the white background and not the letter, so what the caller keeps in LICENCES is the
    /// badge's face; recolouring it leaves the letter's own blue as it is.
    /// </summary>
    static Graphic LicenceBadge(Node row, char category)
    {
        var badge = Widgets.Box(row, "Licence " + category);
        badge.GetComponent<UiRect>()!.Size = new(30, 30);
        var bg = badge.AddComponent(
            new Image
            {
                Color = Rgba.White,
                CornerRadius = 6,
                RaycastTarget = false,
            }
        );
        var letter = Widgets.Box(badge, "Letter");
        // Stretched over the badge and centred both ways, so the letter stays in the middle if the
        // 30 by 30 size changes.
        letter.GetComponent<UiRect>()!.Stretch();
        letter.AddComponent(
            new Label
            {
                Text = category.ToString(),
                FontSize = 16,
                Weight = FontWeight.Bold,
                Color = new(0.15f, 0.3f, 0.6f),
                Align = Align.Center,
                VerticalAlign = Align.Center,
            }
        );
        return bg;
    }

    /// <summary>
    /// Builds the avatar layer inside the page and stores its parts in app. It relies on app
    /// existing already, since the arrows, the apply button and the two picture sources bind
    /// straight to its methods.
    /// </summary>
    static void Chooser(Node page, Node area, Node canvas, PROFILE_APP app)
    {
        // Over the card, and gone with it when the app is left.
        var shade = Widgets.Box(page, "Avatar chooser");
        shade.GetComponent<UiRect>()!.Stretch();
        // The page lays out its children in a column; without this the layer would be given a
        // place below the card instead of covering it.
        shade.GetComponent<UiRect>()!.IgnoreLayout = true;
        // Alpha is forced to 1 so that the card underneath cannot show through, whatever alpha
        // PageColor has.
        shade.AddComponent(new Image { Color = PhoneLook.PageColor with { A = 1 } });
        shade.AddComponent(new Stack { Spacing = 12, Padding = new(16, 12, 16, 12) });
        var head = Widgets.Row(shade, "Header", 6, Align.Center);
        Widgets.IconButton(head, Icons.ArrowLeft, app.CLOSE_CHANGE_AVATAR, size: 36);
        Widgets.Word(head, ChooserTitle, 20, UiLook.BrightBeige, FontWeight.SemiBold);
        var row = Widgets.Row(shade, "Browse", 10, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        row.GetComponent<Stack>()!.MainAlign = Align.Center;
        app.AVATAR_LEFT_BTN = Widgets.IconButton(row, Icons.ChevronLeft, app.AVATAR_LEFT, size: 44);
        var preview = Widgets.Box(row, "Preview");
        preview.GetComponent<UiRect>()!.Size = new(170, 170);
        app.AVATAR_IMG = preview.AddComponent(
            new Image
            {
                Color = Rgba.White,
                CornerRadius = 16,
                RaycastTarget = false,
            }
        );
        app.AVATAR_RIGHT_BTN = Widgets.IconButton(row, Icons.ChevronRight, app.AVATAR_RIGHT, size: 44);
        var own = Widgets.Box(shade, "Own picture");
        own.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        own.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(own, FromPictures, app.GET_GALLERY_AVATAR, Icons.ImagePlus).Flex();
        Widgets.Button(own, Camera, app.GET_CAMERA_AVATAR, Icons.Camera).Flex();
        app.APPLY_AVATAR_BTN = Widgets.Button(shade, Apply, app.APPLY_CHANGE_AVATAR, Icons.Check);
        Dialogs.MakeMain(app.APPLY_AVATAR_BTN);
        // Inactive nodes are searched too, so the caption is found whether or not the page is
        // showing while it is built.
        app.APPLY_AVATAR_TXT = app.APPLY_AVATAR_BTN.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        // Both notices are given the phone's area as parent and not the shade, so hiding the
        // chooser does not hide a message with it.
        app.NO_CAMERA_UI = PhoneLook.Notice(area, "No camera", NoCameraTitle, NoCamera, Ok);
        app.ERROR_LOAD_PHOTO_UI = PhoneLook.Notice(area, "Bad picture", BadPictureTitle, BadPicture, Ok);
        // The gallery and the cropper receive the canvas, not the phone's area, so they are not
        // confined to the phone's screen.
        app.Gallery = new PicturesFolderGallery(canvas);
        app.Cropper = new SquareCropper(canvas);
        app.AVATAR_UI = shade;
        // Hidden last: the profile opens on the card, and AVATAR_UI is the handle by which the
        // layer can be shown again.
        shade.SetActive(false);
    }
}
