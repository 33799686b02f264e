/*
 * Turns gained experience into levels for heroes and for player ranks. Both Give methods let
 * Advance work out the new level and total, build the record of the gain from old and new values,
 * and only then write the result to the hero or user.
 */
namespace ROdoz.LocalServer;

/// <summary>What a gain of experience did to a hero.</summary>
sealed record UdUnitLevelUp(int UnitSeq, int UnitLevel, int LevelUp, int UnitExp, int UnitPrevExp, int PrevExp, int NextExp);

/// <summary>What a gain of experience did to a player's rank.</summary>
sealed record UdUserRankUp(int UserRank, int UserExp, int UserPrevExp, int RankUp, int PrevExp, int NextExp);

/// <summary>Cumulative experience, for heroes and ranks alike.</summary>
static class Experience
{
    /// <summary>
    /// A level starts where the row before it ends, and at 0 when there is no such row.
    /// </summary>
    public static int StartOf(this Table<LevelRow> levels, int level) => levels.Find(level - 1)?.End ?? 0;

    public static UdUnitLevelUp GiveHeroExp(this Call call, UdUnit hero, long amount)
    {
        var levels = call.Tables.HeroLevels;
        var (level, exp) = Advance(levels, hero.UnitLevel, hero.UnitExp + amount, call.Tables.HeroGrades[hero.UnitGrade].MaxLevel);
        // Built before the assignment below, because it needs the old level and experience.
        var gain =
            new UdUnitLevelUp(hero.UnitSeq, level, level - hero.UnitLevel, exp, hero.UnitExp, levels.StartOf(level), levels[level].End);
        (hero.UnitLevel, hero.UnitExp) = (level, exp);
        // Stats depend on the level, so they follow the new one.
        HeroRules.UpdateStats(call, hero);
        return gain;
    }

    public static UdUserRankUp GiveRankExp(this Call call, long amount)
    {
        var (ranks, user) = (call.Tables.Ranks, call.User);
        // The id of the last row is the highest rank.
        var (rank, exp) = Advance(ranks, user.UserRank, user.UserExp + amount, ranks.Last().Id);
        var gain = new UdUserRankUp(rank, exp, user.UserExp, rank - user.UserRank, ranks.StartOf(rank), ranks[rank].End);
        (user.UserRank, user.UserExp) = (rank, exp);
        return gain;
    }

    /// <summary>Experience stops at the start of the highest level.</summary>
    static (int Level, int Exp) Advance(Table<LevelRow> levels, int level, long exp, int maxLevel)
    {
        // With ends of 100, 250 and 450, a total of 280 takes level 1 to level 3.
        while (level < maxLevel && exp >= levels[level].End)
            level++;

        // Below the cap, exp is under this level's End and so fits an int. With a cap of level 3,
        // the same 280 becomes 250.
        return (level, level >= maxLevel ? levels.StartOf(level) : (int)exp);
    }
}
