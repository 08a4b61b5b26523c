/*
 * Checks small interface behaviours that run over time: fades, the hit flash, HUD scaling, typed
 * text, the object viewer and a panel that gives way to another. Most tests build an inactive
 * node, add the component and then activate it, so that its start-up sees a complete setup. They
 * then run logic frames and look just before and just after the expected moment. No hub is made
 * here; the nodes go straight into the fixture's scene.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class HudEffectTests : GameFixture
{
    /// <summary>
    /// Turns game seconds into a number of logic frames. A smaller time scale needs more frames for
    /// the same game time; the tests that use this set the scale to 1, so one second is LogicRate
    /// frames.
    /// </summary>
    static float Seconds(float game) => game * Time.LogicRate / Time.Scale;

    Node Element(string name)
    {
        var n = Scene.CreateNode(name);
        n.AddComponent<UiRect>();
        return n;
    }

    [Fact]
    public void AFadedElementIsFullFromHalfASecondAndGoneAfterFive()
    {
        Time.Scale = 1;
        var n = Element("Saved");
        n.SetActive(false);
        var fade = n.AddComponent(new alpha_canvas { GR = n.AddComponent<CanvasGroup>() });
        n.SetActive(true);
        Frames((int)Seconds(0.6f));
        Assert.True(fade.GR.Alpha >= 1);
        // Brings the total to 5.1 seconds, just past the end of the fade.
        Frames((int)Seconds(4.5f));
        Assert.True(fade.GR.Alpha <= 0.01f, $"alpha {fade.GR.Alpha}");
        // This fade only lowers the opacity; unlike the flash and the fade down, it leaves the
        // node active.
        Assert.True(n.ActiveSelf);
    }

    [Fact]
    public void TheHitFlashIsRedAndHidesItselfAfterOneAndAHalfSeconds()
    {
        Time.Scale = 1;
        var n = Element("Flash");
        n.SetActive(false);
        var flash = n.AddComponent(new HP_ADD { SPR = n.AddComponent<Image>() });
        n.SetActive(true);
        Assert.Equal((1f, 0f, 0f), (flash.SPR.Color.R, flash.SPR.Color.G, flash.SPR.Color.B));
        Frames((int)Seconds(1.4f));
        Assert.True(n.ActiveSelf);
        // The checks stand at 1.4 and 1.8 seconds, on either side of the moment when the flash
        // hides.
        Frames((int)Seconds(0.4f));
        Assert.False(n.ActiveSelf);
    }

    [Fact]
    public void AFadeDownHidesItsElementAfterASecondWhateverItsSpeed()
    {
        Time.Scale = 1;
        var n = Element("Fade down");
        n.SetActive(false);
        // The high speed would finish the fade early if it set the duration, yet the node must
        // still be there at 0.9 seconds and gone at 1.1.
        n.AddComponent(
            new Image_falloff
            {
                IMG = n.AddComponent<Image>(),
                DOWN = true,
                SPEED = 9,
            }
        );
        n.SetActive(true);
        Frames((int)Seconds(0.9f));
        Assert.True(n.ActiveSelf);
        Frames((int)Seconds(0.2f));
        Assert.False(n.ActiveSelf);
    }

    [Fact]
    public void TheHudSizeScalesFromTheDesignedSizeWithoutCompounding()
    {
        Game.Boot.GAMEPLAY_OPTIONS.HudScale.Set(1);
        var n = Element("Corner");
        n.LocalScale = new Vector3(0.8f, 0.8f, 1);
        n.SetActive(false);
        n.AddComponent<ADJUST_HUD_SCALER>();
        // The scaler acts on activation, so it is switched on three times. Each time it must start
        // from the designed 0.8 and reach 1; starting from its own last result would carry it past
        // 1.
        for (int i = 0; i < 3; i++)
        {
            n.SetActive(true);
            n.SetActive(false);
        }
        Assert.Equal(1f, n.LocalScale.X, 3);
    }

    [Fact]
    public void AClickShowsTheWholeLineAtOnce()
    {
        var n = Element("Line");
        n.SetActive(false);
        var label = n.AddComponent(new Label { Text = "Привет, водитель!" });
        bool answers = false;
        n.AddComponent(new UITextTypeWriter { txt = label, SHOW_BUTTONS = () => answers = true });
        n.SetActive(true);
        Frames(3);
        // After three frames some but not all of the 17 characters are typed, so the full text
        // further down can only come from the click.
        Assert.True(label.Text.Length is > 0 and < 10, label.Text);
        // The button is held for one whole frame so that the writer sees the press, then released.
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Input.SetKey(Key.MouseLeft, false);
        Frames(1);
        Assert.Equal("Привет, водитель!", label.Text);
        Assert.True(answers);
    }
}

/// <summary>
/// Drives the viewer through simulated pointer input, one frame at a time, as it reads the wheel
/// and the drag during its update.
/// </summary>
[Collection("game")]
public sealed class ObjectViewerTests : GameFixture
{
    [Fact]
    public void TheWheelScalesWithinTheLimitsAndResetPutsItAllBack()
    {
        var model = Scene.CreateNode("Model", new Vector3(1, 2, 3));
        var viewer = model.AddComponent(new Mouse_drag_rotate_scale_control { is_dragable = false, max_scale = 1.05f });
        // Ten notches are more than enough to reach the limit of 1.05. The range checked below
        // allows for a last step of 2% that begins under the limit and ends above it.
        for (int i = 0; i < 10; i++)
        {
            Input.SetPointer(Vector2.Zero, Vector2.Zero, 1);
            Frames(1);
        }
        Assert.InRange(model.LocalScale.X, 1.05f, 1.05f * 1.02f);

        // A sideways swipe of more than five pixels in a frame turns it about its own vertical.
        Input.SetPointer(new(100, 100), Vector2.Zero, 0);
        // The press gets a frame of its own, so that the next one sees a held button and a move of
        // 20 pixels sideways against 1 pixel vertically.
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Input.SetPointer(new(120, 101), Vector2.Zero, 0);
        Frames(1);
        Input.SetKey(Key.MouseLeft, false);
        Frames(1);
        Assert.NotEqual(Quaternion.Identity, model.Rotation);

        viewer.reset_transform();
        Assert.Equal((new Vector3(1, 2, 3), Quaternion.Identity, Vector3.One), (model.Position, model.Rotation, model.LocalScale));
    }
}

/// <summary>
/// Checks all four resting places of the panel's choice: open or collapsed, with or without a cargo
/// job, of which three are visited here.
/// </summary>
[Collection("game")]
public sealed class LayoutFixerTests : GameFixture
{
    [Fact]
    public void ThePassengerPanelMovesAsideWhileACargoJobRunsAndKeepsItsCollapse()
    {
        var panel = Scene.CreateNode("Passenger panel");
        panel.AddComponent<UiRect>();
        panel.SetActive(false);
        var fixer = panel.AddComponent(
            new FIX_GRUZ_POSIITON
            {
                FOR_PASSENGER = true,
                POSITION_DEFAULT = new(0, 100),
                POSITION_RACE = new(0, 200),
                POSITION_HIDE = new(0, 10),
                POSITION_HIDE_RACE = new(0, 20),
                HIDE_BUTTON = Scene.CreateNode("Collapse"),
                SHOW_BUTTON = Scene.CreateNode("Expand"),
            }
        );
        panel.SetActive(true);
        var rect = panel.GetComponent<UiRect>()!;
        Assert.Equal(new Vector2(0, 100), rect.Offset);

        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
        // The panel doesn't jump in the same call, so enough frames run for it to arrive exactly
        // at its new offset.
        Frames(81);
        Assert.Equal(new Vector2(0, 200), rect.Offset);
        // Collapsing during the job must use POSITION_HIDE_RACE at 20, not the ordinary collapsed
        // place at 10.
        fixer.HIDE();
        Frames(81);
        Assert.Equal(new Vector2(0, 20), rect.Offset);
        // The flag is static and would otherwise stay set for the tests that follow.
        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
    }
}
