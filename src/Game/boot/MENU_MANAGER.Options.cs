using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Boot;

public sealed partial class MENU_MANAGER
{
    /// <summary>The options screen and its four pages, with the tab captions.</summary>
    public Node? OPTIONS_UI;
    public Node? OPTIONS_GRAPHICS_UI;
    public Node? OPTIONS_SOUND_UI;
    public Node? OPTIONS_GAMEPLAY_UI;
    public Node? OPTIONS_CONTROL_UI;
    public Label? GRAPHICS_BUTTON_TXT;
    public Label? SOUND_BUTTON_TXT;
    public Label? GAMEPLAY_BUTTON_TXT;
    public Label? CONTROL_BUTTON_TXT;

    /// <summary>The frame counter of the menu.</summary>
    public Node? FPS_PREFAB;

    /// <summary>The menu's foliage, which sways in the wind unless the leaves are set low.</summary>
    public Material[] LEAVES_MAT = [];

    public int RES_,
        TEX_,
        DRAW_,
        FILTER_,
        RAYS_,
        FPSLOCK_,
        PHYSIC_;

    public void OPEN_OPTIONS()
    {
        MAIN_UI.SetActive(false);
        OPTIONS_UI?.SetActive(true);
        OPEN_GRAPHICS_PANEL();
    }

    public void OPEN_GRAPHICS_PANEL() => ShowPage(OPTIONS_GRAPHICS_UI, GRAPHICS_BUTTON_TXT);

    public void OPEN_SOUND_PANEL() => ShowPage(OPTIONS_SOUND_UI, SOUND_BUTTON_TXT);

    public void OPEN_GAMEPLAY_PANEL() => ShowPage(OPTIONS_GAMEPLAY_UI, GAMEPLAY_BUTTON_TXT);

    public void OPEN_CONTROL_PANEL() => ShowPage(OPTIONS_CONTROL_UI, CONTROL_BUTTON_TXT);

    void ShowPage(Node? page, Label? tab)
    {
        foreach (var t in new[] { GRAPHICS_BUTTON_TXT, SOUND_BUTTON_TXT, GAMEPLAY_BUTTON_TXT, CONTROL_BUTTON_TXT })
            if (t != null)
                t.Color = t == tab ? Highlighted : Available;
        foreach (var p in new[] { OPTIONS_GRAPHICS_UI, OPTIONS_SOUND_UI, OPTIONS_GAMEPLAY_UI, OPTIONS_CONTROL_UI })
            p?.SetActive(p == page);
    }

    /// <summary>Shows the gameplay page again, so that it and the screen refresh in a new language.</summary>
    public void RESTART_GAMEPLAY_PANEL()
    {
        OPTIONS_UI?.SetActive(false);
        OPTIONS_GAMEPLAY_UI?.SetActive(false);
        OPTIONS_GAMEPLAY_UI?.SetActive(true);
        OPTIONS_UI?.SetActive(true);
    }

    /// <summary>The graphics chosen in the menu take effect as the options close.</summary>
    public void CLOSE_OPTIONS()
    {
        GRAPHICS_SETTINGS();
        OPTIONS_UI?.SetActive(false);
        MAIN_UI.SetActive(true);
    }

    /// <summary>The graphics keys that the menu itself shows: shadows, render size, textures, physics, filtering, sun rays, the frame lock, the foliage.</summary>
    public void GRAPHICS_SETTINGS()
    {
        WorldEnvironment.ShadowDistance = 21;
        RES_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Resolution);
        TEX_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Textures);
        DRAW_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Draw);
        FILTER_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Filter);
        RAYS_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.SunRays);
        FPSLOCK_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.FpsLock);
        PHYSIC_ = GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Physics);
        GraphicsApply.Shadows(GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Shadows));
        GraphicsApply.Resolution(RES_);
        GraphicsApply.Textures(TEX_);
        GraphicsApply.Physics(PHYSIC_, now: false);
        // The menu never forces the filtering.
        GraphicsApply.Filter(Math.Min(FILTER_, 1));
        ImageEffects.SunRays = RAYS_ != 0 ? 0.6f : 0;
        GraphicsApply.FrameLock(FPSLOCK_);
        // The menu's foliage sways as the world's does.
        WEATHER_MANAGER.ShakeFoliage(LEAVES_MAT, still: GRAPHICS_OPTIONS.Stored(GRAPHICS_OPTIONS.Leaves) < 0);
    }

    /// <summary>The menu's frame counter follows its key.</summary>
    public void GAMEPLAY_SETTINGS() => FPS_PREFAB?.SetActive(GAMEPLAY_OPTIONS.FpsMeter.Get() == 1);

    /// <summary>The listener starts silent and the menu fades it up to the stored volume.</summary>
    public void AUDIO_SETTINGS()
    {
        AudioListener.Volume = 0;
        MAIN_VOLUME = Keys.MainVolume.Get(fallback: 1);
    }
}
