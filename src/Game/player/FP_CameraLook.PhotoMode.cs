using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

public sealed partial class FP_CameraLook
{
    /// <summary>The walker's photo mode is open.</summary>
    public bool PHOTO_MODE;

    /// <summary>0 the normal view; 1 the selfie.</summary>
    public int PHOTO_MODE_;

    /// <summary>The walker's photo controls, the on-foot HUD they replace, and the "picture saved" badge.</summary>
    public Node? FOTO_CAMERA_UI;
    public Node[] PHOTO_HIDES = [];
    public Node? PHOTO_SCREEN_CREATED_;
    public Label? PHOTO_SCREEN_CREATED_TXT;

    /// <summary>The field of view of the photo lens and of the eyes, degrees.</summary>
    const float PhotoFieldOfView = 45,
        EyesFieldOfView = 60;

    /// <summary>Photo mode on foot: the meters and buttons step aside and the view narrows.</summary>
    public void OPEN_PHOTOMODE()
    {
        GAME_MANAGER.Instance?.TOOGLE_PHOTOMODE_();
        if (GAME_MANAGER.IN_BOAT)
            return;
        // The hands are empty for the picture, and the backpack is put away.
        SELECT_ITEM(0);
        CLOSE_INVENTORY();
        Phone.PHONE_MANAGER.CLOSE_PHONE_NO_SND();
        SetFieldOfView(PhotoFieldOfView);
        PHOTO_MODE = true;
        PHOTO_MODE_ = 0;
        foreach (var n in PHOTO_HIDES)
            n.SetActive(false);
        PHONE?.SetActive(false);
        FOTO_CAMERA_UI?.SetActive(true);
        SELFIE?.SetActive(!GAME_MANAGER.IN_HUNTING);
        Input.CursorLocked = false;
    }

    /// <summary>The selfie switch, hidden while hunting.</summary>
    public Node? SELFIE;

    /// <summary>Flips between the view ahead and the selfie, in which the camera is held out and turned back at the walker.</summary>
    public void CHANGE_PHOTOMODE()
    {
        if (!PHOTO_MODE || GAME_MANAGER.IN_HUNTING)
            return;
        PHOTO_MODE_ = PHOTO_MODE_ == 0 ? 1 : 0;
        pitch = 0;
    }

    /// <summary>The shutter: a picture of its own name in the pictures folder, "saved" only once it is written.</summary>
    public void TAKE_SCREENSHOT()
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        PHOTO_SCREEN_CREATED_?.SetActive(false);
        gm.StartRoutine(gm.TakeScreenshotAndSave(FOTO_CAMERA_UI, PHOTO_SCREEN_CREATED_, PHOTO_SCREEN_CREATED_TXT, () => PHOTO_MODE));
    }

    public void CLOSE_PHOTOMODE()
    {
        SetFieldOfView(EyesFieldOfView);
        PHOTO_MODE_ = 0;
        PHOTO_MODE = false;
        foreach (var n in PHOTO_HIDES)
            n.SetActive(true);
        PHONE?.SetActive(true);
        FOTO_CAMERA_UI?.SetActive(false);
        Input.CursorLocked = true;
    }

    void SetFieldOfView(float degrees)
    {
        if (Bob.MainCamera?.GetComponent<Camera>() is { } lens)
            lens.FieldOfView = degrees;
    }
}
