/*
 * Checks the arena's reward preview, its tier ladder and the conversion of an enemy's record into
 * a match. The first two read the shared DataManager tables, so their tests fill those tables
 * before calling the screens' static methods, and Dispose clears them again. The match conversion
 * takes its whole input as an argument.
 */
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

public sealed class ArenaTableTests : IDisposable
{
    const string Highlight = "[ffEE2CFF]{0}[-] {1}";

    public void Dispose()
    {
        DataManager.instance.GdItemInfo.Set(null);
        DataManager.instance.GdDropSetInfo.Set(null);
        DataManager.instance.GdArenaMatchInfo.Set(null);
    }

    [Fact]
    public void ABoxPreviewListsItsRewardsALineEachAndEndsWithoutABreakAfterTheArenaTickets()
    {
        DataManager.instance.GdItemInfo.Set([new() { id = 1, name = "Gold" }, new() { id = 41001, name = "Booster" }]);
        DataManager.instance.GdDropSetInfo.Set(
        [
            new() { id = 1, dropSetId = 7, dropType = (int)DropType.ITEM, dropId = 41001, countMin = 1, countMax = 3 },
            new() { id = 2, dropSetId = 7, dropType = (int)DropType.ARENA_STAMINA, countMin = 1, countMax = 2 },
            new() { id = 3, dropSetId = 8, dropType = (int)DropType.DIAMOND, countMax = 50 },
            new() { id = 4, dropSetId = 9, dropType = (int)DropType.GOLD, countMax = 2000 },
            new() { id = 5, dropSetId = 9, dropType = (int)DropType.EQUIP, dropId = 41001, countMax = 1 },
        ]);
        var label = new Label { Text = "before" };

        // No row belongs to drop set 0, so the label's old text has to survive the call.
        ROdozArenaLobby_RightSide.SetDropItem(0, label);
        Assert.Equal("before", label.Text);

        ROdozArenaLobby_RightSide.SetDropItem(7, label);
        Assert.Equal(
            string.Format(Highlight, "Booster", 3) + "\n" + string.Format(Highlight, Shell.Say("arena_reward_item_stamina_arena"), 2),
            label.Text);

        // The EQUIP row of set 9 adds no line, although 41001 is a known item, so the break after
        // the gold line stays at the end.
        ROdozArenaLobby_RightSide.SetDropItem(9, label);
        Assert.Equal(string.Format(Highlight, "Gold", "2,000") + "\n", label.Text);

        ROdozArenaLobby_RightSide.SetDropItem(8, label);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void TheTierLadderShowsEachEmblemOnceFromTheLowestLevelUp()
    {
        string[] emblems = ["Master", "Challenger", "Challenger", "Challenger", "Dia", "Dia", "Dia", "Gold", "Gold", "Gold", "Silver",
            "Silver", "Silver", "Bronze", "Bronze", "Bronze", "Novice"];
        DataManager.instance.GdArenaMatchInfo.Set([.. emblems.Select((image, i) => new GdArenaMatch { id = i + 1, tierImage = image })]);

        var shown = ROdozArenaRankingInfo.LadderRows(DataManager.instance.GdArenaMatchInfo).Select(row => row.id);

        // Ids follow the array, so Master is 1 and Novice 17. Where levels share an emblem, the
        // highest id stands for them: Challenger covers 2 to 4 and shows 4.
        Assert.Equal([17, 16, 13, 10, 7, 4, 1], shown);
    }

    [Fact]
    public void AMatchKeepsItsHeroesInTheirSlotsAndLeavesAnEmptyOrNamelessEntryEmpty()
    {
        // Equipment numbers are seq * 10 + n, so 331 and 332 can be traced back to hero 33.
        static ArenaEnemyUnit Hero(long seq, int id, int equips = 0) =>
            new() { unitSeq = seq, unitId = id, udEquips = [.. Enumerable.Range(1, equips).Select(n => new UdEquip { equipSeq = seq * 10 + n })] };
        var enemy = new ArenaEnemyInfo
        {
            sNo = "u2",
            nickname = "Rival",
            ranking = 7,
            score = 1450,
            units = [Hero(11, 101, 1), null!, Hero(33, 103, 2), Hero(44, 0)],
        };

        var match = ROdozArenaLobbyCell_BattleList.MatchWith(enemy);

        // The null unit and Hero(44, 0), which has a sequence but no unit id, both read as 0, so
        // hero 33 keeps the third slot. The party has five places, while the unit list has four,
        // as many as were sent.
        Assert.Equal([11L, 0, 33, 0, 0], match.party.GetUnitIds());
        Assert.Equal([11L, 0, 33, 0], match.unitList.Select(hero => hero.unitSeq));
        Assert.Equal([111L, 331, 332], match.equipList.Select(piece => piece.equipSeq));
        Assert.Equal(("u2", "Rival", 7, 1450), (match.sNo, match.nickname, match.arenaRanking, match.arenaScore));
    }
}
