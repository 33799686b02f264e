/*
 * Opens the boss dungeon lobby through the UI manager and checks its popups. Lobby shows the
 * screen and Part finds a component anywhere beneath it, so the tests can drive a popup directly
 * and then read the objects it changed.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The boss dungeon lobby as its template builds it, without a server.</summary>
public sealed class BossLobbyTests : LoggedScreenTest
{
    static ROdozBossDungeon Lobby() => Shell.Manager.Show<ROdozBossDungeon>(ROdozUIManager.Kind.SpecialStage_BossDungeon, false)!;

    /// <summary>
    /// Popups that are closed are inactive objects, so a search without includeInactive would miss
    /// them.
    /// </summary>
    static T Part<T>(ROdozBossDungeon lobby) where T : Component => lobby.Object.GetInChildren<T>(includeInactive: true)!;

    [Fact]
    public void TheBackKeyClosesTheLobbyWithItsPopupsSoThatNoneOpensAgainWithIt()
    {
        var lobby = Lobby();
        Part<ROdozBossDungeon_LastRecord>(lobby).Show(new NetworkManager.BossLastWeekResult());
        Part<ROdozBossRanking_ScorePopup>(lobby).Object.Active = true;

        lobby.Back();
        Assert.False(lobby.isShowing);

        // The lobby is shown a second time because a popup left active under the closed lobby
        // would come back with it.
        Lobby();
        Assert.Equal((false, false), (Part<ROdozBossDungeon_LastRecord>(lobby).Object.Active, Part<ROdozBossRanking_ScorePopup>(lobby).Object.Active));
    }

    [Fact]
    public void LastWeeksRecordCoversADifficultyThatNobodyPlayedAndGivesRankAndScoreForTheOthers()
    {
        var record = Part<ROdozBossDungeon_LastRecord>(Lobby());
        // The hard difficulty has a score of 80 but no user count. Its card must still be covered
        // and show the empty text, so the count decides and not the score.
        record.Show(new NetworkManager.BossLastWeekResult
        {
            lastWeekTotalUserCountEasy = 40,
            lastWeekUserRankingEasy = 7,
            lastWeekTotalUserCountNormal = 12,
            lastWeekUserRankingNormal = 2,
            UdBoss = new UdBoss { sumScoreEasyBoss = 3100, sumScoreNormalBoss = 950, sumScoreHardBoss = 80 },
        });

        var cards = record.Object.Descendants().Where(part => part.Name.StartsWith("Card_", StringComparison.Ordinal)).ToArray();
        // The cards are compared in tree order: easy, normal, hard.
        Assert.Equal([false, false, true], cards.Select(card => card.Child("Sprite_Disable")!.Active));
        Assert.Equal([ROdozBossDungeon_LastRecord.Record(7, 3100), ROdozBossDungeon_LastRecord.Record(2, 950), Shell.Say("bossdungeon_myranking_empty")],
            cards.Select(card => card.Require<Label>("Label_Record").Text));
    }
}
