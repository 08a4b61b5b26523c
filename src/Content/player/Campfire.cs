using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>A campfire: a ring of stones round split logs; lit, it flames, crackles and throws a warm flickering light.</summary>
public static class Campfire
{
    public static Node Build(Scene scene, Vector3 at)
    {
        var fire = scene.CreateNode("Campfire", at, Quaternion.Identity);
        fire.Tag = "FIRE";
        fire.AddPart("Stones", FieldModels.Stones);
        fire.AddPart("Wood", FieldModels.Firewood);
        // Tall enough for the eyes of someone standing over it to find.
        fire.AddComponent(new BoxCollider { Size = new(1.3f, 0.5f, 1.3f), Center = new(0, 0.25f, 0) });

        var flames = fire.AddChild("Flames", new Vector3(0, 0.1f, 0));
        Firelight.Burn(flames, 0.8f, glowHeight: 0.6f, range: 6f, intensity: 0.7f, heard: 18f);
        flames.SetActive(false);

        var voice = fire.AddComponent(
            new AudioSource
            {
                PlayOnEnable = false,
                MinDistance = 2,
                MaxDistance = 15,
            }
        );
        fire.AddComponent(
            new FIRE_LOGIC
            {
                FIRE = flames,
                MakeDish = FieldModels.Dish,
                LIGHT_SND = () => voice.PlayOneShot(Sounds.MatchStrike, 1f),
                PUT_OUT_SND = () => voice.PlayOneShot(Sounds.Douse, 1f),
            }
        );
        return fire;
    }
}
