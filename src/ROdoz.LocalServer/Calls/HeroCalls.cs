/*
 * Raises, sells and records heroes. Each growth call checks its limits, takes the payment, changes
 * the hero and, where grade or enchant is involved, has HeroRules.UpdateStats bring the stats in
 * line. Heroes that are sold or used as material leave through HeroRules.Dismiss, so whatever
 * depends on them is read beforehand. A grade-up also registers the hero in the collection book,
 * whose steps are then claimed separately and paid by mail.
 */
namespace ROdoz.LocalServer;

/// <summary>Growing and selling heroes, and the collection book.</summary>
static class HeroCalls
{
    const int SkillBook = 30001;
    const int UniversalRune = 10099;
    /// <summary>
    /// The value of the type argument that selects payment in universal runes. It is not an item
    /// id.
    /// </summary>
    const int ByUniversalRunes = 99;
    const int FullGauge = 100;
    const int TopEnchant = 10;
    const int SkillCount = 4;

    [Api("Unit/ListUnit")]
    static object List(Call call) => new { UdUnit = call.Player.Heroes };

    [Api("Unit/SellUnit")]
    static object Sell(Call call)
    {
        var loot = new Loot(call, Carries.Goods);
        foreach (var hero in call.Args.Serials("sellUnitSeq", '_', most: 15).Select(call.Player.Hero))
        {
            var sale = call.Tables.HeroSales.Require(row => row.Grade == hero.UnitGrade);
            // Worn pieces are paid for along with the hero, so they must be summed before Dismiss.
            // A hero worth 1,000 wearing pieces worth 200 and 300 brings 1,500.
            loot.Add(Reward.Gold(sale.Gold + call.Player.WornBy(hero).Sum(piece => call.Tables.EquipGrades[piece.Grade].SellPrice)));
            // Nothing is rolled here: each drop in the set is given at its Least value.
            loot.Add(call.Tables.DropSets[sale.DropSet].Select(drop => drop.Least));
            HeroRules.Dismiss(call.Player, hero);
            call.Count(Deed.Sale);
        }

        return new { appendUserGold = loot.Gold, remainUserGold = call.User.UserGold, UdUser = call.User, udItems = loot.Stacks };
    }

    [Api("Unit/EnchantUnit")]
    static object Enchant(Call call)
    {
        var (player, tables, hero) = (call.Player, call.Tables, call.Hero("unitSeq"));
        var serials = call.Args.Serials("spendUnitSeq", '_', most: 5);
        // A hero cannot be its own material, as it would be dismissed while being raised.
        Refusal.Unless(!serials.Contains(hero.UnitSeq), Codes.BadParameter);
        // Tested before the grade's own cap, so a hero at the very top gets the code for a
        // finished enchant and not the one for its grade.
        Refusal.Unless(hero.UnitEnchant < TopEnchant, Codes.EnchantComplete);
        Refusal.Unless(hero.UnitEnchant < tables.HeroGrades[hero.UnitGrade].MaxEnchant, Codes.EnchantAtGradeCap);

        // Gold and items are both charged per material hero. The cast makes the product long.
        var gold = (long)tables.EnchantCosts[hero.UnitGrade].Gold(hero.UnitEnchant) * serials.Length;
        var cost = tables.Potentials[hero.UnitId].Cost(hero.UnitEnchant);
        player.PayGold(gold);
        var stack = player.PayItem(cost.ItemId, cost.Count * serials.Length);
        foreach (var material in serials.Select(player.Hero))
        {
            // The points depend on the grade of both heroes.
            hero.UnitEnchantGauge += tables.EnchantGauges.Require(row => row.MaterialGrade == material.UnitGrade).Points(hero.UnitGrade);
            HeroRules.Dismiss(player, material);
        }

        // One call raises at most one level and the surplus is lost: a gauge of 130 becomes one
        // level and 0.
        var hasRisen = hero.UnitEnchantGauge >= FullGauge;
        if (hasRisen)
            (hero.UnitEnchant, hero.UnitEnchantGauge) = (hero.UnitEnchant + 1, 0);

        HeroRules.UpdateStats(call, hero);
        call.Count(Deed.Enchant);
        return new
        {
            isEnchant = Wire.Flag(hasRisen),
            spendUnitSeq = serials,
            spendUserGold = gold,
            remainUserGold = call.User.UserGold,
            UdUser = call.User,
            UdUnit = hero,
            UdItem = stack,
        };
    }

    [Api("Unit/LevelUpUnitSkill")]
    static object RaiseSkill(Call call)
    {
        var (hero, slot) = (call.Hero("unitSeq"), call.Args.Int("skillType"));
        Refusal.Unless(slot is >= 1 and <= SkillCount, Codes.BadParameter);
        // Only the fourth slot depends on the grade. Slots 1 to 3 pass here.
        Refusal.Unless(slot < SkillCount || call.Tables.HeroGrades[hero.UnitGrade].OpenSkills >= SkillCount);
        Refusal.Unless(hero.SkillLevel(slot) < HeroRules.MaxSkillLevel(call.Tables, hero), Codes.SkillAtCap);

        // The row is chosen by the level before the raise.
        var cost = call.Tables.SkillCosts[hero.SkillLevel(slot)];
        call.Player.PayGold(cost.Gold(slot));
        call.Count(Deed.SkillLevel);
        // The members are evaluated in order, so the books are paid before the skill rises.
        return new { udItem = call.Player.PayItem(SkillBook, cost.Books), skillLv = hero.RaiseSkill(slot), userGold = call.User.UserGold };
    }

    [Api("Unit/GradeUpUnit")]
    static object GradeUp(Call call)
    {
        var hero = call.Hero("unitSeq");
        var (design, limits) = (call.Tables.Heroes[hero.UnitId], call.Tables.HeroGrades[hero.UnitGrade]);
        // The hero must have reached both the level and the enchant cap of its present grade, and
        // its design must allow a higher one.
        Refusal.Unless(hero.UnitLevel >= limits.MaxLevel && hero.UnitEnchant >= limits.MaxEnchant && hero.UnitGrade < design.MaxGrade);

        // Looked up before the grade rises, since the rows are keyed by the grade being left.
        var cost = call.Tables.GradeCosts.Require(row => row.Class == design.Class && row.Grade == hero.UnitGrade);
        call.Player.PayGold(cost.Gold);
        var stacks = call.Args.Int("type") switch
        {
            0 => PayWithCopy(call, hero, cost),
            ByUniversalRunes => [call.Player.PayItem(UniversalRune, cost.UniversalRunes)],
            _ => throw new Refusal(Codes.BadParameter),
        };

        // The grade comes first, because the stats and the book entry below are worked out from
        // the raised hero.
        hero.UnitGrade++;
        HeroRules.UpdateStats(call, hero);
        call.Count(Deed.GradeUp);
        var loot = new Loot(call).Register(hero);
        return new
        {
            udUnit = hero,
            udItem = stacks,
            userGold = call.User.UserGold,
            UnitCollectionBook = loot.BookEntries,
            UnitCollectionReward = loot.BookReward,
        };
    }

    [Api("Collection/Book")]
    static object Book(Call call) => new
    {
        UnitCollectionBook = call.Player.Book,
        CollectionReward = call.Player.BookRewards.FindAll(step => step.Type == call.Args.Int("type")),
    };

    [Api("Collection/Reward")]
    static object ClaimBookReward(Call call)
    {
        // Searches only the steps this player has, so an id outside that list is refused.
        var step = call.Player.BookRewards.Find(each => each.CollectionRewardId == call.Args.Int("id"))
            ?? throw new Refusal(Codes.NoReward);
        Refusal.Unless(!step.IsObtain, Codes.RewardTaken);
        // The mark is what stops a second claim.
        step.IsObtain = true;

        var rewards = call.Roll(call.Tables.BookRewards[step.CollectionRewardId].DropSet);
        call.Mail("mail_collection", rewards);
        return new { rewards = rewards.Select(reward => reward.ToRecord()), CollectionReward = step };
    }

    /// <summary>
    /// The copy must be a different hero of the same design, grade and level. Its enchant is not
    /// compared. The runes are due on top of it.
    /// </summary>
    static List<UdItem> PayWithCopy(Call call, UdUnit hero, GradeCostRow cost)
    {
        var copy = call.Hero("materialUnitSeq");
        Refusal.Unless(
            copy.UnitSeq != hero.UnitSeq && (copy.UnitId, copy.UnitGrade, copy.UnitLevel) == (hero.UnitId, hero.UnitGrade, hero.UnitLevel));
        HeroRules.Dismiss(call.Player, copy);
        return call.Player.PayItems(cost.Runes);
    }
}
