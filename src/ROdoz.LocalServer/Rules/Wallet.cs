namespace ROdoz.LocalServer;

/// <summary>Paying, and the points that come back with time. A payment that cannot be made refuses the call.</summary>
static class Wallet
{
    public const int MaxArenaPoints = 5;

    static readonly TimeSpan StaminaPeriod = TimeSpan.FromSeconds(180);

    extension(Call call)
    {
        public int MaxStamina => call.Tables["GdStaminaMax"][call.User.userRank]["staminaMax"];

        public void PayGold(long amount) => call.User.userGold = Less(call.User.userGold, amount, Codes.NoGold);

        /// <summary>Free diamonds go before bought ones.</summary>
        public void PayDiamonds(long amount)
        {
            var (user, left) = (call.User, Less(call.User.Diamonds, amount, Codes.NoDiamonds));
            user.userDiaPay = Math.Min(user.userDiaPay, left);
            user.userDiaBonus = left - user.userDiaPay;
        }

        public void PayStamina(int amount) =>
            call.Player.Stamina.staminaPoint = (int)Less(call.Player.Stamina.staminaPoint, amount, Codes.NoStamina);

        /// <summary>Gives the stack as it is afterwards.</summary>
        public UdItem PayItem(int itemId, long count)
        {
            if (count != 0)
                call.Player.Items[itemId] = (int)Less(call.Item(itemId).itemCount, count, Codes.NoItems);
            return call.Item(itemId);
        }

        public UdItem Item(int itemId) => new(itemId, call.Player.Items.GetValueOrDefault(itemId));

        /// <summary>Grants the stamina and the arena points earned since the last call.</summary>
        public void RefillMeters()
        {
            var meters = call.Player.Stamina;
            var arenaPeriod = TimeSpan.FromSeconds(call.Tables["GdArena"][1]["chargeBattleStaminaTime"]);
            (meters.staminaPoint, meters.staminaTime) = Refill(meters.staminaPoint, meters.staminaTime, call.MaxStamina, StaminaPeriod, call.Now);
            (meters.arenaPoint, meters.arenaTime) = Refill(meters.arenaPoint, meters.arenaTime, MaxArenaPoints, arenaPeriod, call.Now);
        }
    }

    /// <summary>The unfinished period carries over, unless the meter is full.</summary>
    internal static (int Points, DateTime Since) Refill(int points, DateTime since, int max, TimeSpan period, DateTime now)
    {
        var earned = (int)Math.Clamp((now - since) / period, 0, Math.Max(max - points, 0));
        return (points + earned, points + earned >= max ? now : since + earned * period);
    }

    static long Less(long balance, long amount, string shortCode)
    {
        Refusal.Unless(amount >= 0, Codes.BadParameter);
        Refusal.Unless(balance >= amount, shortCode);
        return balance - amount;
    }
}
