using System.Numerics;
using VezRanger.Content.Player;
using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Game.Tests.OnFoot;

/// <summary>The walking player with the on-foot HUD, on a floor, with things to set before the eyes.</summary>
public abstract class OnFootFixture : GameFixture
{
    protected readonly FP_CameraLook Hub;
    protected readonly Node Body;

    protected OnFootFixture()
    {
        FP_CameraLook.MISSION_FAILED();
        var floor = Scene.CreateNode("Floor", OnFootPlayer.Start.Position - new Vector3(0, 1, 0), Quaternion.Identity);
        floor.AddComponent(new BoxCollider { Size = new(600, 0.2f, 600) });
        OnFootPlayer.Build(Scene);
        Body = Scenes.FindByTag(Tags.Player)!;
        Hub = Body.GetComponent<FP_CameraLook>()!;
        Time.Scale = Game.Core.TimeScales.Running;
        Frames(2);
    }

    protected OnFootPrompt Prompt(PromptId id) => Hub.Prompt(id)!;

    /// <summary>A thing named and tagged as the look ray knows it, one metre before the eyes.</summary>
    protected Node Before(string name, string tag = Tags.Untagged)
    {
        var eyes = Hub.Bob.MainCamera!;
        var at = eyes.Position + Vector3.Transform(Vector3.UnitZ, eyes.Rotation) * 1f;
        var n = Scene.CreateNode(name, at, Quaternion.Identity);
        n.Tag = tag;
        n.AddComponent(new BoxCollider { Size = new(0.3f, 0.3f, 0.3f) });
        return n;
    }

    /// <summary>Runs on through the next look of the eyes.</summary>
    protected static void NextLook()
    {
        do Frames(1);
        while (Time.FrameCount % 25 != 1);
    }

    protected static void Tap(Key key)
    {
        Input.SetKey(key, true);
        Frames(1);
        Input.SetKey(key, false);
        Frames(1);
    }
}
