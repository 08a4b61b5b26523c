/*
 * Walks the skill trees of GAME_MANAGER from purchase to effect. Skill states live in keys, which
 * Set writes directly to arrange a case; Buy goes through the menu as a player would, and a
 * purchase spends points and opens successors. APPLY_SKILLS_TO_PLAYER then turns owned skills into
 * the levels other code reads from the hub, FP_CameraLook and the car. The last test checks what
 * the hub does to the stored states when it starts.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class SkillTests : GameFixture
{
    /// <summary>
    /// The pair must exist: Find may return null, and the mark only silences the compiler, so a
    /// wrong pair fails at its first use.
    /// </summary>
    static Skill S(int tree, int index) => SkillTree.Find(tree, index)!;

    static void Set(int tree, int index, SkillState state) => S(tree, index).Key.Set((int)state);

    /// <summary>
    /// The points and the four open skills are stored before the hub starts, so it begins with
    /// them.
    /// </summary>
    GAME_MANAGER NewGame(int points) =>
        MakeHub(() =>
        {
            Keys.PlayerXpPoints.Set(points);
            foreach (var (t, i) in new[] { (1, 1), (2, 1), (3, 1), (3, 4) })
                Set(t, i, SkillState.Available);
        });

    void Buy(GAME_MANAGER gm, int tree, int index)
    {
        // The tree has to be opened first, because the selection passes only an index within it.
        // GET_SKILL and ACCEPT_GET_SKILL then follow as request and confirmation.
        gm.OPEN_SKILL(tree);
        gm._SELECT_SKILL(index);
        Assert.True(gm.GET_SKILL_BTN.Interactable, $"{tree}_{index} can be bought");
        gm.GET_SKILL();
        gm.ACCEPT_GET_SKILL();
    }

    [Fact]
    public void ANewGamesThreePointsBuyHealthAndOpenItsSuccessors()
    {
        var gm = NewGame(points: 3);
        // Costs all three points. One purchase opens 1_4 and 1_6, but 1_2 stays locked because it
        // needs that pair owned.
        Buy(gm, SkillTree.Basic, 1);

        Assert.Equal(SkillState.Owned, S(1, 1).State);
        Assert.Equal(SkillState.Available, S(1, 4).State);
        Assert.Equal(SkillState.Available, S(1, 6).State);
        Assert.Equal(SkillState.Locked, S(1, 2).State);
        // The stored points and the live field are checked separately; both must follow the
        // purchase.
        Assert.Equal(0, Keys.PlayerXpPoints.Get());
        Assert.Equal(0, GAME_MANAGER.PLAYER_XP_POINTS);
        Assert.Equal(1, gm.HEALTH_SKILL);
        Assert.True(gm.XP_POINT_NOAVAIBLE_UI.ActiveSelf);
        Assert.False(gm.XP_POINT_AVAIBLE_UI.ActiveSelf);

        // Both successors now want more points than are left.
        foreach (int next in new[] { 4, 6 })
        {
            gm._SELECT_SKILL(next);
            Assert.True(gm.MALO_SKILLS_OBJ.ActiveSelf);
            // With too few points the button is hidden altogether, not merely greyed.
            Assert.False(gm.GET_SKILL_BTN.Node.ActiveSelf);
        }
    }

    [Fact]
    public void APairOpensItsSuccessorOnlyWhenBothAreOwned()
    {
        var gm = NewGame(points: 20);
        Set(1, 1, SkillState.Owned);
        // One half of the pair is owned already, so buying 1_4 completes it and opens 1_2.
        Set(1, 6, SkillState.Owned);
        Set(1, 4, SkillState.Available);
        Buy(gm, SkillTree.Basic, 4);
        Assert.Equal(SkillState.Available, S(1, 2).State);

        // An owned or available skill is never set back by a rule.
        Set(2, 1, SkillState.Owned);
        // Already owned although buying 2_4 may touch it; it must stay owned while 2_2 opens.
        Set(2, 3, SkillState.Owned);
        Set(2, 4, SkillState.Available);
        Buy(gm, SkillTree.Driving, 4);
        Assert.Equal(SkillState.Owned, S(2, 3).State);
        Assert.Equal(SkillState.Available, S(2, 2).State);
    }

    /// <summary>
    /// Language 0 is English and 1 is Russian. An owned skill shows dashes, with a leading space,
    /// in place of a price.
    /// </summary>
    [Theory]
    [InlineData(0, SkillState.Available, "3 points")]
    [InlineData(1, SkillState.Available, "3 очк.")]
    [InlineData(0, SkillState.Owned, " ---")]
    public void TheCostTextNamesThePoints(int language, SkillState state, string expected)
    {
        var gm = NewGame(points: 5);
        GAME_MANAGER.LANGUAGE = language;
        Set(1, 1, state);
        gm.OPEN_SKILL(SkillTree.Basic);
        gm._SELECT_SKILL(1);
        Assert.Equal(expected, gm.SKILL_COST_TXT.Text);
        Assert.Equal(state == SkillState.Owned, gm.SKILL_USED_OBJ.ActiveSelf);
    }

    [Fact]
    public void AStoryGateShowsItsMarkerAndKeepsTheButtonShut()
    {
        var gm = NewGame(points: 10);
        Set(3, 6, SkillState.Available);
        gm.OPEN_SKILL(SkillTree.Hobby);
        gm._SELECT_SKILL(6);
        Assert.True(gm.NEED_MAX_UI.ActiveSelf);
        Assert.False(gm.GET_SKILL_BTN.Interactable);

        // Hidden by hand, so that the check after the second selection proves the marker isn't
        // shown again once the game mode lifts the gate. The points are unchanged, so they weren't
        // what kept the button shut.
        gm.NEED_MAX_UI.SetActive(false);
        Keys.GameMode.Set(1);
        gm._SELECT_SKILL(6);
        Assert.False(gm.NEED_MAX_UI.ActiveSelf);
        Assert.True(gm.GET_SKILL_BTN.Interactable);
    }

    [Fact]
    public void EcoDrivingChangesThePlayersCarsConsumptionAtOnce()
    {
        var gm = NewGame(points: 0);
        var car = GAME_MANAGER.DVX_CAR = Scene.CreateNode("Car").AddComponent(new DVX_CarController());
        GAME_MANAGER.PRIVOD_ = 1;
        GAME_MANAGER.FUEL_TYPE = 2;
        Set(2, 2, SkillState.Owned);
        // The skill was set straight in its key, so this call has to carry it to the car. It is
        // expected to leave the lower consumption on the car at once, with no reload.
        gm.APPLY_SKILLS_TO_PLAYER();
        Assert.Equal(0.04f, car.fuelConsumptionRate);
        Assert.Equal(WheelType.FWD, car._wheelTypeChoise);
    }

    [Fact]
    public void OwnedSkillsBecomeTheFieldsOthersRead()
    {
        var gm = NewGame(points: 0);
        foreach (
            var (t, i) in new[]
            {
                (1, 1),
                (1, 2),
                (1, 4),
                (1, 10),
                (2, 1),
                (2, 3),
                (2, 6),
                (2, 10),
                (3, 1),
                (3, 2),
                (3, 7),
                (3, 14),
                (3, 15),
            }
        )
            Set(t, i, SkillState.Owned);
        gm.APPLY_SKILLS_TO_PLAYER();

        // Several skills can share a field, which then holds a level instead of a yes or no: 2
        // here, while the purchase of 1_1 alone gave 1.
        Assert.Equal(2, gm.HEALTH_SKILL);
        Assert.Equal(1, FP_CameraLook.RYBOK_SKILL);
        Assert.Equal(0, FP_CameraLook.MARAFON_SKILL);
        Assert.Equal(1, gm.REGEN_SKILL);
        Assert.Equal(1, gm.VTOROE_BREATH);
        Assert.Equal(1, gm.SEABELT_SKILL);
        // 2_2, the skill for economical driving, is missing from the list above, so its field
        // stays 0.
        Assert.Equal(0, gm.ECO_DRIVING);
        Assert.Equal(2, gm.UCHENIK_SKILL);
        Assert.Equal(2, gm.FISH_SKILL);
        Assert.Equal(2, gm.LESORUB);
        Assert.Equal(2, gm.HUNTER_SKILL);

        // A field no owned skill sets keeps its level.
        Set(2, 6, SkillState.Available);
        Set(2, 10, SkillState.Available);
        gm.APPLY_SKILLS_TO_PLAYER();
        // Both skills are only available now, yet the level remains 2: applying writes levels for
        // owned skills and doesn't reset the others first.
        Assert.Equal(2, gm.UCHENIK_SKILL);
    }

    [Fact]
    public void TheSceneOwnsAllInArcadeAndMendsTheHobbyTreeOtherwise()
    {
        var first = MakeHub(() =>
        {
            // Later hobby skills owned without those before them. Starting the hub must fill in
            // 3_15, 3_14 and 3_10, while 3_8 stays locked.
            Set(3, 16, SkillState.Owned);
            Set(3, 13, SkillState.Owned);
        });
        Assert.Equal(SkillState.Owned, S(3, 15).State);
        Assert.Equal(SkillState.Owned, S(3, 14).State);
        Assert.Equal(SkillState.Owned, S(3, 10).State);
        Assert.Equal(SkillState.Locked, S(3, 8).State);

        // The first hub goes before the second is made, so the start-up work runs again on a new
        // one, now with the game mode set to 1.
        first.Node.Destroy();
        MakeHub(() => Keys.GameMode.Set(1));
        Assert.All(SkillTree.All, s => Assert.True(s.Owned));
    }
}
