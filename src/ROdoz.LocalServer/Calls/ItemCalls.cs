/*
 * Answers the calls that list item stacks, scrolls and boosters, start a booster, feed potions to
 * heroes and sell items. A handler reads its arguments from the Call, refuses bad ones by throwing
 * through Refusal, changes the player and returns an anonymous object as the reply. Both feeding
 * calls pair ids with counts in WithCounts and then go through Feed, which checks the potions,
 * takes payment and grants the experience. Replies read the stacks after payment, so they show
 * what is left.
 */
namespace ROdoz.LocalServer;

/// <summary>Potions, boosters and the sale of items.</summary>
static class ItemCalls
{
    [Api("Item/ListItem")]
    static object List(Call call) => new { UdItem = Stacks(call) };

    [Api("Item/ListScroll")]
    static object ListScrolls(Call call) => new { UdScroll = call.Player.Scrolls.Select(id => new { scrollId = id }) };

    /// <summary>
    /// The null-conditional lookup drops a stack whose id has no row in the item table instead of
    /// failing on it.
    /// </summary>
    [Api("Item/ListBoosterItem")]
    static object ListBoosters(Call call) => new
    {
        UdBooster = call.Player.Booster,
        BoosterItemList = Stacks(call).Where(stack => call.Tables.Items.Find(stack.ItemId)?.IsBooster == true),
    };

    [Api("Item/UseBoosterItem")]
    static object UseBooster(Call call)
    {
        var (booster, item) = (call.Player.Booster, call.Tables.Items[call.Args.Int("itemId")]);
        Refusal.Unless(item.IsBooster);
        // Both end times are tested whatever the new item boosts, so a running gold booster also
        // blocks an experience booster. An end equal to now counts as over.
        Refusal.Unless(booster.ExpBoosterTime <= call.Now && booster.GoldBoosterTime <= call.Now, Codes.BoosterRunning);

        var end = call.Now.AddMinutes(item.SecondValue);
        if (item.BoostsExperience)
            (booster.ExpBooster, booster.ExpBoosterTime) = (item.Value, end);
        else
            (booster.GoldBooster, booster.GoldBoosterTime) = (item.Value, end);

        return new { UdBooster = booster, UdItem = call.Player.PayItem(item.Id, 1) };
    }

    [Api("Item/UseUnitPotionItem")]
    static object FeedHeroes(Call call)
    {
        var itemId = call.Args.Int("itemId");
        // ConvertAll runs at once, so the heroes are all looked up before the first potion is paid
        // for.
        var servings = WithCounts(call, "unitSeq").ConvertAll(serving => (Hero: call.Player.Hero(serving.Id), serving.Count));
        var levels = servings.Sum(serving => Feed(call, serving.Hero, [new ItemCost(itemId, serving.Count)]));
        var heroes = servings.Select(serving => serving.Hero);
        return new { UdItem = call.Player.Stack(itemId), UdUnit = heroes, LevelUp = Wire.Flag(levels > 0) };
    }

    [Api("Item/UseUnitMultiPotionItem")]
    static object FeedHero(Call call)
    {
        var hero = call.Hero("unitSeq");
        var potions = WithCounts(call, "itemId").ConvertAll(serving => new ItemCost(serving.Id, serving.Count));
        var levels = Feed(call, hero, potions);
        return new { UdItem = potions.Select(potion => call.Player.Stack(potion.ItemId)), UdUnit = hero, LevelUp = Wire.Flag(levels > 0) };
    }

    [Api("Item/SellItem")]
    static object Sell(Call call)
    {
        var (item, count) = (call.Tables.Items[call.Args.Int("itemId")], call.Args.Int("itemCount"));
        Refusal.Unless(count > 0, Codes.BadParameter);
        // The cast comes before the multiplication, so a price of 50,000 times a count of 50,000
        // gives 2,500,000,000, which an int could not hold.
        var gold = (long)item.SellPrice * count;
        call.Count(Deed.Sale);
        return new { UdItem = call.Player.PayItem(item.Id, count), appendUserGold = gold, userGold = call.User.UserGold += gold };
    }

    static IEnumerable<UdItem> Stacks(Call call) => call.Player.Items.Keys.Select(call.Player.Stack).Where(stack => stack.ItemCount > 0);

    static List<(int Id, int Count)> WithCounts(Call call, string name)
    {
        // Ids and counts are matched by place: ids 4 and 7 with counts 1 and 3 give (4, 1) and (7,
        // 3). Zip would silently drop a surplus, hence the length check.
        var (ids, counts) = (call.Args.Serials(name, ','), call.Args.Ints("itemCount"));
        Refusal.Unless(ids.Length == counts.Length, Codes.BadParameter);
        return [.. ids.Zip(counts)];
    }

    /// <returns>The levels gained. Experience beyond the grade's highest level is lost.</returns>
    static int Feed(Call call, UdUnit hero, List<ItemCost> potions)
    {
        Refusal.Unless(potions.TrueForAll(potion => call.Tables.Items[potion.ItemId].Kind == ItemKind.Potion));
        call.Player.PayItems(potions);
        call.Count(Deed.Potion, potions.Sum(potion => (long)potion.Count));
        return call.GiveHeroExp(hero, potions.Sum(potion => (long)call.Tables.Items[potion.ItemId].Value * potion.Count)).LevelUp;
    }
}
