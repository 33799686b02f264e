/*
 * Sells draws for heroes and equipment and lists the offers a player may buy. Both draws go
 * through Buy, which refuses or charges before anything is rolled. Step-up offers depend on a
 * tally kept for each sale in call.Player.Shop.StepUps: Buy advances it, and CurrentStep reads it
 * both for the lists and for the purchase check, so the step shown is the step that can be bought.
 */
namespace ROdoz.LocalServer;

/// <summary>The hero and equipment draws, with their step-up sales.</summary>
static class DrawCalls
{
    /// <summary>
    /// Both values are matched against the Type of the sale rows, so they must agree with the
    /// tables.
    /// </summary>
    const int HeroStepUp = 1;
    const int EquipStepUp = 5;

    /// <summary>The records of both step-up sales travel here, because the equipment list has no room for them.</summary>
    [Api("Store/ListUnitStore")]
    static object ListHeroOffers(Call call) => Wire.Merge(call.Player.Balances(), new
    {
        UdStamina = call.Player.Stamina,
        UnitStoreList = OnSale(call, call.Tables.HeroDraws, HeroStepUp),
        UdEvent =
            new[] { RunningSale(call, HeroStepUp), RunningSale(call, EquipStepUp) }.OfType<SaleRow>().Select(sale => Record(call, sale)),
    });

    [Api("Store/ListEquipStore")]
    static object ListEquipOffers(Call call) => Wire.Merge(call.Player.Balances(), new
    {
        UdStamina = call.Player.Stamina,
        EquipStoreList = OnSale(call, call.Tables.EquipDraws, EquipStepUp),
    });

    [Api("Store/UnitGamble")]
    static object DrawHeroes(Call call)
    {
        var offer = call.Tables.HeroDraws[call.Args.Int("unitStoreId")];
        var payment = Buy(call, call.Tables.HeroDraws, offer, HeroStepUp);
        var loot = new Loot(call);
        // The first Count rolls use the main group and the rest use the bonus group with its own
        // grade. With Count 10 and BonusCount 1, only i = 10 is a bonus roll.
        for (var i = 0; i < offer.Count + offer.BonusCount; i++)
            loot.Add(i < offer.Count ? HeroRules.Draw(call, offer.Group) : HeroRules.Draw(call, offer.BonusGroup, offer.BonusGrade));

        // The counter rises once per purchase, however many heroes it gives, and the equality test
        // makes the mail go out at exactly one value of it.
        if (++call.User.UnitGambleCount == Newcomer.PotionLessonDraw)
            call.Mail("mail_tutorial", Newcomer.Potions);

        call.Count(Deed.HeroDraw, offer.Count);
        call.Count(Deed.HeroSummon, offer.Count);
        LiveNotices.Announce(call, loot);
        return Wire.Merge(loot.ToReply(), payment);
    }

    /// <summary>A piece that does not fit goes by mail, and is shown with the serial 0.</summary>
    [Api("Store/EquipGamble")]
    static object DrawEquipment(Call call)
    {
        var offer = call.Tables.EquipDraws[call.Args.Int("equipStoreId")];
        var payment = Buy(call, call.Tables.EquipDraws, offer, EquipStepUp);
        // ToList fixes the rolled ids, because they are read twice below and a lazy query would
        // roll afresh each time.
        var ids = Enumerable.Range(0, offer.Count + offer.BonusCount)
            .Select(i => call.Dice.Draw(call.Tables.EquipGroups, i < offer.Count ? offer.Group : offer.BonusGroup))
            .ToList();
        var loot = new Loot(call, mailTitle: "mail_purchase").Add(ids.Select(id => new Reward(DropType.EQUIP, id, 1)));
        // Skipping by count relies on the pieces that fit being the first ids. If 8 of 11 fit, the
        // last 3 are shown as mailed.
        var mailed = ids.Skip(loot.Equipment.Count).Select(id => EquipRules.Create(call, id) with { EquipSeq = 0 });

        call.Count(Deed.EquipDraw, offer.Count);
        LiveNotices.Announce(call, loot);
        return Wire.Merge(loot.ToReply(), payment, new { UdEquip = loot.Equipment.Concat(mailed) });
    }

    static object Buy(Call call, Table<DrawRow> offers, DrawRow offer, int saleType)
    {
        Refusal.Unless(offer.IsOnSale(call.Now), Codes.NotOnSale);
        // Only a step-up offer needs a running sale. For an ordinary offer the sale stays null and
        // no tally is touched.
        var sale = offer.IsStepUp ? RunningSale(call, saleType) ?? throw new Refusal(Codes.NotOnSale) : null;
        if (sale is not null)
        {
            // Steps must be bought in order, as any row but the current step is refused.
            Refusal.Unless(CurrentStep(call, offers, sale) == offer.Id, Codes.SoldOut);
            var tallies = call.Player.Shop.StepUps;
            tallies[sale.Id] = tallies.GetValueOrDefault(sale.Id).PlusOne(sale.Period, call.Now, offer.Id);
        }

        return new { UdItem = call.Player.Pay(offer.Price), UdEvent = sale is null ? null : Record(call, sale) };
    }

    static IEnumerable<JsonElement> OnSale(Call call, Table<DrawRow> offers, int saleType)
    {
        // Without a running sale the step is 0, which hides the step-up rows and leaves the
        // ordinary ones.
        var step = RunningSale(call, saleType) is { } sale ? CurrentStep(call, offers, sale) : 0;
        return offers.Where(offer => offer.IsOnSale(call.Now) && (!offer.IsStepUp || offer.Id == step)).Select(offer => offer.Json);
    }

    static SaleRow? RunningSale(Call call, int type) =>
        call.Tables.Sales.FirstOrDefault(sale => sale.Type == type && sale.IsRunning(call.Now));

    /// <summary>The id of the row that the sale offers next, or 0 when it is sold out.</summary>
    static int CurrentStep(Call call, Table<DrawRow> offers, SaleRow sale)
    {
        var tally = call.Player.Shop.StepUps.GetValueOrDefault(sale.Id);
        var count = tally.CountIn(sale.Period, call.Now);
        // With a limit of 3, a count of 0 gives the first row, 1 or 2 gives the successor of the
        // row bought last, and 3 gives 0. The tally can be null only when the count is 0, so
        // LastRowId is read after that case.
        return count == 0 ? sale.FirstRowId : count < sale.Limit ? offers[tally!.LastRowId].NextId : 0;
    }

    static object Record(Call call, SaleRow sale) =>
        ShopCalls.SaleRecord(call, sale, call.Player.Shop.StepUps.GetValueOrDefault(sale.Id), sale.Period);
}
