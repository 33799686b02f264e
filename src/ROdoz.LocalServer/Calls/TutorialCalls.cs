/*
 * Leads a new player through the tutorial, whose progress is the number in StatusTutorial. Advance
 * moves past the statuses that carry no gift, while the calls that give something move past their
 * own through Leaves. The first hero takes two calls: DrawFirstHero holds a draw in the player's
 * shop, and KeepFirstHero hands it over. SetFlag keeps a separate set of bits in StatusTutorial2.
 */
namespace ROdoz.LocalServer;

/// <summary>The steps of the tutorial. Each gift belongs to one status, so that a repeated call grants nothing twice.</summary>
static class TutorialCalls
{
    /// <summary>
    /// Advance refuses to leave the statuses named Awaits, so a player cannot skip the call that
    /// belongs to them.
    /// </summary>
    const int AwaitsHeroes = 2;
    const int AwaitsTown = 4;
    const int AwaitsGold = 6;
    const int AwaitsDraw = 10;
    const int FirstDrawGroup = 99;
    const int BoosterFlag = 32;

    /// <summary>The call names the status that the client is leaving.</summary>
    [Api("User/ChangeStatusTutorial")]
    static object Advance(Call call)
    {
        var status = call.Args.Int("statusTutorial");
        // A status already passed changes nothing and gets the current one back. At status 5, a
        // call with 3 returns 5, one with 5 moves on to 6, and one with 6 is refused.
        if (status >= call.User.StatusTutorial)
        {
            Refusal.Unless(status == call.User.StatusTutorial && status is 1 or 3 or 5 or (>= 7 and <= 9) or (>= 11 and <= 17));
            call.User.StatusTutorial++;
        }

        return new { statusTutorial = call.User.StatusTutorial };
    }

    [Api("User/ChangeStatusTutorial2")]
    static object SetFlag(Call call)
    {
        var flag = call.Args.Int("position");
        Refusal.Unless(flag <= Newcomer.LastTutorialFlag, Codes.BadParameter);
        // The bit is tested before it is set below, so the booster is mailed once. The shift needs
        // 1L, because an int shifted by 32 would give 1 again.
        if (flag == BoosterFlag && (call.User.StatusTutorial2 & 1L << flag) == 0)
            call.Mail("mail_tutorial", Newcomer.Booster);

        return new { statusTutorial2 = call.User.StatusTutorial2 |= 1L << flag };
    }

    [Api("Unit/CreateDefaultUnit")]
    static object CreateHeroes(Call call)
    {
        if (Leaves(call, AwaitsHeroes))
            Newcomer.GiveHeroes(call);

        return new
        {
            UdUnit = call.Player.Heroes,
            userLeaderUnit = call.User.UserLeaderUnit,
            userDelegateUnit = call.User.UserDelegateUnit,
            UnitCollectionBook = call.Player.Book,
        };
    }

    [Api("Town/InitTownStructure")]
    static void CreateTown(Call call)
    {
        if (Leaves(call, AwaitsTown))
            Town.Found(call);
    }

    [Api("User/CreateDefaultGold")]
    static object CreateGold(Call call)
    {
        // A repeated call adds 0 and still reports the balance.
        var gold = Leaves(call, AwaitsGold) ? Newcomer.StartingGold : 0;
        return new { appendUserGold = gold, remainUserGold = call.User.UserGold += gold };
    }

    [Api("Store/UnitGambleTutorial")]
    static object DrawFirstHero(Call call)
    {
        Refusal.Unless(call.User.StatusTutorial == AwaitsDraw);
        // The call may be repeated while the status lasts, and each draw replaces the one before.
        var hero = call.Player.Shop.FirstDraw = HeroRules.Draw(call, FirstDrawGroup);
        return new { UdUnit = hero, id = hero.UnitSeq };
    }

    [Api("Store/ConfirmUnitGambleTutorial")]
    static object KeepFirstHero(Call call)
    {
        var hero = call.Player.Shop.FirstDraw;
        // The id is compared first, so a wrong one, or no draw at all, is refused without moving
        // the status.
        Refusal.Unless(hero?.UnitSeq == call.Args.Int("id") && Leaves(call, AwaitsDraw));
        call.Player.Shop.FirstDraw = null;
        call.User.UnitGambleCount++;
        var entries = new Loot(call).Add(hero).BookEntries;
        return new { UdUser = call.User, UdUnit = hero, UnitCollectionBook = entries };
    }

    /// <summary>Moves on from a status if the player is at it. Asking before it is reached is refused.</summary>
    static bool Leaves(Call call, int status)
    {
        Refusal.Unless(call.User.StatusTutorial >= status);
        // The comparison after the increment is always true; it only lets the increment stand in
        // the condition. At status 4, Leaves for 4 moves to 5 and returns true, and a second call
        // returns false.
        return call.User.StatusTutorial == status && ++call.User.StatusTutorial > status;
    }
}
