/*
 * Creates heroes, derives their stats and skill limit from the tables, and removes them from a
 * player. Draw picks a hero id from a group and passes it to Create, which ends with UpdateStats.
 * The stats are stored on the hero, so UpdateStats must run again after a change of level, grade
 * or enchantment.
 */
namespace ROdoz.LocalServer;

/// <summary>How heroes come to be, what their stats are, and how they leave.</summary>
static class HeroRules
{
    /// <summary>A hero at level 1 that belongs to nobody yet.</summary>
    public static UdUnit Create(Call call, int heroId, int leastGrade = 0)
    {
        var design = call.Tables.Heroes[heroId];
        // The grade asked for can raise the design's own but not pass its maximum: for a design of
        // grade 3 with maximum 5, a leastGrade of 0 gives 3, 4 gives 4 and 6 gives 5.
        var hero = new UdUnit
        {
            UnitSeq = call.Documents.NextSerial(),
            UnitId = heroId,
            UnitName = design.Name,
            ElementType = design.Element,
            UnitGrade = Math.Max(design.Grade, Math.Min(leastGrade, design.MaxGrade)),
            CreateDate = call.Now,
        };
        // Needs the id and grade set above.
        UpdateStats(call, hero);
        return hero;
    }

    public static UdUnit Draw(Call call, int group, int leastGrade = 0) =>
        Create(call, call.Dice.Draw(call.Tables.HeroGroups, group), leastGrade);

    public static void UpdateStats(Call call, UdUnit hero)
    {
        var design = call.Tables.Heroes[hero.UnitId];
        var enchantment = call.Tables.EnchantCosts[hero.UnitGrade];
        (hero.UnitStr, hero.UnitDex, hero.UnitInt, hero.UnitCon) = (Stat("Str"), Stat("Dex"), Stat("Int"), Stat("Con"));
        hero.UpdateDate = call.Now;

        // Rounds once, after the enchantment bonus is added, and halves go away from zero: 10.5
        // gives 11, where the default rounding would give 10.
        int Stat(string name) => (int)MathF.Round(
            design.Stat(name, hero.UnitGrade, hero.UnitLevel) + hero.UnitEnchant * enchantment.Bonus(name), MidpointRounding.AwayFromZero);
    }

    /// <summary>
    /// The lower of the grade's limit and the last cost row that the hero's level reaches.
    /// TakeWhile stops at the first row out of reach, so the rows must be in rising order of
    /// HeroLevel.
    /// </summary>
    public static int MaxSkillLevel(Tables tables, UdUnit hero) => Math.Min(
        tables.HeroGrades[hero.UnitGrade].MaxSkillLevel,
        tables.SkillCosts.TakeWhile(cost => cost.HeroLevel <= hero.UnitLevel).LastOrDefault()?.SkillLevel ?? 1);

    /// <summary>Deletes a hero with what it wears, unless it has a part in a party or stands for the player.</summary>
    public static void Dismiss(Player player, UdUnit hero)
    {
        var serial = hero.UnitSeq;
        var isInParty = player.Parties.Exists(party => party.LeaderUnitId == serial || party.Serials().Contains(serial));
        // Refuses before anything is removed, so a refused call leaves the player unchanged.
        Refusal.Unless(!isInParty && serial != player.User.UserDelegateUnit, Codes.HeroInUse);

        player.Heroes.Remove(hero);
        player.Equipment.RemoveAll(piece => piece.UnitSeq == serial);
        // The delegate is a sound fallback, since the check above rules out that it is the hero
        // just removed.
        if (player.User.UserLeaderUnit == serial)
            player.User.UserLeaderUnit = player.User.UserDelegateUnit;
    }
}
