using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Playthroughs;

/// <summary>The monkey's watch on a stuck screen over the engine's test ground, whose camera follows the vehicle as it sways.</summary>
static class StillGamePlaythroughs
{
    /// <summary>
    /// A screen whose button does nothing is frozen, although a control shows, the camera moves and a clock on it ticks;
    /// one whose button or whose Escape key changes it is not.
    /// </summary>
    [Playthrough("engine")]
    static void TheWatchCallsAScreenFrozenOnlyWhenNoWayLeadsOut(Player player)
    {
        player.Arrange("the engine's test ground", EngineRig.Register).LaunchAt(EngineRig.Scene).WaitSeconds(1);
        (string Case, bool ButtonLeadsOut, bool EscapeLeadsOut, bool Ticking, bool Frozen)[] cases =
        [
            ("a dead button", false, false, false, true),
            ("a dead button under a ticking clock", false, false, true, true),
            ("a button that changes the screen", true, false, false, false),
            ("Escape that changes the screen", false, true, true, false),
        ];
        foreach (var (name, buttonOut, escapeOut, ticking, frozen) in cases)
        {
            var canvas = Widgets.Canvas(Scenes.Active!, "Stuck " + name);
            var panel = Panel.Create(canvas, "Stuck", "Please wait", closable: false);
            var line = Widgets.Text(panel.Content, "Nothing happens here.");
            var clock = Widgets.Text(panel.Content, "");
            Widgets.Button(panel.Content, "Retry", () => line.Text = buttonOut ? Another(line.Text) : line.Text);
            canvas.AddComponent(new EscapeLine { Line = line, Active = escapeOut });
            canvas.AddComponent(new Ticking { Clock = clock, Active = ticking });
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

    /// <summary>Each use of a way out words the line differently from the last.</summary>
    static string Another(string line) => line == "Tried." ? "Tried again." : "Tried.";

    /// <summary>Escape changes the line, when it is one of the screen's ways out.</summary>
    sealed class EscapeLine : Component
    {
        public required Label Line;
        public bool Active;

        protected override void OnFrame()
        {
            if (Active && Input.WasPressed(Key.Escape))
                Line.Text = Another(Line.Text);
        }
    }

    /// <summary>A clock that shows the seconds, as the game's clocks and timers change by themselves.</summary>
    sealed class Ticking : Component
    {
        public required Label Clock;
        public bool Active;

        protected override void OnFrame()
        {
            if (Active)
                Clock.Text = $"{Time.Now:0.0} s";
        }
    }
}
