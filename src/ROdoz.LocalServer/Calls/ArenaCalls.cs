/*
 * Serves the arena screen, list refreshes, win boxes and battles from the opponents, score and
 * opened boxes kept in the player's arena state. Match fills the opponent list, and the wins
 * marked on that list decide which boxes may be opened. A battle runs from Start, which takes a
 * ticket and notes the opponent, to Win or Lose, which both settle the score through Finish.
 * Drawing a new list also starts the boxes again, so wins and opened boxes belong to one list and
 * not to a day or week.
 */
namespace ROdoz.LocalServer;

/// <summary>The arena's list of opponents, its battles and its boxes.</summary>
static class ArenaCalls
{
    /// <summary>
    /// Also sizes the pool in Match, which holds twice this many candidates.
    /// </summary>
    const int ListLength = 5;
    const int Medal = 30070;

    /// <summary>
    /// Indexed by the box's position in BoxDropSets: box 0 needs 2 wins, box 1 needs 4, and box 2
    /// needs 5, which is the whole list.
    /// </summary>
    static readonly int[] WinsForBox = [2, 4, 5];

    [Api("Arena/ContentArena")]
    static object Show(Call call)
    {
        call.RequireRank(Content.Arena);
        // A list that is still empty, or has opponents who can no longer be loaded, comes out
        // shorter than five and is drawn anew. That also drops the wins and opened boxes of the
        // old list.
        var state = call.Player.Arena;
        if (call.Players(state.Opponents.Select(opponent => opponent.SNo)).Count < ListLength)
            Match(call);

        var (week, tier) = (Calendar.Week(call.Now), Arena.TierOf(call.Tables, call.Player));
        return Wire.Merge(ListReply(call), new
        {
            tier = tier.Id,
            tierImage = tier.Image,
            score = state.Score,
            lastWeekRecord = WeekRecord(call, week - 1),
            currentWeekRecord = WeekRecord(call, week),
            isReward = state.Weeks.GetValueOrDefault(week - 1) is { IsRewarded: false },
            udItem = call.Player.Stack(Medal),
            udStamina = call.Player.Stamina,
        });
    }

    [Api("Arena/ListRefresh")]
    static object Refresh(Call call)
    {
        call.RequireRank(Content.Arena);
        // The free refreshes are read before this one is counted. With one left, this refresh
        // costs nothing and the next is paid for; counting first would charge for the last free
        // one.
        if (FreeRefreshes(call) == 0)
            call.Player.PayDiamonds(call.Tables.Arena.RefreshDiamonds);

        call.Player.Arena.Refreshes = call.Player.Arena.Refreshes.PlusOne(Calendar.Daily, call.Now);
        Match(call);
        return Wire.Merge(ListReply(call), new { udUser = call.User });
    }

    [Api("Arena/ListReward")]
    static object OpenBox(Call call)
    {
        var dropSet = call.Args.Int("rewardGroupId");
        // A drop set that belongs to no box gives -1, and the range test has to come first to keep
        // that out of WinsForBox.
        var box = call.Tables.Arena.BoxDropSets.IndexOf(dropSet);
        Refusal.Unless(box >= 0 && Wins(call) >= WinsForBox[box], Codes.NoReward);
        // Add returns false for a box already in the set, so a single step both tests and marks
        // it.
        Refusal.Unless(call.Player.Arena.OpenedBoxes.Add(box), Codes.RewardTaken);

        var reward = call.RollOne(dropSet) ?? throw new Refusal(Codes.NoSuchRow);
        call.Mail("mail_arena", reward);
        return new { listReward = BoxRecord(call), obtainReward = reward.ToRecord() };
    }

    [Api("Arena/StartArena")]
    static object Start(Call call)
    {
        var opponent = call.Player.Arena.Opponents.Find(each => each.SNo == call.Args.Text("enemySNo"));
        // The pattern refuses an opponent who is not on the list as well as one already beaten.
        // One who won against the player may be fought again, for another ticket.
        Refusal.Unless(opponent is { Outcome: not ArenaOutcome.Victory });
        call.Player.PayArenaTicket();
        var battle = call.Begin(BattleKind.Arena, BattleRow.Unrewarded);
        // Finish learns from the battle whom to settle with, so the closing request need not name
        // the opponent.
        battle.OtherPlayer = opponent.SNo;
        return new { uuid = battle.Uuid, udStamina = call.Player.Stamina };
    }

    [Api("Arena/ClearedArena")]
    static object Win(Call call) => Finish(call, ArenaOutcome.Victory);

    [Api("Arena/FailedArena")]
    static object Lose(Call call) => Finish(call, ArenaOutcome.Defeat);

    static object Finish(Call call, ArenaOutcome outcome)
    {
        var (battle, won) = (call.End(BattleKind.Arena), outcome == ArenaOutcome.Victory);
        // If the list was drawn anew during the battle, the opponent may be gone from it. Then no
        // win is marked towards a box, but the score is still settled below.
        call.Player.Arena.Opponents.Find(each => each.SNo == battle.OtherPlayer)?.Outcome = outcome;

        // Read before Settle changes the score, as the reply compares both tiers. A lower id is a
        // higher tier: going from 3 to 2 reports a tier up.
        var tierBefore = Arena.TierOf(call.Tables, call.Player).Id;
        var change = Arena.Settle(call, call.Documents.Find<Player>(battle.OtherPlayer), won);
        var tier = Arena.TierOf(call.Tables, call.Player).Id;
        call.Count(Deed.ArenaBattle);
        // A defeat adds 0 to the victories.
        call.Count(Deed.ArenaVictory, won ? 1 : 0);
        return new
        {
            status = outcome,
            currentScore = call.Player.Arena.Score,
            appendScore = change,
            isTierUp = tier < tierBefore,
            achieveTier = tier,
            udStamina = call.Player.Stamina,
        };
    }

    /// <summary>Picks from the players nearest in score, and starts the boxes again.</summary>
    static void Match(Call call)
    {
        var state = call.Player.Arena;
        // One more than the pool is asked for because the player may be among the nearest: of 11
        // found, at least 10 others remain. Five of those are drawn at random and listed from the
        // lowest score to the highest.
        var nearest = call.Players(call.Documents.Nearest<Player>(PlayerLists.Opponents, "", state.Score, ListLength * 2 + 1))
            .Where(other => other != call.Player)
            .Take(ListLength * 2);
        state.Opponents =
            [.. call.Dice.Shuffled(nearest).Take(ListLength).OrderBy(other => other.Arena.Score).Select(other => new Opponent(other.Id))];
        // Box numbers mean the same on every list, so marks left from the old one would block the
        // boxes of the new.
        state.OpenedBoxes.Clear();
    }

    static int Wins(Call call) => call.Player.Arena.Opponents.Count(opponent => opponent.Outcome == ArenaOutcome.Victory);

    /// <summary>
    /// Paid refreshes raise the same daily tally, so the difference can fall below zero: 3 free and
    /// 5 made would give -2, which is held at 0.
    /// </summary>
    static int FreeRefreshes(Call call) =>
        Math.Max(call.Tables.Arena.FreeRefreshes - call.Player.Arena.Refreshes.CountIn(Calendar.Daily, call.Now), 0);

    static object ListReply(Call call)
    {
        var ranking = Arena.Ranking(call, Calendar.Week(call.Now));
        var enemies = call.Player.Arena.Opponents.Select(opponent =>
        {
            var other = call.As(opponent.SNo).Player;
            return Wire.Merge(Arena.DefenceRecord(other), RankingCalls.Entry(call, other, ranking), new
            {
                delegateUnitId = other.Representative?.UnitId,
                status = opponent.Outcome,
                towns = Town.Placed(other).Select(structure => structure.ToTileRecord(other)),
                townStructures = other.Structures.Select(structure => structure.ToStructureRecord(other)),
            });
        });
        return new { listReward = BoxRecord(call), enemies };
    }

    static object BoxRecord(Call call) => new
    {
        currentWin = Wins(call),
        remainListRefresh = FreeRefreshes(call),
        totalListRefresh = call.Tables.Arena.FreeRefreshes,
        obtainReward1 = call.Player.Arena.OpenedBoxes.Contains(0),
        obtainReward2 = call.Player.Arena.OpenedBoxes.Contains(1),
        obtainReward3 = call.Player.Arena.OpenedBoxes.Contains(2),
    };

    static object WeekRecord(Call call, int number)
    {
        // A week without a record is read as an empty one, so the reply has the same members
        // either way.
        var week = call.Player.Arena.Weeks.GetValueOrDefault(number) ?? new ArenaWeek();
        return new { ranking = Arena.Ranking(call, number).PlaceOf(call.Player), victory = week.Victories, defeat = week.Defeats };
    }
}
