using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Playthroughs;

/// <summary>The monkey's watch on a stuck screen over the engine's test ground, whose camera follows the vehicle as it sways.</summary>
static class StillGamePlaythroughs
{
    /// <summary>
    /// A screen whose button does nothing is frozen, although a control shows and the camera moves; one whose button
    /// or whose Escape key changes it is not.
    /// </summary>
    [Playthrough("engine")]
    static void TheWatchCallsAScreenFrozenOnlyWhenNoWayLeadsOut(Player player)
    {
        player.Arrange("the engine's test ground", EngineRig.Register).LaunchAt(EngineRig.Scene).WaitSeconds(1);
        (string Case, bool ButtonLeadsOut, bool EscapeLeadsOut, bool Frozen)[] cases =
        [
            ("a dead button", false, false, true),
            ("a button that changes the screen", true, false, false),
            ("Escape that changes the screen", false, true, false),
        ];
        foreach (var (name, buttonOut, escapeOut, frozen) in cases)
        {
            var canvas = Widgets.Canvas(Scenes.Active!, "Stuck " + name);
            var panel = Panel.Create(canvas, "Stuck", "Please wait", closable: false);
            var line = Widgets.Text(panel.Content, "Nothing happens here.");
            Widgets.Button(panel.Content, "Retry", () => line.Text = buttonOut ? $"Tried at {Time.Now:0}" : line.Text);
            canvas.AddComponent(new EscapeLine { Line = line, Active = escapeOut });
            var camera = Camera.Main!.Node;
            var watch = new MonkeyWatch();
            string? failure = null;
            double end = Time.Now + 150;
            try
            {
                for (int i = 0; Time.Now < end && failure == null; i++)
                {
                    // The view sways a little, as a menu backdrop or an idle look would.
                    camera.Position += new System.Numerics.Vector3(i % 2 == 0 ? 0.3f : -0.3f, 0, 0);
                    player.WaitSeconds(2);
                    watch.AfterAction(player);
                }
            }
            catch (PlaythroughFailure e)
            {
                failure = e.Message;
            }
            player.Expect(
                (failure != null) == frozen,
                $"with {name}, the watch {(frozen ? "calls the screen frozen" : "lets it be")}{(failure != null ? $" ({failure})" : "")}"
            );
            canvas.Destroy();
            player.Frames(2);
        }
    }

    /// <summary>Escape writes the time into the line, when it is one of the screen's ways out.</summary>
    sealed class EscapeLine : Component
    {
        public required Label Line;
        public bool Active;

        protected override void OnFrame()
        {
            if (Active && Input.WasPressed(Key.Escape))
                Line.Text = $"Escaped at {Time.Now:0}";
        }
    }
}
