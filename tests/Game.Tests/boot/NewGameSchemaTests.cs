/*
 * Pins down the tables of keys and start values that a new game writes into the live store. Full
 * resets the player's whole progress, Plus only the story, and Write copies either into a store
 * while keys outside the table keep their values. The counts and neighbouring keys are exact on
 * purpose: a key added, dropped or moved shows up here and needs these numbers changed with it.
 */
using VezRanger.Game.Boot;
using VezRanger.Game.Platform;
using Kind = VezRanger.Game.Boot.SaveKeyList.Kind;

namespace VezRanger.Game.Tests.Boot;

public sealed class NewGameSchemaTests
{
    [Fact]
    public void TheFullSchemaHasItsKeysKindsAndStartValues()
    {
        var full = NewGameSchema.Full;
        // The three kinds add up to the whole: 1115 + 100 + 1 = 1216.
        Assert.Equal(1216, full.Count);
        Assert.Equal(1115, full.Count(e => e.Kind == Kind.Int));
        Assert.Equal(100, full.Count(e => e.Kind == Kind.Float));
        Assert.Equal("CAR_MECHANIK_NAME", Assert.Single(full, e => e.Kind == Kind.String).Key);
        Assert.Equal(130, full.Count(e => e.Value != 0));
        Assert.Equal(full.Count, full.Select(e => e.Key).Distinct().Count());

        // Every key reaches the save file at the next save, under the same kind ("LD_FIRST" is copied as a float).
        var listed = SaveKeyList.Listed.ToDictionary(k => k.Key, k => k.Kind);
        // A key missing from the save list would be set by a new game and then lost at the next
        // save.
        Assert.All(full, e => Assert.True(listed.ContainsKey(e.Key), e.Key));
        Assert.Equal(["LD_FIRST"], full.Where(e => listed[e.Key] != e.Kind).Select(e => e.Key));

        // Thirty entries run from TOWER_0 up to FISHING_WORM, so a shifted or incomplete tower
        // block moves one of these neighbours.
        int towers = full.ToList().FindIndex(e => e.Key == "TOWER_0");
        Assert.Equal("SCHOOL_CAT_F_L18", full[towers - 1].Key);
        Assert.Equal("FISHING_WORM", full[towers + 30].Key);
        Assert.Equal("COOK_COMPLETED", full[^1].Key);
    }

    [Fact]
    public void ANewGameStartsFromTheSchemaAndLeavesTheRestAlone()
    {
        // Filled with a mix of keys the schema holds and keys it doesn't, to tell a reset from a
        // value left alone.
        var live = new PreferencesStore();
        live.SetInt("PLAYER_MONEY", 99999);
        live.SetInt("LANGUAGE", 1);
        live.SetInt("HUD_SCALE", 3);
        live.SetInt("CAR_DEC_4", 1);
        live.SetString("PLAYER_NAME", "Ваня");
        NewGameSchema.Write(NewGameSchema.Full, live);

        // Money and the HUD scale are in the schema and go back to 0; the language, CAR_DEC_4 and
        // the name are not and stay.
        Assert.Equal(0, live.GetInt("PLAYER_MONEY"));
        Assert.Equal(0, live.GetInt("HUD_SCALE"));
        Assert.Equal(1, live.GetInt("LANGUAGE"));
        Assert.Equal(1, live.GetInt("CAR_DEC_4"));
        Assert.Equal("Ваня", live.GetString("PLAYER_NAME"));
        Assert.Equal(0.5f, live.GetFloat("PLAYER_REPUTATION"));
        Assert.Equal(0.5f, live.GetFloat("PLAYER_URINE"));
        Assert.Equal(0f, live.GetFloat("PLAYER_FUEL"));
        Assert.Equal(56f, live.GetFloat("PLAYER_FUEL_CAPACITY"));
        Assert.Equal(
            (549.2f, 10.28f, -93.65f, 2972.6f),
            (
                live.GetFloat("PLAYER_POSIITON_X"),
                live.GetFloat("PLAYER_POSIITON_Y"),
                live.GetFloat("PLAYER_POSIITON_Z"),
                live.GetFloat("PLAYER_ROTATION")
            )
        );
        Assert.Equal(10, live.GetInt("WEATHER_HOUR"));
        Assert.Equal(-1, live.GetInt("RACECLUB_REGISTRATION"));
        Assert.Equal(-1, live.GetInt("WEAPON_PRIMARY"));
        Assert.Equal(1f, live.GetFloat("CAR_RUST"));
        Assert.Equal(
            [1, 0, 0, 1, 0],
            new[] { "SKILL_1_1", "SKILL_1_2", "SKILL_3_3", "SKILL_3_4", "SKILL_3_16" }.Select(k => live.GetInt(k))
        );
        Assert.Equal(45, NewGameSchema.Full.Count(e => e.Value == 2 && e.Key != "ZOOM_GM"));
        // Asks whether the keys are there at all, whatever their values.
        Assert.True(live.HasKey("GH_CELL_6_QUALITY") && live.HasKey("CAR_ACS_16"));
    }

    [Fact]
    public void NewGamePlusRestartsOnlyTheStory()
    {
        var plus = NewGameSchema.Plus;
        Assert.Equal(100, plus.Count);
        // One kind throughout, so a new game plus writes no float or string.
        Assert.All(plus, e => Assert.Equal(Kind.Int, e.Kind));
        // All other entries of Plus are zero, and these two must come in this order.
        Assert.Equal(
            [("DIFF", -1f), ("PLAYER_INVENTORY_FIRESTARTER_ALL", 20f)],
            plus.Where(e => e.Value != 0).Select(e => (e.Key, e.Value))
        );

        var live = new PreferencesStore();
        live.SetInt("PLAYER_MONEY", 70000);
        live.SetInt("STORY_EP8", 1);
        live.SetInt("GARAGE_2", 1);
        NewGameSchema.Write(plus, live);
        // Money isn't in Plus and survives, the episode and the garage go back to 0, and DIFF
        // becomes -1.
        Assert.Equal(
            (70000, 0, 0, -1),
            (live.GetInt("PLAYER_MONEY"), live.GetInt("STORY_EP8"), live.GetInt("GARAGE_2"), live.GetInt("DIFF"))
        );
    }
}
