/*
 * Fills the fields and callbacks of a CAR_GROUND_FX from a car that CarModel.Build has already
 * made. Wire adds mount nodes under the body, pairs each with a list of templates for the parts
 * that fit there, then hands over the stock nodes, materials and painters to be switched or
 * changed. It has to run before any look is chosen, as CarModel.Display does, and once per car,
 * since each call adds new mounts and another winch.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// Hands the car's look component what it shows: the service station's catalogue of parts, tyres, rims, paints and
/// stickers, the mounts on this car, and the painters of its plate and wear.
/// </summary>
public static class CarLook
{
    /// <summary>
    /// Prefix of the tags made by Kind, as in TUNING_ARKA; the accessory and decoration tags go
    /// without it.
    /// </summary>
    public const string TuningTag = "TUNING_";

    /// <summary>Gives <paramref name="fx"/> the parts of the car built as <paramref name="parts"/>.</summary>
    public static void Wire(CAR_GROUND_FX fx, CarParts parts)
    {
        var body = parts.Body;
        var tuning = body.AddChild("TuningPoint");
        var seats = body.AddChild("SeatsPoint");
        var accessories = body.AddChild("AccessoryPoint");
        fx.T_GP_OBJ = Kind("GLASS_PROTECT", CarTuningMeshes.WindowGuards, tuning);
        fx.T_LP_OBJ = Kind("LIGHT_PROTECT", CarTuningMeshes.LightGuards, tuning);
        fx.T_ARKA_OBJ = Kind("ARKA", CarTuningMeshes.Arches, tuning);
        fx.T_POROG_OBJ = Kind("POROG", CarTuningMeshes.Sills, tuning);
        fx.T_SNORKEL_OBJ = Kind("SNORKEL", CarTuningMeshes.Snorkels, tuning);
        fx.T_BAGAZNIK_OBJ = Kind("BAGAZNIK", CarTuningMeshes.RoofRacks, tuning);
        fx.T_FR_BUMPER = Kind("FR_BUMPER", CarTuningMeshes.FrontBumpers, tuning);
        fx.T_RR_BUMPER = Kind("RR_BUMPER", CarTuningMeshes.RearBumpers, tuning);
        fx.T_KRESLO_OBJ = Kind("KRESLO", CarTuningMeshes.Seats, seats);
        fx.T_ACS_OBJ = new FittedPart("ACS", Placed(CarTuningMeshes.Accessories, CarTuningMeshes.AccessorySpot), accessories);
        fx.T_DEC_OBJ = new FittedPart("DEC", Placed(CarTuningMeshes.Decorations, CarTuningMeshes.DecorationSpot), accessories);

        fx.FRONT_BUMPER = parts.FrontBumper;
        fx.REAR_BUMPER = parts.RearBumper;
        fx.REVERSE_LIGHT = parts.ReverseLamps;
        fx.NOMER_FRONT_OBJ = parts.FrontPlate;
        fx.PlateHolderFor = CarTuningMeshes.PlateHolder;
        fx.WinchPlaceFor = CarTuningMeshes.WinchPlace;
        var winch = body.AddPart("Winch", CarTuningMeshes.Winches[0], KitMaterials.Painted);
        // The winch node exists from the start with the first mesh, but stays hidden until one is
        // fitted.
        winch.SetActive(false);
        fx.LEBEDKA_MAIN_OBJ = winch.GetComponent<MeshRenderer>();
        fx.Lebedka_mesh = CarTuningMeshes.Winches;
        // One material per mesh, so that the same index serves both arrays; the tyre and rim pairs
        // below follow the same rule.
        fx.Lebedka_mat = [.. CarTuningMeshes.Winches.Select(_ => KitMaterials.Painted)];

        // The lookups go down the tree that CarModel builds for each wheel: Size, then Width, then
        // Tyre, Rim and Chains. The names must match exactly, as a missing node would only show up
        // as a null here. The spare wheel is not among these four.
        fx.WheelObjects = [.. parts.Wheels.Select(w => w.FindChild("Size")!)];
        fx.WHEELS_BASE_OBJ = [.. fx.WheelObjects.Select(s => s.FindChild("Width")!)];
        fx.Tyres = [.. fx.WHEELS_BASE_OBJ.Select(w => w.FindChild("Tyre")!.GetComponent<MeshRenderer>()!)];
        fx.WHEEL_DISK = [.. fx.WHEELS_BASE_OBJ.Select(w => w.FindChild("Rim")!.GetComponent<MeshRenderer>()!)];
        fx.CHAIN = [.. fx.WHEELS_BASE_OBJ.Select(w => w.FindChild("Chains")!)];
        fx.Type_mesh = CarRunningGear.Tyres;
        fx.Type_mat = [.. CarRunningGear.Tyres.Select(_ => KitMaterials.Painted)];
        fx.Disk_mesh = CarRunningGear.Rims;
        // Every rim design shares this car's one rim material, which the spare's rim wears too, so
        // a change of its colour shows on all of them.
        fx.Disk_mat = [.. CarRunningGear.Rims.Select(_ => parts.Materials.Rims)];
        // The search starts at the car's root, the body's parent, because the wheels hang beside
        // the body and not under it. The array is filled now, so colliders added later are not in
        // it.
        fx.WheelColliders = [.. parts.Body.Parent!.GetComponentsInChildren<WheelCollider>(includeInactive: true)];

        fx.Main_car_mat = parts.Materials.Paint;
        fx.STYLE_TEX = CarPaint.Styles;
        fx.CAR_GLASS = parts.Materials.Glass;
        fx.ShowPaint = parts.Paint.SetBase;
        fx.ShowWear = parts.Paint.SetWear;
        fx.LoadSkin = path => CarPictures.Load(path, 2048);
        fx.LoadPicture = CarPictures.Load;
        // Both plates wear this one material, so setting its texture renumbers front and rear
        // together.
        fx.UpdatePlate = (number, region) => parts.Materials.Plates.Texture = SignTextures.NumberPlate(number, region);
        fx.DM = [.. parts.MudClumps];
        fx.Wheel_dirt_mat = parts.Materials.WheelDirt;
        CarStickers.Wire(fx, parts);
    }

    /// <summary>
    /// Places the meshes at the mount's own origin, unlike accessories and decorations, which pass
    /// a spot of their own.
    /// </summary>
    static FittedPart Kind(string tag, Mesh[] meshes, Node mount) => new(TuningTag + tag, Placed(meshes, Vector3.Zero), mount);

    /// <summary>Templates that place one mesh each at <paramref name="spot"/> of their mount.</summary>
    static Func<Node>[] Placed(Mesh[] meshes, Vector3 spot) =>
        [
            .. meshes.Select(m =>
                (Func<Node>)(
                    () =>
                    {
                        // Runs only when the template is called, and each call makes a fresh node
                        // without a parent, so the caller has to attach it. Templates keep the
                        // order of the meshes.
                        var holder = new Node(m.Name);
                        holder.AddPart("Part", m, KitMaterials.Painted, spot);
                        return holder;
                    }
                )
            ),
        ];
}
