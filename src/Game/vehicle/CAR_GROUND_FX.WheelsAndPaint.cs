/*
 * Fits the chosen wheels, rims, wheel width and paint to the car by swapping meshes, materials and
 * textures on nodes the class already holds. The wheel, rim and style methods take a catalogue
 * index, replace one outside its array with 0, and note the choice in the T_CLIMB fields. Wheels
 * also change the colliders, so they affect driving as well as looks. Paint goes through
 * ApplyPaint and then SetFinish, and both need the body material.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Vehicle;

public sealed partial class CAR_GROUND_FX
{
    public void UPDATE_WHEELS(int WHEEL_INDEX, int WHEEL_DIAM)
    {
        if (Node.Scene?.BuildIndex == ClimbSceneIndex)
            WHEEL_DIAM = 17;
        // The index is stored as passed in, before the chain offset is taken off or a bad value
        // replaced; the diameter is stored after the climb scene has forced it to 17.
        T_CLIMB_TYRE_INDEX = WHEEL_INDEX;
        T_CLIMB_TYRE_DIAM = WHEEL_DIAM;
        WH = WHEEL_INDEX;
        SHADOW_ALPHA = 0;
        // An unknown diameter leaves the colliders and WHEEL_SIZE as they were.
        if (WheelOfDiameter(WHEEL_DIAM) is { } size)
        {
            foreach (var w in WheelColliders)
            {
                w.Radius = size.Radius;
                w.Center = new Vector3(0, size.CentreY, 0);
            }
            WHEEL_SIZE = size.Size;
        }
        // Indexes from 7 up mean the same tyre models with chains: 9 gives model 2 and
        // ChainScales[2].
        bool chains = WHEEL_INDEX >= 7;
        int model = chains ? WHEEL_INDEX - 7 : WHEEL_INDEX;
        if (model < 0 || model >= Type_mesh.Length)
            model = 0;
        foreach (var c in CHAIN)
        {
            c.SetActive(chains);
            if (chains && WHEEL_INDEX - 7 < ChainScales.Length)
                c.LocalScale = ChainScales[WHEEL_INDEX - 7];
        }
        foreach (var t in Tyres)
        {
            if (model < Type_mesh.Length)
                t.Mesh = Type_mesh[model];
            if (model < Type_mat.Length)
                t.Material = Type_mat[model];
        }
        foreach (var w in WheelObjects)
            w.LocalScale = new Vector3(WHEEL_SIZE);
        // Must follow the collider loop, since both values derive from the radius just set.
        if (WheelColliders.Length > 0)
        {
            WHEELS_RADIUS_START = WheelColliders[0].Radius;
            WHEELS_RADIUS_NEED = WHEELS_RADIUS_START - 0.11f;
        }
    }

    public void UPDATE_DISK(int DISK_INDEX)
    {
        T_CLIMB_DISK_INDEX = DISK_INDEX;
        SHADOW_ALPHA = 0;
        if (DISK_INDEX < 0 || DISK_INDEX >= Disk_mesh.Length)
            DISK_INDEX = 0;
        // The rim colour comes from the saved keys, with white for a channel never saved.
        // UPDATE_DISK_COLOR doesn't write those keys, so a colour set only there is lost at the
        // next rim change.
        var colour = new Rgba(
            Keys.CarLook.RimColour[0].Get(fallback: 1f),
            Keys.CarLook.RimColour[1].Get(fallback: 1f),
            Keys.CarLook.RimColour[2].Get(fallback: 1f)
        );
        foreach (var rim in WHEEL_DISK)
        {
            if (DISK_INDEX < Disk_mesh.Length)
                rim.Mesh = Disk_mesh[DISK_INDEX];
            if (DISK_INDEX < Disk_mat.Length)
                rim.Material = Disk_mat[DISK_INDEX];
            if (rim.Material != null)
                rim.Material.Color = colour;
        }
    }

    public void UPDATE_DISK_COLOR(float R, float G, float B)
    {
        (T_DISK_COLOR_R, T_DISK_COLOR_G, T_DISK_COLOR_B) = (R, G, B);
        foreach (var rim in WHEEL_DISK)
            if (rim.Material != null)
                rim.Material.Color = new Rgba(R, G, B);
    }

    /// <summary>Widens the wheels: the wheel set is hidden for a moment while it is scaled, so the wheels never jump.</summary>
    public void UPDATE_WIDTH(float width)
    {
        width_ = width;
        StartRoutine(UPD_WIDTH());
    }

    IEnumerator<Wait> UPD_WIDTH()
    {
        foreach (var w in WHEELS_BASE_OBJ)
            w.SetActive(false);
        yield return Wait.Seconds(0.025f);
        foreach (var w in WHEELS_BASE_OBJ)
        {
            // width_ is read after the wait, so when calls overlap the latest width wins. Only X,
            // the wheel's width, is scaled.
            w.LocalScale = new Vector3(width_, 1, 1);
            w.SetActive(true);
        }
    }

    /// <summary>Puts a paint (or skin) under the wear on the body.</summary>
    public Action<Texture>? ShowPaint;

    /// <summary>Loads the player's own skin picture; null when there is no such file or it isn't a picture.</summary>
    public Func<string, Texture?>? LoadSkin;

    public void UPDATE_STYLE(int INDEX, int TYPE)
    {
        if (Main_car_mat == null)
            return;
        // -1 selects the player's own picture. If it can't be loaded, the saved style is reset to
        // 0 and the stock paint below is applied instead.
        if (INDEX == -1)
        {
            var skin = LoadSkin?.Invoke(Keys.CarLook.CustomSkinPath.Get());
            if (skin != null)
                ApplyPaint(skin);
            else
            {
                Keys.CarLook.StyleIndex.Town.Set(0);
                Keys.CarLook.StyleType.Town.Set(0);
                Prefs.Flush();
                INDEX = 0;
                TYPE = 0;
            }
        }
        if (INDEX != -1)
        {
            if (INDEX < 0 || INDEX >= STYLE_TEX.Length)
                INDEX = 0;
            if (STYLE_TEX.Length > 0)
                ApplyPaint(STYLE_TEX[INDEX]);
        }
        // Stored after the fallbacks, so these hold the style really applied, with -1 for a loaded
        // skin.
        T_CLIMB_STYLE_INDEX = INDEX;
        T_CLIMB_STYLE_TYPE = TYPE;
        switch (TYPE)
        {
            case 0:
                SetFinish(0.4f, NORMAL_CUBEMAP);
                break;
            case 1:
                SetFinish(0.3f, METALL_CUBEMAP);
                break;
            case 2:
                SetFinish(0f, null);
                break;
        }
    }

    void ApplyPaint(Texture paint)
    {
        // A ShowPaint handler takes over completely; the material's texture is set here only
        // without one.
        if (ShowPaint != null)
            ShowPaint(paint);
        else if (Main_car_mat != null)
            Main_car_mat.Texture = paint;
    }

    /// <summary>The paint's shine: how much of the sky it mirrors, and whether it is metallic.</summary>
    void SetFinish(float intensity, Texture? cubemap)
    {
        if (Main_car_mat == null)
            return;
        Main_car_mat.SetFloat("_Intensity", intensity);
        // Gloss follows intensity: 0.4 gives 0.65, and 0 gives 0.25.
        Main_car_mat.Gloss = 0.25f + intensity;
        // The null test keeps type 2 from counting as metallic when METALL_CUBEMAP is itself null.
        Main_car_mat.SetFloat("_Metallic", cubemap == METALL_CUBEMAP && cubemap != null ? 1f : 0f);
    }
}
