/*
 * Checks the static state in Global that carries choices from one scene to the next.
 * SetModeStageID records the mode and its ids, GetModeStageID reads them back, and
 * InitStageVariables turns settings, user data and the chosen friend into the starting values of a
 * battle. Smaller lookups for party letters, arena tiers and boss placement are covered too.
 * Because Global, DataManager and ROdozUserSettings outlive a test, Dispose resets what the tests
 * changed.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests;

/// <summary>The state that outlives scenes: the content chosen per mode, the marks, and what each battle starts from.</summary>
public sealed class GlobalTests : BuiltInScreenTest
{
    static DataManager Data => DataManager.instance;

    public override void Dispose()
    {
        foreach (var mode in (GameMode[])[GameMode.Daily, GameMode.Raid, GameMode.Suppress, GameMode.Intrusion])
            Global.SetModeStageID(mode, 1, 1);
        Global.SetModeStageID(GameMode.EventDungeon, 0, 0);
        // Quest comes last because setting a mode's ids also makes it the current mode.
        Global.SetModeStageID(GameMode.Quest, 1, 0);
        Data.UdDimensionInfo = default;
        Data.UdUserInfo.userLeaderUnit = 0;
        Data.InitUdQuestInfo([]);
        Global.selectedBattleFriend = default;
        ROdozUserSettings.scenarioOn = ROdozUserSettings.speed2x = ROdozUserSettings.skillAuto = false;
        // InitStageVariables copies from the leader, the friend and the settings, so it runs after
        // they are reset. It also works out scenarioOn, which is why that is assigned afterwards.
        Global.InitStageVariables();
        Global.scenarioOn = true;
        base.Dispose();
    }

    // Each mode is entered with the ids 7 and 99; the user's dimension record holds 42.
    [Theory]
    [InlineData(GameMode.Quest, 7)]
    [InlineData(GameMode.Daily, 99)]
    [InlineData(GameMode.Dimension, 42)]
    [InlineData(GameMode.Raid, 99)]
    [InlineData(GameMode.Suppress, 7)]
    [InlineData(GameMode.Tutorial, 1)]
    [InlineData(GameMode.Intrusion, 7)]
    [InlineData(GameMode.EventDungeon, 7)]
    [InlineData(GameMode.Arena, 1)]
    [InlineData(GameMode.none, 1)]
    public void Each_mode_keeps_its_own_choice(GameMode mode, int expected)
    {
        Data.UdDimensionInfo.dimensionId = 42;

        Global.SetModeStageID(mode, 7, 99);

        Assert.Equal((mode, expected, expected), (Global.gameMode, Global.GetModeStageID(mode), Global.GetCurrentModeStageID()));
    }

    [Fact]
    public void The_second_ids_land_where_their_mode_keeps_them_and_the_bare_setters_store_nothing()
    {
        // Daily and Raid keep both ids, the first as group or raid and the second as dungeon.
        // Suppress stores its first id in both of its fields, so 99 appears in neither.
        Global.SetModeStageID(GameMode.Daily, 3, 30);
        Global.SetModeStageID(GameMode.Raid, 4, 40);
        Global.SetModeStageID(GameMode.Suppress, 7, 99);
        Assert.Equal((3, 30, 4, 40, 7, 7), (Global.dailyDungeonGroupID, Global.dailyDungeonID, Global.raidID, Global.raidDugeonID,
            Global.bossdungeonListId, Global.bossDungeonId));

        Global.dailyDungeonID = Global.dailyDungeonGroupID = Global.raidID = Global.raidDugeonID = 5;
        Assert.Equal((3, 30, 4, 40), (Global.dailyDungeonGroupID, Global.dailyDungeonID, Global.raidID, Global.raidDugeonID));

        // Choosing Dimension changes the current mode but leaves the other modes' ids alone, and
        // neither 8 nor 80 lands in them.
        Global.SetModeStageID(GameMode.Dimension, 8, 80);
        Assert.Equal((GameMode.Dimension, 30, 40, 7), (Global.gameMode, Global.dailyDungeonID, Global.raidDugeonID, Global.bossDungeonId));
    }

    [Fact]
    public void Every_set_of_a_mark_is_announced_with_its_value()
    {
        var heard = new List<bool>();
        void Hear(bool value) => heard.Add(value);
        Global.onNewMail += Hear;
        try
        {
            Global.NewMail = true;
            // Setting the same value again still raises the event, so listeners must cope with
            // repeats.
            Global.NewMail = true;
            Global.NewMail = false;
        }
        finally
        {
            // The event is static, so a handler left attached would go on hearing marks set by
            // other tests.
            Global.onNewMail -= Hear;
        }

        Assert.Equal([true, true, false], heard);
        Assert.False(Global.NewMail);
    }

    [Fact]
    public void Party_letters_and_arena_tiers_read_from_their_names()
    {
        // Party numbers count from 0 here, so 0 to 4 give A to E and anything outside gives an
        // empty string.
        Assert.Equal(["A", "E", "", ""], new[] { 0, 4, 5, -1 }.Select(Global.GetPartyNumberAlpha));
        Assert.Equal(["III", "I", "", "", ""],
            new[] { ArenaTier.BRONZE_III, ArenaTier.GOLD_I, ArenaTier.NOVICE, ArenaTier.MASTER, ArenaTier.END }.Select(Global.arenaTierLevelString));
        Assert.Equal(["Ui_Nb_Rome_01", "Ui_Nb_Rome_02", "Ui_Nb_Rome_03", ""],
            new[] { ArenaTier.GOLD_I, ArenaTier.DIA_II, ArenaTier.CHALLENGER_III, ArenaTier.NOVICE }.Select(Global.arenaTierLevelRomeName));
        Assert.Equal(LocalizationManager.GT_Etc("arena_tier_bronze") + "III", Global.arenaTierString(ArenaTier.BRONZE_III));
        Assert.Equal(LocalizationManager.GT_Etc("arena_tier_master"), Global.arenaTierString(ArenaTier.MASTER));
    }

    // A stage's story plays unless it was cleared before (count at least 1, id not 0) and the setting turns stories off.
    [Theory]
    [InlineData(GameMode.Quest, 0, 7, false, true)]
    [InlineData(GameMode.Quest, 2, 7, false, false)]
    [InlineData(GameMode.Quest, 2, 7, true, true)]
    [InlineData(GameMode.Quest, 2, 0, false, true)]
    [InlineData(GameMode.Raid, 2, 7, true, false)]
    [InlineData(GameMode.Arena, 0, 0, true, false)]
    public void A_battle_starts_from_the_settings_and_the_chosen_friend_joins_it_once(
        GameMode mode, int clearCount, int recordId, bool setting, bool story)
    {
        // The stage id chosen here must match the key 7 of the quest record below, or the clear
        // count would not be found.
        Global.SetModeStageID(mode, 7, 7);
        // The record is kept under the stage's id, so that one whose own id is 0 is found too.
        Data.UdQuestInfo[7] = new UdQuest { questId = recordId, clearCount = clearCount };
        ROdozUserSettings.scenarioOn = setting;
        ROdozUserSettings.speed2x = true;
        Data.UdUserInfo.userLeaderUnit = 55;
        Global.selectedBattleFriend = new UdFriend { unitId = 900001 };
        Global.stageRewardGetGold = 12;
        var earlierItems = Global.stageRewardItem;
        earlierItems[1] = 2;

        Global.InitStageVariables();

        Assert.Equal(story, Global.scenarioOn);
        // The friend is moved rather than copied: the battle receives the unit and the selection
        // is emptied, so the next battle does not get the same friend again.
        Assert.Equal((900001, 0), (Global.battleFriend.unitId, Global.selectedBattleFriend.unitId));
        Assert.Equal((55L, 1, 0, true, 0), (Global.leaderUnitSeq, Global.partyNumber, Global.partyFormationId, Global.speed2x,
            Global.stageRewardGetGold));
        Assert.Empty(Global.stageRewardItem);
        // The rewards get a new collection instead of being cleared in place, so a holder of the
        // earlier one keeps its contents.
        Assert.NotSame(earlierItems, Global.stageRewardItem);
        Assert.Equal(2, earlierItems[1]);
    }

    // The first name that the lowered object name holds wins; the window's own place is (0, -0.5, 0) at 0.25.
    [Theory]
    [InlineData("boss_ishila_khan", 0f, -0.6f, 0f, 0.25f)]
    [InlineData("BOSS_KHAN_01", 0f, -2.5f, 0.29f, 0.12f)]
    [InlineData("mon_ancientgolem", 0f, -0.8f, 0f, 0.2f)]
    [InlineData("manekineko", 0f, -0.5f, 0f, 0.15f)]
    [InlineData("slime", 0f, -0.5f, 0f, 0.25f)]
    public void A_boss_model_is_placed_by_the_first_boss_its_name_holds(string objName, float x, float y, float z, float scale) =>
        Assert.Equal((new Vector3(x, y, z), scale), GlobalConstant.GetBossPlacement(objName));
}
