namespace ROdoz.LocalServer;

/// <summary>What a price is paid in. The first four are the cost types of the item shop.</summary>
enum Currency
{
    Diamonds = 1,
    Gold,
    Friendship,
    Item,
    PaidDiamonds,
}

/// <summary>An amount of one currency.</summary>
sealed record Price(Currency Currency, int Amount, int ItemId = 0);

/// <summary>A number of one item to be handed over.</summary>
sealed record ItemCost(int ItemId, int Count)
{
    public bool IsDue => ItemId != 0 && Count > 0;
}

/// <summary>Payments. Each refuses the call rather than let a balance fall below zero.</summary>
static class Wallet
{
    public static void PayGold(this Player player, long amount) => player.User.UserGold = Less(player.User.UserGold, amount, Codes.NoGold);

    /// <summary>Spends the free diamonds before the paid ones.</summary>
    public static void PayDiamonds(this Player player, long amount)
    {
        var free = Math.Min(player.User.UserDiaBonus, amount);
        player.User.UserDiaPay = Less(player.User.UserDiaPay, amount - free, Codes.NoDiamonds);
        player.User.UserDiaBonus = Less(player.User.UserDiaBonus, free, Codes.NoDiamonds);
    }

    public static UdItem PayItem(this Player player, int itemId, long count)
    {
        if (count != 0)
            player.Items[itemId] = (int)Less(player.Stack(itemId).ItemCount, count, Codes.NoItems);

        return player.Stack(itemId);
    }

    public static List<UdItem> PayItems(this Player player, IEnumerable<ItemCost> costs) =>
        [.. costs.GroupBy(cost => cost.ItemId).Select(same => player.PayItem(same.Key, same.Sum(cost => (long)cost.Count)))];

    /// <returns>What is left of the stack, when the price is in items.</returns>
    public static UdItem? Pay(this Player player, Price price)
    {
        switch (price.Currency)
        {
            case Currency.Item:
                return player.PayItem(price.ItemId, price.Amount);
            case Currency.Gold:
                player.PayGold(price.Amount);
                break;
            case Currency.Diamonds:
                player.PayDiamonds(price.Amount);
                break;
            case Currency.PaidDiamonds:
                player.User.UserDiaPay = Less(player.User.UserDiaPay, price.Amount, Codes.NoDiamonds);
                break;
            case Currency.Friendship:
                player.User.FriendshipPoint = (int)Less(player.User.FriendshipPoint, price.Amount, Codes.NoFriendship);
                break;
            default:
                throw new Refusal(Codes.NotOnSale);
        }

        return null;
    }

    public static void PayStamina(this Player player, int amount) =>
        player.Stamina.StaminaPoint = (int)Less(player.Stamina.StaminaPoint, amount, Codes.NoStamina);

    public static void PayArenaTicket(this Player player) =>
        player.Stamina.ArenaPoint = (int)Less(player.Stamina.ArenaPoint, 1, Codes.NoTickets);

    /// <summary>The members by which a reply reports the balances.</summary>
    public static object Balances(this Player player) =>
        new { userGold = player.User.UserGold, userDiaPay = player.User.UserDiaPay, userDiaBonus = player.User.UserDiaBonus };

    static long Less(long balance, long amount, string refusal) =>
        amount >= 0 && amount <= balance ? balance - amount : throw new Refusal(refusal);
}
