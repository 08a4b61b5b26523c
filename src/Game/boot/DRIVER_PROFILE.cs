using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

/// <summary>
/// The new-game panel: the driver's name, the plate and its region, an avatar (built in or the player's own
/// picture, cropped square), the difficulty that fixes the start money, and the game mode. Play stores the profile,
/// writes the new game and goes into the world.
/// </summary>
public sealed class DRIVER_PROFILE : Component
{
    public const int AvatarCount = 15;
    public const string AvatarFileName = "QTL_VEZ_AVATAR.png";

    static readonly Text Simulator = new("Симулятор", "Simulator");
    static readonly Text Arcade = new("Аркада", "Arcade");
    static readonly Text Roubles = new(" руб", " rub");
    static readonly int[] StartMoney = [5000, 25000, 50000];

    /// <summary>The 36 skills of the three trees, which the arcade mode owns from the start.</summary>
    static readonly string[] AllSkills =
    [
        .. SaveKeyList.Range("SKILL_1_1..SKILL_1_10"),
        .. SaveKeyList.Range("SKILL_2_1..SKILL_2_10"),
        .. SaveKeyList.Range("SKILL_3_1..SKILL_3_16"),
    ];

    public static readonly Rgba PlayOff = new(0.66f, 0.61f, 0.54f, 0.16f);

    /// <summary>The chosen difficulty, 0 to 2, kept for the whole run.</summary>
    public static int DIFF_ = 1;

    /// <summary>0 Simulator, 1 Arcade.</summary>
    public int GAME_MODE_;

    /// <summary>The chosen built-in avatar, 1 to 15.</summary>
    public int AVATAR_INDEX = 1;

    /// <summary>The player's own picture, loaded and then cropped; none while a built-in avatar is chosen.</summary>
    public Texture? croppedTexture;

    [Required]
    public MENU_MANAGER MM = null!;

    /// <summary>The 15 built-in avatars.</summary>
    public Texture[] AVATARS = [];

    [Required]
    public TextField NAME_FIELD = null!;

    [Required]
    public TextField CAR_NOMER_FIELD = null!;

    [Required]
    public TextField REGION_FIELD = null!;

    [Required]
    public Image AVATAR_IMG = null!;

    [Required]
    public Label DRIVER_NAME_TXT = null!;

    [Required]
    public Label diff_txt = null!;

    [Required]
    public Label GAME_MODE_TXT = null!;

    [Required]
    public Label PLAY_GAME_TXT = null!;

    [Required]
    public Button diff_BUT_LEFT = null!;

    [Required]
    public Button diff_BUT_RIGHT = null!;

    [Required]
    public Button AVATAR_LEFT_BTN = null!;

    [Required]
    public Button AVATAR_RIGHT_BTN = null!;

    [Required]
    public Button GAMEMODE_LEFT_BTN = null!;

    [Required]
    public Button GAMEMODE_RIGHT_BTN = null!;

    [Required]
    public Button PLAY_GAME = null!;

    [Required]
    public Node GAMEMODE_WARNING_UI = null!;

    [Required]
    public Node ERROR_LOAD_PHOTO_UI = null!;

    /// <summary>Shown when the avatar picture could not be written; the game starts with the built-in avatar.</summary>
    public Node? ERROR_SAVE_PHOTO_UI;

    /// <summary>Shown by the camera button: this computer has no camera to take a picture with.</summary>
    public Node? NO_CAMERA_UI;

    /// <summary>The player's pictures folder, and the square cropper.</summary>
    public IGallery? Gallery;
    public ICropper? Cropper;

    /// <summary>The name label flashes until a name is typed.</summary>
    public Component? NameHint;

    protected override void OnCreate()
    {
        NAME_FIELD.Changed += _ => CHANGE_NAME();
        CAR_NOMER_FIELD.Changed += _ => CHANGE_NOMER();
        REGION_FIELD.Changed += _ => CHANGE_REGION();
    }

    /// <summary>Each showing starts from the same profile.</summary>
    protected override void OnEnable()
    {
        REGION_FIELD.Text = "52";
        NAME_FIELD.Text = "";
        CAR_NOMER_FIELD.Text = "MIRTAUS";
        croppedTexture = null;
        GAME_MODE_ = 0;
        ShowMode();
        AVATAR_INDEX = 1;
        DIFF_ = 1;
        ShowAvatar();
        PLAY_GAME.Interactable = false;
        PLAY_GAME_TXT.Color = PlayOff;
        ShowDifficulty();
        if (NameHint != null)
            NameHint.Enabled = true;
        if (MENU_MANAGER.NEW_GAME_PLUS)
        {
            diff_BUT_LEFT.Interactable = diff_BUT_RIGHT.Interactable = false;
            diff_txt.Text = Keys.PlayerMoney.Get().ToString(System.Globalization.CultureInfo.InvariantCulture) + Roubles.Current;
        }
    }

    public void DIFF_LEFT()
    {
        if (DIFF_ > 0)
            DIFF_--;
        ShowDifficulty();
    }

    public void DIFF_RIGHT()
    {
        if (DIFF_ <= 1)
            DIFF_++;
        ShowDifficulty();
    }

    void ShowDifficulty()
    {
        diff_BUT_LEFT.Interactable = DIFF_ > 0;
        diff_BUT_RIGHT.Interactable = DIFF_ < 2;
        diff_txt.Text = StartMoney[DIFF_].ToString(System.Globalization.CultureInfo.InvariantCulture) + Roubles.Current;
    }

    public void GAMEMODE_LEFT()
    {
        if (GAME_MODE_ > 0)
            GAME_MODE_--;
        ShowMode();
    }

    public void GAMEMODE_RIGHT()
    {
        if (GAME_MODE_ != 0)
            return;
        GAME_MODE_ = 1;
        ShowMode();
        GAMEMODE_WARNING_UI.SetActive(true);
    }

    void ShowMode()
    {
        GAMEMODE_LEFT_BTN.Interactable = GAME_MODE_ == 1;
        GAMEMODE_RIGHT_BTN.Interactable = GAME_MODE_ == 0;
        GAME_MODE_TXT.Text = GAME_MODE_ == 1 ? Arcade : Simulator;
    }

    /// <summary>A built-in avatar discards a picture picked before.</summary>
    public void AVATAR_RIGHT()
    {
        if (AVATAR_INDEX > AvatarCount - 1)
            return;
        croppedTexture = null;
        AVATAR_INDEX++;
        ShowAvatar();
    }

    public void AVATAR_LEFT()
    {
        if (AVATAR_INDEX < 2)
            return;
        croppedTexture = null;
        AVATAR_INDEX--;
        ShowAvatar();
    }

    void ShowAvatar()
    {
        if (AVATARS.Length >= AVATAR_INDEX)
            AVATAR_IMG.Texture = AVATARS[AVATAR_INDEX - 1];
        AVATAR_LEFT_BTN.Interactable = AVATAR_INDEX > 1;
        AVATAR_RIGHT_BTN.Interactable = AVATAR_INDEX < AvatarCount;
    }

    /// <summary>The player's own picture from the pictures folder, to be cropped square.</summary>
    public void GET_GALLERY_AVATAR()
    {
        if (Gallery is { IsBusy: false } g)
            PickImage(g, PictureSize);
    }

    /// <summary>There is no camera on the desktop; the button says so.</summary>
    public void GET_CAMERA_AVATAR() => NO_CAMERA_UI?.SetActive(true);

    const int PictureSize = 512;

    public void PickImage(IGallery gallery, int maxSize) =>
        gallery.PickImage(path =>
        {
            if (path == null)
                return;
            // A file that is no picture leaves the avatar as it was, a picture picked before included.
            var picture = ImageFiles.Load(path, maxSize);
            if (picture != null)
                croppedTexture = new Texture("own avatar", () => picture) { Repeat = false };
            if (Cropper is { IsOpen: true })
                return;
            if (picture == null)
                ERROR_LOAD_PHOTO_UI.SetActive(true);
            else
                StartRoutine(TakeScreenshotAndCrop());
        });

    /// <summary>The loaded picture goes to the cropper; a cancelled crop keeps it whole, and the preview shows it so.</summary>
    System.Collections.IEnumerator TakeScreenshotAndCrop()
    {
        yield return Wait.Seconds(0.5f);
        if (croppedTexture is not { } picture || Cropper == null)
            yield break;
        Cropper.Show(
            picture,
            square =>
            {
                if (square != null)
                    croppedTexture = square;
                AVATAR_IMG.Texture = croppedTexture;
            }
        );
    }

    /// <summary>A game can't start without a name.</summary>
    public void CHANGE_NAME()
    {
        if (NameHint != null)
            NameHint.Enabled = false;
        DRIVER_NAME_TXT.Color = MENU_MANAGER.Available;
        bool named = NAME_FIELD.Text.Length > 0;
        PLAY_GAME.Interactable = named;
        PLAY_GAME_TXT.Color = named ? MENU_MANAGER.Highlighted : PlayOff;
    }

    /// <summary>The menu car shows the stored plate; the typed one is stored when play starts.</summary>
    public void CHANGE_NOMER() => MM.UPD_CAR_NOMERS();

    public void CHANGE_REGION() => MM.UPD_CAR_NOMERS();

    /// <summary>Stores the profile, writes the new game (or new game plus) and goes into the world.</summary>
    public void START_GAME()
    {
        Keys.Difficulty.Set(DIFF_);
        if (croppedTexture != null && SaveAvatar(croppedTexture) is { } path)
        {
            Keys.Avatar.Set(-1);
            Keys.AvatarPath.Set(path);
            Prefs.Flush();
        }
        else
            Keys.Avatar.Set(AVATAR_INDEX);
        Keys.PlateRegion.Set(REGION_FIELD.Text);
        Keys.PlayerName.Set(NAME_FIELD.Text);
        Keys.Plate.Set(CAR_NOMER_FIELD.Text);
        Keys.GameMode.Set(GAME_MODE_);
        Keys.NewGame.Set(1);
        if (MENU_MANAGER.NEW_GAME_PLUS)
            MENU_MANAGER.WRITE_PLAYER_STORY();
        else
            MENU_MANAGER.WRITE_PLAYER_DATA();
        if (GAME_MODE_ == 1)
            foreach (var skill in AllSkills)
                Prefs.Store.SetInt(skill, 2);
        MM.CONTINUE();
    }

    /// <summary>
    /// Writes the picture as the avatar file of the data folder; null (and the built-in avatar kept) when the disk
    /// refuses, which the panel says.
    /// </summary>
    string? SaveAvatar(Texture picture)
    {
        string path = DataFolder.File(AvatarFileName);
        if (AtomicFile.Write(path, ImageFiles.EncodePng(picture.Data)))
            return path;
        ERROR_SAVE_PHOTO_UI?.SetActive(true);
        return null;
    }
}
