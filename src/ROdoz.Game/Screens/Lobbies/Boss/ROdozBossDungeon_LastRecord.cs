/*
 * Builds a popup with a card for each difficulty and fills it from a reply about last week's boss
 * ranking. Layout creates the component and collects each card's record label and shade into two
 * parallel lists, in the order of LobbyLooks.DifficultyKeys. Show then writes to those lists by
 * index, so the layout must have run before it. Hide only deactivates the object, and the next
 * Show writes the cards anew.
 */
namespace ROdoz.Game.Screens;

/// <summary>The player's rank and score of last week at each difficulty.</summary>
public sealed class ROdozBossDungeon_LastRecord : Component
{
    // The game's own Korean words, which a player of any other language reads from the text table.
    const string RecordFormat = "{0}위 ({1}점)";
    const string RecordKey = "bossdungeon_last_record_format";

    readonly List<Label> rankLabel = new(3);
    readonly List<SceneObject> disableObj = new(3);

    public static Node Layout()
    {
        var ui = new ROdozBossDungeon_LastRecord();
        var lines = LobbyLooks.DifficultyKeys.Select(key => Kit.Card($"Card_{key}", 536, 72).Holding(
            Row(
                Kit.Heading("Label_Difficulty", key).Tint(Theme.Gold).Left(160),
                Kit.Body("Label_Record").Width(328).Align(Pivot.Right).Into(ui.rankLabel)),
            Image("Sprite_Disable", "kit_round").Fill(2).Tint(Theme.Night.WithAlpha(0.45f)).Hidden().Into(ui.disableObj)));
        return LobbyLooks.Popup("Obj_LastRecord", Kit.Dialog("bossdungeon_last_record", 600, ui.Hide, Column(8, [.. lines]))).With(ui);
    }

    public void Show(NetworkManager.BossLastWeekResult reply)
    {
        Object.Active = true;
        int[] players = [reply.lastWeekTotalUserCountEasy, reply.lastWeekTotalUserCountNormal, reply.lastWeekTotalUserCountHard];
        int[] ranks = [reply.lastWeekUserRankingEasy, reply.lastWeekUserRankingNormal, reply.lastWeekUserRankingHard];
        // The labels, shades, counts and ranks share the order easy, normal, hard from 0, while
        // GetSumScore counts difficulties from 1: k = 2 reads the hard rank and asks for the sum
        // of difficulty 3.
        for (var k = 0; k < rankLabel.Count; k++)
        {
            // A difficulty with no players last week is shaded.
            disableObj[k].Active = players[k] == 0;
            (rankLabel[k].Text, rankLabel[k].Color) = players[k] == 0
                ? (Shell.Say("bossdungeon_myranking_empty"), Theme.Muted)
                : (Record(ranks[k], reply.UdBoss.GetSumScore(k + 1)), Theme.Cream);
        }
    }

    public void Hide() => Object.Active = false;

    /// <summary>Last week's place and score sum at one difficulty.</summary>
    public static string Record(int rank, long score) => string.Format(LocalizationManager.KoreanOr(RecordFormat, RecordKey), rank, score);
}
