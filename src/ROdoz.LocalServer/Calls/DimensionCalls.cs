/*
 * Leads a player up a ladder of battles and boxes that starts again at a set hour each day. Show
 * makes the day's run, and all other calls refuse until a run for the current day exists. The run
 * holds the position, the enemies there, and the state of each hero who has fought, which later
 * battles take into account. Clear, OpenBox and a Fail that leaves no enemy standing go on through
 * MoveTo, which also sets up the next stage's enemies.
 */
namespace ROdoz.LocalServer;

/// <summary>The dimension ladder: stages and boxes in turn, with wounds that last until the daily reset.</summary>
static class DimensionCalls
{
    const int FirstStage = 1;

    [Api("Dimension/ContentDimension")]
    static object Show(Call call)
    {
        call.RequireRank(Content.Dimension);
        // A player who has never had a run gets null here, which differs from today and so counts
        // as a reset.
        var isReset = call.Player.Dungeons.Dimension?.Day != Today(call);
        // The new run is stored on the player before MoveTo fills it in, and ToReply below reads
        // it from there.
        if (isReset)
            MoveTo(call, call.Player.Dungeons.Dimension = new DimensionRun { Day = Today(call) }, FirstStage);

        var secondsLeft = (long)(Today(call).AddDays(1) - call.Now).TotalSeconds;
        return Wire.Merge(ToReply(call), new { IsReset = Wire.Flag(isReset), remainCreateTime = secondsLeft });
    }

    [Api("Dimension/StartDimension")]
    static object Start(Call call)
    {
        var (run, heroes) = (Run(call), call.ListedHeroes());
        var stage = call.Tables.Dimensions[run.Position];
        // A hero with no entry has not fought in this run and may take part. Only one recorded as
        // fallen bars the party.
        Refusal.Unless(stage.IsBattle && heroes.TrueForAll(serial => run.Heroes.GetValueOrDefault(serial)?.IsAlive != false));
        call.Begin(BattleKind.Dimension, stage, heroes);
        return ToReply(call);
    }

    [Api("Dimension/ClearedDimension")]
    static object Clear(Call call)
    {
        // The run is checked before the battle is ended, so a battle carried over a reset is
        // refused, and Show drops it when it makes the new run.
        var (run, battle) = (Run(call), call.End(BattleKind.Dimension));
        // Serials that did not take part in the battle are ignored, so a report cannot change
        // heroes who stayed out.
        foreach (var (serial, fighter) in Reported(call).Where(entry => battle.Heroes.Contains(entry.Key)))
            run.Heroes[serial] = fighter;

        MoveTo(call, run, call.Tables.Dimensions[battle.RowId].NextId);
        call.Count(Deed.Dimension);
        return ToReply(call);
    }

    /// <summary>The whole party has fallen, and the enemies keep their wounds.</summary>
    [Api("Dimension/FailedDimension")]
    static object Fail(Call call)
    {
        var (run, battle) = (Run(call), call.End(BattleKind.Dimension));
        foreach (var serial in battle.Heroes)
            run.Heroes[serial] = new Fighter(false, 0, 0);

        // Slots are reported from 1, while the list starts at 0. A slot out of range gives null
        // and is skipped, and so is an enemy already dead, which a report therefore cannot revive.
        foreach (var (slot, enemy) in Reported(call).Where(entry => run.Enemies.ElementAtOrDefault(entry.Key - 1)?.IsAlive == true))
            run.Enemies[slot - 1] = enemy;

        // If the last enemies fell along with the party, the stage is passed all the same, since
        // no one would be left to fight there.
        if (!run.Enemies.Exists(enemy => enemy.IsAlive))
            MoveTo(call, run, call.Tables.Dimensions[battle.RowId].NextId);

        return ToReply(call);
    }

    [Api("Dimension/RewardDimension")]
    static object OpenBox(Call call)
    {
        var run = Run(call);
        var box = call.Tables.Dimensions.Find(run.Position);
        // Refuses a battle stage and also a position that has no row, so the box is known to exist
        // below.
        Refusal.Unless(box is { IsBattle: false }, Codes.NoReward);
        var loot =
            new Loot(call, Carries.Goods | Carries.Scrolls, "mail_battle_reward").Add([Reward.Gold(box.Gold), .. call.Roll(box.DropSet)]);
        // Moving on is what keeps the same box from being opened twice.
        MoveTo(call, run, box.NextId);
        return Wire.Merge(loot.ToReply(), ToReply(call));
    }

    /// <summary>The time of the last reset.</summary>
    static DateTime Today(Call call)
    {
        var hour = call.LimitOf(Content.Dimension).ResetHour;
        // Shifting the clock back by the reset hour puts the hours before it on the previous day.
        // With a reset at 5, 03:00 on the 10th becomes 22:00 on the 9th and gives 05:00 on the
        // 9th, while 06:00 on the 10th gives 05:00 on the 10th.
        return call.Now.AddHours(-hour).Date.AddHours(hour);
    }

    static DimensionRun Run(Call call) =>
        call.Player.Dungeons.Dimension is { } run && run.Day == Today(call) ? run : throw new Refusal(Codes.DimensionReset);

    static void MoveTo(Call call, DimensionRun run, int position)
    {
        run.Position = position;
        // A dimension battle still open belongs to the position just left, so it is dropped.
        // Battles of other kinds stay.
        if (call.Player.Battle?.Kind == BattleKind.Dimension)
            call.Player.Battle = null;

        // At a box, or past the last row, there is no one to fight, and the run keeps its former
        // line-up.
        if (call.Tables.Dimensions.Find(position) is not { IsBattle: true } stage)
            return;

        var lineUp = call.Dice.Pick(call.Tables.LineUps);
        run.LineUpId = lineUp.Id;
        // An id of 0 is an empty place. It is kept as a dead enemy with no health, so that the
        // slot numbers in reports and replies still match the list.
        run.Enemies = [.. lineUp.Monsters.Select(id => new Fighter(id != 0, call.Tables.Monsters.Find(id)?.Health(stage.Level) ?? 0, 0))];
    }

    /// <summary>
    /// An entry has four parts: "12_Y_340_50" is key 12, alive, with 340 health and 50 mana points.
    /// Clear takes the key as a hero's serial, Fail as an enemy's slot.
    /// </summary>
    static IEnumerable<(int Key, Fighter State)> Reported(Call call) => call.Args.Texts("unitInfo").Select(entry =>
        entry.Split('_') is [var key, var alive, var hp, var mp]
            ? (Arguments.ToInt(key), new Fighter(alive == "Y", Arguments.ToInt(hp), Arguments.ToInt(mp)))
            : throw new Refusal(Codes.BadParameter));

    static object ToReply(Call call)
    {
        var (run, battle) = (Run(call), call.Player.Battle);
        var record = Wire.Merge(new { createDate = Calendar.Day(run.Day), dimensionId = run.Position, unitId = run.LineUpId });
        // Enemies are numbered from 1 in the reply, as in the reports: the first one's health is
        // unit1Hp.
        foreach (var (index, enemy) in run.Enemies.Index())
        {
            record[$"unit{index + 1}Hp"] = enemy.Hp;
            record[$"unit{index + 1}Mp"] = enemy.Mp;
            record[$"unit{index + 1}IsAlive"] = Wire.Flag(enemy.IsAlive);
        }

        return new
        {
            UdDimension =
                battle?.Kind == BattleKind.Dimension ? Wire.Merge(record, new { uuid = battle.Uuid, startDate = battle.Started }) : record,
            UdDimensionUnit = run.Heroes.Select(hero =>
                new { unitSeq = hero.Key, isAlive = Wire.Flag(hero.Value.IsAlive), unitHp = hero.Value.Hp, unitMp = hero.Value.Mp }),
            UdStamina = call.Player.Stamina,
        };
    }
}
