/*
 * Assembles the walking player's node tree and connects it to FP_CameraLook, the hub that the HUD,
 * the held models, the body and the sounds all write into. Build goes from the body and its motor
 * to the camera, then the hub, and only then to the builders that need the hub. Voice fills the
 * hub's sound delegates, so game code plays a sound by calling a delegate without knowing the clip
 * or its volume. The finished node is given to GAME_MANAGER when there is one.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>The player on foot in the open world: body, motor, footsteps and the eyes, at the door of the South City home.</summary>
public static class OnFootPlayer
{
    /// <summary>Where a new game puts the walking player: the home beside the new game's car.</summary>
    public static Pose Start => Places.SouthHome.Door;

    /// <summary>What each ground of the region sounds like underfoot; roads, floors and the rest are hard ground.</summary>
    static List<Footsteps> StepTable()
    {
        // The layer is an index into RegionWorld.LayerNames, so that list and the Places.Ground
        // constants must keep the same order. A layer matched by no case, snow included, sounds
        // like grass.
        static StepSurface Of(int layer) =>
            layer switch
            {
                Places.Ground.Mud or Places.Ground.Swamp => StepSurface.Water,
                Places.Ground.Dirt or Places.Ground.Sand or Places.Ground.Gravel => StepSurface.Gravel,
                Places.Ground.Asphalt => StepSurface.Asphalt,
                _ when Places.Ground.IsSnow(layer) => StepSurface.Snow,
                _ => StepSurface.Grass,
            };
        // The spreads copy the clips into new collections, so changing one entry leaves the others
        // alone. Wading and swimming sounds are the same for every tag; only the land steps
        // differ.
        Footsteps Entry(string tag, StepSurface land) => new(tag, [.. Sounds.Steps(land)], [.. Sounds.Wades], [.. Sounds.Strokes]);
        var table = RegionWorld.LayerNames.Select((name, layer) => Entry(name, Of(layer))).ToList();
        // The last two entries are keyed by node tags, not layer names: untagged things sound like
        // asphalt and those tagged "DIRT" like water.
        table.Add(Entry(Tags.Untagged, StepSurface.Asphalt));
        table.Add(Entry("DIRT", StepSurface.Water));
        return table;
    }

    /// <summary>What the walker hears of their own doings: the backpack's zip, a pick-up, the flashlight's switch.</summary>
    static void Voice(Node player, FP_CameraLook hub)
    {
        // A spatial blend of 0 plays these sounds at the same level wherever the camera turns. One
        // source serves them all because PlayOneShot lets clips overlap.
        var voice = player.AddComponent(new AudioSource { PlayOnEnable = false, SpatialBlend = 0 });
        hub.PICKUP_ITEM_SND = () => voice.PlayOneShot(Sounds.Pickup, 0.7f);
        hub.OPEN_INV_SND = () => voice.PlayOneShot(Sounds.Zip, 0.7f);
        hub.CLOSE_INV_SND = () => voice.PlayOneShot(Sounds.Zip, 0.5f);
        hub.FL_SWITCH = () => voice.PlayOneShot(Sounds.Click, 0.8f);
        hub.OPEN_SHIRINKA_SND = () => voice.PlayOneShot(Sounds.Zip, 0.6f);
        hub.CLOSE_SHIRINKA_SND = () => voice.PlayOneShot(Sounds.Zip, 0.6f);
        hub.DEATH_SND = () => voice.PlayOneShot(Sounds.Hurts[0], 1f);
        hub.SAW_UP_SND = () => voice.PlayOneShot(Sounds.SawStrokes[0], 0.5f);
        hub.SAW_DOWN_SND = () => voice.PlayOneShot(Sounds.SawStrokes[1], 0.5f);
        // Falling trees and rustling bushes take a position and play there in the world, not from
        // the walker.
        hub.FALLEN_TREE_SND = at => Audio.PlayClipAtPoint(Sounds.TreeFall, at, 1f);
        hub.KUST_SND1 = at => Audio.PlayClipAtPoint(Sounds.BushRustles[0], at, 1f);
        hub.KUST_SND2 = at => Audio.PlayClipAtPoint(Sounds.BushRustles[1], at, 1f);
        hub.KUST_SND3 = at => Audio.PlayClipAtPoint(Sounds.BushRustles[2], at, 1f);
        hub.LOAD_LOG_SND = () => voice.PlayOneShot(Sounds.LogThud, 1f);
        hub.LOAD_METALL_SND = () => voice.PlayOneShot(Sounds.ScrapClatter, 1f);
        hub.PICKUP_SND = () => voice.PlayOneShot(Sounds.Pickup, 1f);
        hub.EAT_SND = () => voice.PlayOneShot(Sounds.Eat, 1f);
        hub.BALL_IN_SND = () => voice.PlayOneShot(Sounds.Pickup, 0.8f);
        hub.BALL_OUT_SND = () => voice.PlayOneShot(Sounds.Swish, 1f);
        hub.DRINK_SND = () => voice.PlayOneShot(Sounds.Drink, 1f);
        // The loops need sources of their own, since each holds its clip and must start and stop
        // apart from the one-shots. Both stay silent until started through the hub.
        var stream = player.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Trickle,
                Loop = true,
                PlayOnEnable = false,
                SpatialBlend = 0,
                Volume = 0.5f,
            }
        );
        hub.MOCHA_AUDIO = stream;
        hub.Ontduska_OBJ = player.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Breaths[0],
                Loop = true,
                PlayOnEnable = false,
                SpatialBlend = 0,
            }
        );
    }

    /// <summary>The walker's body radius, metres.</summary>
    public const float BodyRadius = 0.35f;

    /// <summary>How high over the ground the walker's middle is set down, metres: half his height and a hand's breadth to settle.</summary>
    public const float StandHeight = 0.95f;

    public static void Build(Scene scene)
    {
        var player = scene.CreateNode("Player", Start.Position, Start.Rotation);
        player.Tag = Tags.Player;
        player.Layer = FP_Controller.BodyLayer;
        player.AddComponent(
            new CharacterController
            {
                Center = Vector3.Zero,
                Height = 1.8f,
                Radius = BodyRadius,
                StepOffset = FP_Controller.LandStep,
                SlopeLimit = 50f,
            }
        );
        player.AddComponent<FP_Input>();
        var steps = player.AddComponent(
            new FP_FootSteps
            {
                jumpSound = Sounds.Steps(StepSurface.Gravel)[0],
                landSound = Sounds.Steps(StepSurface.Gravel)[1],
                watersound = Sounds.PlungeSplashes[0],
                watersound2 = Sounds.PlungeSplashes[1],
                footsteps = StepTable(),
            }
        );
        player.AddComponent<FP_Controller>();

        // The player's origin is the middle of a 1.8 m capsule, so the feet are at -0.9 and the
        // eyes, at 0.7, stand 1.6 m above them.
        var eyes = player.AddChild("Main Camera", new Vector3(0, 0.7f, 0), Quaternion.Identity);
        eyes.Tag = Tags.MainCamera;
        // The eyes are on the body's axis, about 0.35 m from a wall the body touches; a near plane
        // beyond that would cut the wall away.
        eyes.AddComponent(new Camera { Near = 0.05f });
        eyes.AddComponent<Game.World.CameraDepthTexture>();
        // The look ray runs from the eyes.
        eyes.AddComponent<Game.World.RAYCAST_MANAGER>();
        var stepSource = player.AddComponent(
            new AudioSource
            {
                PlayOnEnable = false,
                SpatialBlend = 0,
                Volume = 0.6f,
            }
        );
        // The camera and the step source must already exist, because the hub takes both here.
        var hub = player.AddComponent(
            new FP_CameraLook
            {
                Bob = new HeadBob { MainCamera = eyes },
                StepSource = stepSource,
            }
        );
        OnFootHud.Build(scene, hub);
        HeldModels.Build(eyes, hub);
        PlayerBody.Build(player, hub);
        hub.FOR_BALL_PARENT = eyes.AddChild("Ball in hand", new Vector3(0.12f, -0.28f, 0.55f), Quaternion.Identity);
        player.AddComponent<FP_FastTurn>();
        Voice(player, hub);
        // The player's position is read when a tree is felled, not when this is built, so it is
        // the walker's place at that moment.
        hub.FellTree = trunk => FieldPlaces.Fell(scene, trunk, player.Position);
        if (GAME_MANAGER.Instance is { } gm)
            gm.PLAYER = player;
    }
}
