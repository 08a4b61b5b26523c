using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Phone;

/// <summary>
/// The profile app: the driver's card (avatar, name, plate, money, level, rating, blueprints, odometer, mode,
/// licences, car and reputation), and the avatar chooser with the built-in pictures or an own photo cut square.
/// </summary>
public sealed class PROFILE_APP : Component
{
    [Required]
    public Image AVATAR_IMG = null!;

    [Required]
    public Image AVATAR_IMG2 = null!;

    /// <summary>Entry 0 is the fallback picture; 1 to 15 can be chosen.</summary>
    [Required]
    public Texture[] AVATARS = [];

    [Required]
    public Node AVATAR_UI = null!;

    [Required]
    public Label DRIVER_NAME_TXT = null!;

    [Required]
    public Label DRIVER_BALANCE = null!;

    [Required]
    public Label DRIVER_LEVEL = null!;

    [Required]
    public Label DRIVER_RATING = null!;

    [Required]
    public Label DRIVER_REPUTATION = null!;

    [Required]
    public Label DRIVER_DRAFT = null!;

    [Required]
    public Label CAR_NAME = null!;

    [Required]
    public Label CAR_NOMER = null!;

    [Required]
    public Label CAR_PROBEG = null!;

    /// <summary>The licence badges, categories A to F.</summary>
    [Required]
    public Graphic[] LICENCES = [];

    [Required]
    public Label GAMEMODE_TXT = null!;

    [Required]
    public Button APPLY_AVATAR_BTN = null!;

    [Required]
    public Label APPLY_AVATAR_TXT = null!;

    [Required]
    public Button AVATAR_LEFT_BTN = null!;

    [Required]
    public Button AVATAR_RIGHT_BTN = null!;

    /// <summary>The built-in avatar browsed; -1 while the own picture is current.</summary>
    public int AVATAR_INDEX;

    /// <summary>The own picture waiting to be applied: loaded, then cut square.</summary>
    public Texture? croppedTexture;

    public IGallery? Gallery;
    public ICropper? Cropper;

    /// <summary>Says that this computer has no camera.</summary>
    public Node? NO_CAMERA_UI;

    /// <summary>Says that a picked file is no picture.</summary>
    public Node? ERROR_LOAD_PHOTO_UI;

    public const int LastAvatar = 15;
    const int PictureSize = 512;

    static readonly Text Roubles = new(" Руб", " Rub");
    static readonly Text Drafts = new(" шт", " draft");
    static readonly Text Km = new(" км", " km");
    static readonly Text Arcade = new("Аркада", "Arcade");
    static readonly Text Simulator = new("Симулятор", "Simulator");
    static readonly Text Diesel = new("VEZ RANGER (дизель)", "VEZ RANGER (diesel)");
    static readonly Text Petrol = new("VEZ RANGER (бенз)", "VEZ RANGER (petrol)");

    static readonly (float From, Text Word)[] Reputations =
    [
        (0.8f, new("Законопослушный", "Law-abiding")),
        (0.7f, new("Порядочный", "Decent")),
        (0.6f, new("Честный", "Honest")),
        (0.5f, new("Нейтральный", "Neutral")),
        (0.4f, new("Подозрительный", "Suspicious")),
        (0.3f, new("Сомнительный", "Doubtful")),
        (float.NegativeInfinity, new("Преступник", "Criminal")),
    ];

    static readonly IntKey[] LicenceKeys = [.. "ABCDEF".Select(c => new IntKey("SCHOOL_CAT_" + c))];

    protected override void OnEnable() => BuildCard();

    /// <summary>The reputation as a word; each range includes its lower bound.</summary>
    public static Text ReputationWord(float rep) => Reputations.First(r => rep >= r.From).Word;

    void BuildCard()
    {
        var picture = StoredAvatar();
        AVATAR_IMG.Texture = AVATAR_IMG2.Texture = picture;
        SetApply(false);
        AVATAR_INDEX = Keys.Avatar.Get();
        SetBrowseButtons();
        DRIVER_NAME_TXT.Text = Keys.PlayerName.Get();
        CAR_NOMER.Text = Keys.Plate.Get() + Keys.PlateRegion.Get();
        DRIVER_BALANCE.Text = Number(Keys.PlayerMoney.Get()) + Roubles;
        DRIVER_LEVEL.Text = Number(Keys.PlayerLevel.Get()) + " / 36";
        DRIVER_RATING.Text = Number(Keys.PlayerRating.Get()) + " / 24";
        DRIVER_DRAFT.Text = Number(Keys.PlayerDrafts.Get()) + Drafts;
        CAR_PROBEG.Text = Number(Keys.Odometer.Get()) + Km;
        bool arcade = Keys.GameMode.Get() == 1;
        GAMEMODE_TXT.Text = arcade ? Arcade : Simulator;
        GAMEMODE_TXT.Color = arcade ? new(1, 0.54f, 0, 1) : new(0, 0.74f, 1, 1);
        for (int i = 0; i < LICENCES.Length && i < LicenceKeys.Length; i++)
            LICENCES[i].Color = new(1, 1, 1, LicenceKeys[i].Get() < 2 ? 0.15f : 1);
        CAR_NAME.Text = GAME_MANAGER.FUEL_TYPE == 2 ? Diesel : Petrol;
        DRIVER_REPUTATION.Text = ReputationWord(GAME_MANAGER.PLAYER_REP);
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored choice: a built-in picture, the own picture file, or the fallback.</summary>
    Texture? StoredAvatar()
    {
        int avatar = Keys.Avatar.Get();
        if (avatar >= 1)
            return Entry(avatar);
        return OwnPicture(Keys.AvatarPath.Get()) ?? Entry(0);
    }

    Texture? Entry(int i) => i >= 0 && i < AVATARS.Length ? AVATARS[i] : null;

    /// <summary>
    /// The own picture at <paramref name="path"/>: only the avatar file of the data folder is opened, so that a
    /// stored path can't make the game read any other file.
    /// </summary>
    static Texture? OwnPicture(string path)
    {
        if (!IsAvatarFile(path) || !File.Exists(path))
            return null;
        var data = ImageFiles.Load(path, PictureSize);
        return data == null ? null : new Texture("own avatar", () => data) { Repeat = false };
    }

    public static bool IsAvatarFile(string path)
    {
        if (path.Length == 0)
            return false;
        try
        {
            return string.Equals(
                Path.GetFullPath(path),
                Path.GetFullPath(DataFolder.File(DRIVER_PROFILE.AvatarFileName)),
                StringComparison.Ordinal
            );
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    void SetApply(bool on)
    {
        APPLY_AVATAR_BTN.Interactable = on;
        APPLY_AVATAR_TXT.Color = APPLY_AVATAR_TXT.Color with { A = on ? 1 : 0.16f };
    }

    void SetBrowseButtons()
    {
        AVATAR_LEFT_BTN.Interactable = AVATAR_INDEX > 1;
        AVATAR_RIGHT_BTN.Interactable = AVATAR_INDEX <= LastAvatar - 1;
    }

    /// <summary>Opens the avatar chooser on the stored picture.</summary>
    public void CHANGE_AVATAR()
    {
        AVATAR_IMG.Texture = StoredAvatar();
        SetBrowseButtons();
        AVATAR_UI.SetActive(true);
    }

    public void AVATAR_RIGHT()
    {
        if (AVATAR_INDEX == -1)
            AVATAR_INDEX = 0;
        if (AVATAR_INDEX >= LastAvatar)
            return;
        Browse(AVATAR_INDEX + 1);
    }

    public void AVATAR_LEFT()
    {
        if (AVATAR_INDEX <= 1)
            return;
        Browse(AVATAR_INDEX - 1);
    }

    void Browse(int index)
    {
        // Choosing a built-in picture lets go of an own photo picked before, so that it isn't applied unseen.
        croppedTexture = null;
        AVATAR_INDEX = index;
        AVATAR_IMG.Texture = Entry(index);
        SetBrowseButtons();
        SetApply(AVATAR_INDEX != Keys.Avatar.Get());
    }

    /// <summary>A photo from the pictures folder, to be cut square.</summary>
    public void GET_GALLERY_AVATAR()
    {
        if (Gallery is { IsBusy: false } g)
            PickImage(g, PictureSize);
    }

    /// <summary>There is no camera on the desktop: the button says so.</summary>
    public void GET_CAMERA_AVATAR() => NO_CAMERA_UI?.SetActive(true);

    public void PickImage(IGallery gallery, int maxSize) =>
        gallery.PickImage(path =>
        {
            if (string.IsNullOrEmpty(path))
                return;
            var data = ImageFiles.Load(path, maxSize);
            if (data == null)
            {
                ERROR_LOAD_PHOTO_UI?.SetActive(true);
                return;
            }
            if (Cropper is not { IsOpen: false })
                return;
            StartRoutine(TakeScreenshotAndCrop(new Texture("own avatar", () => data) { Repeat = false }));
        });

    IEnumerator TakeScreenshotAndCrop(Texture picture)
    {
        yield return Wait.Seconds(0.5f);
        Cropper?.Show(
            picture,
            square =>
            {
                // A cancelled crop changes nothing: the photo is not kept for a later apply.
                if (square == null)
                    return;
                croppedTexture = square;
                AVATAR_IMG.Texture = square;
                SetApply(true);
            }
        );
    }

    /// <summary>Stores the chosen avatar: the own square as the avatar file, or the built-in number.</summary>
    public void APPLY_CHANGE_AVATAR()
    {
        if (croppedTexture != null)
        {
            string path = DataFolder.File(DRIVER_PROFILE.AvatarFileName);
            if (AtomicFile.Write(path, ImageFiles.EncodePng(croppedTexture.Data)))
            {
                Keys.Avatar.Set(-1);
                Keys.AvatarPath.Set(path);
                Prefs.Flush();
            }
            else
                ERROR_LOAD_PHOTO_UI?.SetActive(true);
        }
        else
            Keys.Avatar.Set(AVATAR_INDEX);
        AVATAR_UI.SetActive(false);
        BuildCard();
    }

    public void CLOSE_CHANGE_AVATAR() => AVATAR_UI.SetActive(false);
}
