/*
 * Fills the shared game tables with a small cast and checks which bundle names
 * ROdozResourceManager derives from them, for a new player's first download and for a battle.
 * Names flow from an id in a unit, monster or group table to its objName, and from there to a
 * bundle shared by its variants. The lists are compared in order, so the order in which bundles
 * are requested is part of what is checked.
 */
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests;

/// <summary>The bundles that a new player fetches first, and those that a battle loads, for a small cast of heroes and monsters.</summary>
public sealed class BundleListTests : IDisposable
{
    public BundleListTests()
    {
        var data = DataManager.instance;
        data.GdUnitInfo.Set([
            new GdUnit { id = 900001, objName = "ch_Hu_Knight_02" },
            new GdUnit { id = 900002, objName = "ch_Hu_Mage" },
            new GdUnit { id = 900005, objName = "ch_Dw_Axe" },
        ]);
        // Two ids share the name MNb11_Skeleton, which must still give a single entry in each
        // list.
        data.GdNpcInfo.Set([
            new GdNpc { id = 990102, objName = "BDb21_Vozeru" },
            new GdNpc { id = 990103, objName = "MNb11_Orc" },
            new GdNpc { id = 990104, objName = "MNb11_Skeleton" },
            new GdNpc { id = 990105, objName = "MNb11_Skeleton" },
            new GdNpc { id = 990106, objName = "MNb12_Wolf" },
        ]);
        // With no match and no arena rows there is no opponent to look up, so the arena case
        // expects the common characters alone.
        data.arenaMatchInfo = null;
        data.GdArenaInfo.Set([]);
        // Unit 12345 has no row in GdUnitInfo; the expected list ends its characters with
        // ch_Dw_Axe of the same group and adds nothing for the unknown unit.
        data.GdUnitGroupInfo.Set([
            new GdUnitGroup { id = 1, groupId = 99, unitId = 900005 },
            new GdUnitGroup { id = 2, groupId = 99, unitId = 12345 },
            new GdUnitGroup { id = 3, groupId = 5, unitId = 900002 },
        ]);
    }

    /// <summary>
    /// The mode is global and would otherwise carry over into other tests.
    /// </summary>
    public void Dispose() => Global.SetGameMode(GameMode.none);

    [Fact]
    public void A_new_player_fetches_the_tutorials_cast_and_stages_and_every_bundle_that_is_neither()
    {
        // Character/Other and LevelScene/Se01_Event are on the server but must not be fetched,
        // because characters and stages come from the tutorial's own list. Only the names outside
        // those two folders are taken over from the server, after the rest.
        var server = new ROdozAssetBundleVersionInfo();
        foreach (var name in new[] { "Character/Other", "UI/AtlasCH", "LevelScene/Se01_Event", "Sound/BGM" })
            server.dict[name] = new(1, 1, 1);

        Assert.Equal(
        [
            "Character/Character_Common", "Character/ch_Hu_Knight", "Character/ch_Hu_Mage", "", "Character/MNbXx_Skeleton",
            "Character/MNbXx_Orc", "Character/MNbXx_Wolf", "Character/BDbXx_Vozeru", "Character/ch_Dw_Axe",
            "LevelScene/LevelScene_Common", "LevelScene/St_01_HeroTestGateway", "LevelScene/St03_HolyGalatea",
            "LevelScene/MainTown01summer_d", "LevelScene/MainTown01summer_n", "LevelScene/TownMaterial", "LevelScene/World_Map",
            "UI/AtlasCH", "Sound/BGM",
        ], ROdozResourceManager.GetTutorialAssetBundleNames(server));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the enemies travel as one comma-separated string.
    /// Dropping empty entries turns "" into no enemies instead of one enemy without a name.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Tutorial, "LevelScene/St03_HolyGalatea", "Character/BDbXx_Vozeru,Character/MNbXx_Skeleton,Character/MNbXx_Orc")]
    [InlineData(GameMode.Arena, "LevelScene/Se01_Event", "")]
    [InlineData(GameMode.none, "LevelScene/St_01_HeroTestGateway", "")]
    public void A_battle_loads_its_stages_and_its_enemies(GameMode mode, string stage, string enemies)
    {
        Global.SetGameMode(mode);

        Assert.Equal(["LevelScene/LevelScene_Common", stage], ROdozResourceManager.GetSubStageLevelSceneAssetBundlePaths());
        Assert.Equal(
            ["Character/Character_Common", .. enemies.Split(',', StringSplitOptions.RemoveEmptyEntries)],
            ROdozResourceManager.GetSubStageNPCAssetBundlePaths());
    }
}
