using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Radio;
using VezRanger.Game.Story;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The driving screen's side panel: what it tells, and how long it stays open by the gameplay option.</summary>
static class SidePanelPlaythroughs
{
    static DVX_UIDashboardDisplay Display =>
        Scenes.FindOfType<DVX_UIDashboardDisplay>() ?? throw new PlaythroughFailure("The driving screen is missing.");

    [Playthrough("vehicle")]
    static void TheSidePanelTellsTheWeatherAndClosesByItselfAsTheOptionSays(Player player)
    {
        // "5 sec": the panel's countdown of 5 runs at half speed.
        player
            .Set(GAMEPLAY_OPTIONS.SidePanel, 2)
            .Set(Keys.PlayerLevel, CONTROL_PANEL.MaxLevel)
            .Set(Keys.PlayerMoney, 1_250_000)
            .Set(Keys.WeatherHour, 12)
            .AtTheWheel()
            .PlaceCar(-134f, -100f, 0f)
            .WaitSeconds(1f);
        player.Press(Key.Digit1).WaitSeconds(0.3f).Shot("side-panel");
        var panel = Scenes.FindOfType<CONTROL_PANEL>()!;
        string shown = CONTROL_PANEL.PanelTemperature(WEATHER_MANAGER.Instance!.TEMPER);
        player.Expect(
            panel.Weather_TXT!.Text == shown,
            $"the open panel tells the outside temperature ('{panel.Weather_TXT.Text}', the weather says {shown})"
        );
        player.Expect(Display.CT_IS_OPEN, "the panel key opens the side panel");
        player.Expect(panel.AVATAR!.Texture != null && panel.AVATAR.Texture == GAME_MANAGER.AVATAR_, "it shows the driver's picture");
        player.Expect(panel.MAX_LEVEL!.ActiveInHierarchy, "and, at the top level, its badge beside the level");
        player.Expect(
            player.IsShown(new Text("Опыт до уровня", "Experience to the next level"))
                && player.IsShown(new Text("Репутация", "Reputation")),
            "its two bars are named"
        );
        player.WaitSeconds(8.5f);
        player.Expect(Display.CT_IS_OPEN, "untouched, it stays open a while");
        player.WaitSeconds(2f);
        player.Expect(!Display.CT_IS_OPEN, "and closes by itself about ten seconds after it opened");
    }

    [Playthrough("vehicle")]
    static void TheMissionTitleLeavesTheSidePanelClearWithArrows(Player player) => player.TitleClearOfThePanel(0, "arrows");

    [Playthrough("vehicle")]
    static void TheMissionTitleLeavesTheSidePanelClearWithTheWheel(Player player) => player.TitleClearOfThePanel(1, "wheel");

    [Playthrough("vehicle")]
    static void TheMissionTitleLeavesTheSidePanelClearWithTilt(Player player) => player.TitleClearOfThePanel(2, "tilt");

    /// <summary>
    /// In a driving layout, the first mission's title in both languages stands clear of the side panel, shut, open and on
    /// its assists, covers none of the screen's buttons, and stays on the screen.
    /// </summary>
    static void TitleClearOfThePanel(this Player player, int style, string layout)
    {
        player.Set(GAMEPLAY_OPTIONS.SidePanel, 0).Set(Keys.ControlStyle, style).AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        var title = MISSION_MANAGER.Instance!.MISSION_NAME_TXT.Node;
        var side = Display.CT_PANEL!;
        var name = Content.Story.Missions.Mission00Tutorial.Script.Title;
        var problems = new List<string>();
        foreach (var (language, text) in (ReadOnlySpan<(string, string)>)[("en", name.En), ("ru", name.Ru)])
        {
            MISSION_MANAGER.SHOW_MISSION_NAME(text);
            player.WaitSeconds(0.8f);
            foreach (
                var (panel, next) in (ReadOnlySpan<(string, Key)>)[("shut", Key.Digit1), ("open", Key.Digit5), ("assists", Key.Digit1)]
            )
            {
                var own = title.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
                var where = $"\"{text}\", panel {panel}";
                if (panel != "shut" && !side.ActiveInHierarchy)
                    problems.Add($"{where}: the panel key left the panel shut");
                if (side.ActiveInHierarchy && side.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Overlaps(own))
                    problems.Add($"{where}: the title {own} covers the side panel");
                if (!TutorialPlaythroughs.CoversNoButton(title))
                    problems.Add($"{where}: the title {own} covers a button");
                if (own.Y < 0 || own.Bottom > Screen.Height)
                    problems.Add($"{where}: the title {own} runs off the screen");
                player.Shot($"title-{layout}-{language}-panel-{panel}").Press(next).WaitSeconds(0.4f);
            }
            player.WaitSeconds(4f);
        }
        player.Expect(
            problems.Count == 0,
            $"in the {layout} layout the mission's title leaves the side panel and the buttons clear:\n" + string.Join("\n", problems)
        );
    }

    [Playthrough("vehicle")]
    static void TheCarConditionCoversNothingWithArrows(Player player) => player.ConditionClearOfTheHud(0, "arrows");

    [Playthrough("vehicle")]
    static void TheCarConditionCoversNothingWithTheWheel(Player player) => player.ConditionClearOfTheHud(1, "wheel");

    [Playthrough("vehicle")]
    static void TheCarConditionCoversNothingWithTilt(Player player) => player.ConditionClearOfTheHud(2, "tilt");

    /// <summary>
    /// In a driving layout, from the chase view and the cockpit, with the side panel shut and open, the task in hand on
    /// the HUD and the frame counter on, the car's condition after a knock covers no button nor any other of the HUD's panels, and
    /// stays on the screen.
    /// </summary>
    static void ConditionClearOfTheHud(this Player player, int style, string layout)
    {
        player
            .Set(GAMEPLAY_OPTIONS.SidePanel, 0)
            .Set(GAMEPLAY_OPTIONS.FpsMeter, 1)
            .Set(Keys.ControlStyle, style)
            .AtTheWheel()
            .PlaceCar(-134f, -100f, 0f)
            .WaitSeconds(1f);
        GAME_MANAGER.CREATE_TASK(Content.Story.Missions.Mission00Tutorial.DriveOut.Current, TaskKind.Story);
        var gm = GAME_MANAGER.Instance!;
        var condition = gm.CAR_INFO_UI;
        var problems = new List<string>();
        // Without a window the screen takes the other shapes a window may have too: 4:3, and a wide 21:9.
        (int, int)[] sizes = player.InWindow ? [(Screen.Width, Screen.Height)] : [(1280, 720), (1024, 768), (2560, 1080)];
        foreach (var view in (ReadOnlySpan<string>)["chase", "cockpit"])
        foreach (var (width, height) in sizes)
        {
            Screen.Width = width;
            Screen.Height = height;
            player.Frames(2);
            foreach (var panel in (ReadOnlySpan<string>)["shut", "open"])
            {
                if (panel == "open")
                    player.Press(Key.Digit1).WaitSeconds(0.4f);
                GAME_MANAGER.SHOW_CARDAMAGES();
                player.WaitSeconds(0.3f);
                var where = $"{view} at {width}×{height}, panel {panel}";
                var own = condition.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
                if (!condition.ActiveInHierarchy)
                    problems.Add($"{where}: the condition isn't shown");
                if (own.X < 0 || own.Y < 0 || own.Right > Screen.Width || own.Bottom > Screen.Height)
                    problems.Add($"{where}: {own} runs off the screen");
                problems.AddRange(Covered(condition).Select(c => $"{where}: {own} covers {c}"));
                player.Shot($"condition-{layout}-{view}-{width}x{height}-panel-{panel}");
                player.WaitUntil(() => !condition.ActiveSelf, 8, "the condition to go");
            }
            player.Press(Key.Digit1).WaitSeconds(0.4f);
            if ((width, height) == sizes[^1])
                player.Press(Key.V).WaitSeconds(0.8f);
        }
        (Screen.Width, Screen.Height) = sizes[0];
        player.Expect(problems.Count == 0, $"in the {layout} layout the car's condition covers nothing:\n" + string.Join("\n", problems));
    }

    /// <summary>The HUD's buttons and panels now seen that lie under <paramref name="widget"/>, by name and place.</summary>
    static IEnumerable<string> Covered(Node widget)
    {
        var own = widget.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var inside = widget.Descendants().ToHashSet();
        var seen = Scenes
            .FindAllOfType<Engine.UI.Selectable>()
            .Select(s => s.Node)
            .Concat([Display.CT_PANEL!, Scenes.FindByName("Dashboard")!, Scenes.FindOfType<Content.Core.TaskLine.NewestTask>()!.Line])
            .Concat(Scenes.FindAllOfType<Content.Core.FrameCounter.Counter>().Select(c => c.Node))
            .Concat(Scenes.FindAllOfType<Content.Core.LeftColumnCard>().Select(c => c.Node))
            .Where(n => n != widget && !inside.Contains(n) && n.ActiveInHierarchy && Engine.UI.CanvasGroup.AlphaOf(n) > 0.01f);
        foreach (var n in seen.Distinct())
            // The look's drag surface under the whole screen is no part of the HUD's layout.
            if (n.GetComponent<Engine.UI.UiRect>()!.ScreenRect is var r && r.Overlaps(own) && r.Width < Screen.Width)
                yield return $"{n.Name} {r}";
    }

    /// <summary>
    /// The first drive's target, the tutorial's longest, stands on the banner in both languages clear of the side
    /// panel, shut and open, on the screen and over none of its buttons.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheStepBannerStandsClearOfTheOpenSidePanel(Player player)
    {
        player.Set(GAMEPLAY_OPTIONS.SidePanel, 0).AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        var banner = MISSION_MANAGER.Instance!.MISSION_TARGET_UI;
        var target = Content.Story.Missions.Mission00Tutorial.DriveOut;
        var problems = new List<string>();
        foreach (var (language, text) in (ReadOnlySpan<(string, string)>)[("en", target.En), ("ru", target.Ru)])
        {
            MISSION_MANAGER.SHOW_MISSION_TARGET(text);
            player.WaitSeconds(0.5f).CardClearOfThePanel(banner, text, $"banner-{language}", problems);
        }
        player.Expect(
            problems.Count == 0,
            "the step's banner leaves the side panel and the buttons clear:\n" + string.Join("\n", problems)
        );
    }

    /// <summary>
    /// Driving into Zhukovo with the first drive's target on the task line, the village's greeting stands under it;
    /// with the step's banner up, the pause menu shows the task on its own panel and the banner steps out of its way.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheGreetingAndThePauseLeaveTheTopCardsWhole(Player player)
    {
        var target = Content.Story.Missions.Mission00Tutorial.DriveOut;
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        GAME_MANAGER.CREATE_TASK(target.Current, TaskKind.Story);
        var line = Scenes.FindOfType<Content.Core.TaskLine.NewestTask>()!.Line;
        var greeting = Scenes.FindAllOfType<Game.Phone.AUDIO_TRIGGER>().First(t => t.WELCOME_OBJ_CAR != null).WELCOME_OBJ_CAR!;
        // On the road from the west, some way short of the village, driven in along its lane: the road bends, and a
        // car run on straight meets the trees beside it.
        var road = Content.Story.MissionPlaces.OnTheRoad(new System.Numerics.Vector3(960f, 0, -50f), eastward: true);
        var lane = HandlingPlaythroughs.Route("South road 885", "Zhukovo");
        player.PlaceCar(road.Position.X, road.Position.Z, MathX.ToEuler(road.Rotation).Y).WaitSeconds(1f);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f);
        Input.SetKey(Key.W, true);
        for (int i = 0; i < 40 && !greeting.ActiveInHierarchy; i++)
            player.FollowLane(lane, 0.5f, byKeys: true);
        Input.SetKey(Key.W, false);
        player.Expect(greeting.ActiveInHierarchy, "driving into Zhukovo greets the player").Press(Key.Space).WaitSeconds(0.5f);
        var said = greeting.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var task = line.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        player.Shot("greeting-under-the-task");
        player.Expect(line.ActiveInHierarchy && !said.Overlaps(task), $"the greeting {said} leaves the task in hand {task} whole");
        GAME_MANAGER.DELETE_TASK(TaskKind.All);

        MISSION_MANAGER.SHOW_MISSION_TARGET(target.Current);
        var banner = MISSION_MANAGER.Instance!.MISSION_TARGET_UI;
        player.WaitSeconds(0.5f).Press(Key.Escape).WaitSeconds(0.5f).Shot("pause-with-the-banner");
        var pause = GAME_MANAGER.Instance!.PAUSE_UI.GetComponentsInChildren<Engine.UI.Image>().First(i => i.Node.ActiveInHierarchy).Node;
        bool bannerSeen = banner.ActiveInHierarchy && Engine.UI.CanvasGroup.AlphaOf(banner) > 0.01f;
        player.Expect(
            !bannerSeen
                || !banner.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Overlaps(pause.GetComponent<Engine.UI.UiRect>()!.ScreenRect),
            "the step's banner stands clear of the pause menu's panel"
        );
        // A knock on the way in may have the car's condition up in the banner's column for a few seconds more.
        player.Press(Key.Escape).WaitSeconds(0.5f);
        player.WaitUntil(
            () => Engine.UI.CanvasGroup.AlphaOf(banner) > 0.99f || GAME_MANAGER.Instance!.CAR_INFO_UI.ActiveSelf,
            1,
            "the banner comes back with play"
        );
        player.WaitUntil(() => Engine.UI.CanvasGroup.AlphaOf(banner) > 0.99f, 6, "the banner to show once the car's condition goes");
    }

    /// <summary>Checks a card at the top with the side panel shut and open, and shuts the panel again.</summary>
    static void CardClearOfThePanel(this Player player, Node card, string text, string name, List<string> problems)
    {
        var side = Display.CT_PANEL!;
        foreach (var panel in (ReadOnlySpan<string>)["shut", "open"])
        {
            if (panel == "open")
                player.Press(Key.Digit1).WaitSeconds(0.4f);
            var own = card.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
            var where = $"{name}, panel {panel}";
            if (!card.ActiveInHierarchy)
                problems.Add($"{where}: it isn't shown");
            if (panel == "open" && !side.ActiveInHierarchy)
                problems.Add($"{where}: the panel key left the panel shut");
            if (side.ActiveInHierarchy && side.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Overlaps(own))
                problems.Add($"{where}: {own} runs over the side panel");
            if (!TutorialPlaythroughs.CoversNoButton(card))
                problems.Add($"{where}: {own} covers a button");
            if (own.X < 0 || own.Y < 0 || own.Right > Screen.Width || own.Bottom > Screen.Height)
                problems.Add($"{where}: {own} runs off the screen");
            // At the wheel the card keeps to the left, off the road ahead.
            if (own.Right > Screen.Width / 3f)
                problems.Add($"{where}: {own} stands over the road ahead");
            if (!player.IsShown(text[..12]))
                problems.Add($"{where}: the target can't be read");
            player.Shot($"{name}-panel-{panel}");
        }
        player.Press(Key.Digit1).WaitSeconds(0.4f);
    }

    /// <summary>The radio is worked by its button and key in the car, and refused in a race and in a car without a radio.</summary>
    [Playthrough("vehicle")]
    static void TheRadioIsRefusedInARaceAndWithoutARadio(Player player)
    {
        player.AtTheWheel().WaitSeconds(1f);
        var radio = Scenes.FindOfType<RADIO_MANAGER>()!;
        var panel = Display.CT_PANEL!.GetComponent<CONTROL_PANEL>()!;
        player.Expect(panel.RADIO_BTN != null, "the control panel rules the driving screen's radio button");
        player.Press(Key.Digit2).WaitSeconds(0.3f);
        player.Expect(radio.RADIO_CONTROL_UI.ActiveSelf, "2 opens the radio in the stock car");
        player.Press(Key.Digit2).WaitSeconds(0.3f);
        foreach (
            var (why, refuse, allow) in (ReadOnlySpan<(string, Action, Action)>)
                [
                    ("in a race", () => GAME_MANAGER.IN_RACE_NOW = true, () => GAME_MANAGER.IN_RACE_NOW = false),
                    ("without a radio", () => panel.RADIO_ = 0, () => panel.RADIO_ = 1),
                ]
        )
        {
            refuse();
            player.WaitSeconds(0.5f).Shot("refused " + why);
            player.Expect(panel.RADIO_BTN is { Interactable: false }, $"{why} the radio button is greyed");
            player.Press(Key.Digit2).WaitSeconds(0.3f);
            player.Expect(!radio.RADIO_CONTROL_UI.ActiveSelf, $"and {why} its key opens nothing");
            player.Press(Key.Digit1).WaitSeconds(0.3f);
            player.Expect(panel.RADIO_BTN is { Interactable: false }, $"nor does opening the side panel offer it {why}");
            player.Press(Key.Digit1).WaitSeconds(0.3f);
            allow();
            player.WaitSeconds(0.5f);
            player.Expect(panel.RADIO_BTN is { Interactable: true }, $"back from being {why}, the radio is offered again");
        }
    }
}
