using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The walker's own body, in the beard, hat and clothes of the wardrobe: shown only when the camera turns round for
/// a selfie, so that the eyes never look out from inside the head.
/// </summary>
public static class PlayerBody
{
    public static void Build(Node player, FP_CameraLook hub)
    {
        var look = Wardrobe.PlayerLook;
        var man = Person.Create(look, "Walker's body");
        man.SetParent(player, false);
        // The rig stands on its feet, the body's origin 0.9 m above them; it faces the way the walker looks.
        man.LocalPosition = new Vector3(0, -0.9f, 0);
        man.LocalRotation = Quaternion.Identity;
        var (beards, hats) = Wardrobe.Dress(man, look, "walker");
        man.AddComponent(
            new UPDATE_PLAYER_VIEW
            {
                BEARD_STADIA = beards,
                HAT = hats,
                SKINS = Wardrobe.ClothesMaterials("walker"),
                SKIN = man.Descendants().First(n => n.Name == "Chest").GetComponent<MeshRenderer>(),
            }
        );
        man.GetComponent<Animator>()?.Play("Idle");
        man.SetActive(false);
        player.AddComponent(new ShownInTheSelfie { Hub = hub, Body = man });
    }

    sealed class ShownInTheSelfie : Component
    {
        public FP_CameraLook Hub = null!;
        public Node Body = null!;

        protected override void OnLateFrame()
        {
            bool selfie = Hub.PHOTO_MODE && Hub.PHOTO_MODE_ == 1;
            if (Body.ActiveSelf != selfie)
                Body.SetActive(selfie);
        }
    }
}
