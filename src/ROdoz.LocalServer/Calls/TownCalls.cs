/*
 * Answers the client's town calls by changing the structures in the player's list. Two fields
 * carry a structure's state: Position is null while it is in storage, and NextStructureId is 0
 * unless a build or level-up is under way. Handlers for an existing structure fetch it through
 * Named, Idle or Working, which refuse one in the wrong state. Work is begun by Buy or LevelUp,
 * and ended by a complete, cancel or pay-off call. ProducingSince marks where the next harvest
 * counts from.
 */
namespace ROdoz.LocalServer;

/// <summary>Buying, placing, raising and harvesting the structures of the town.</summary>
static class TownCalls
{
    /// <summary>
    /// Values of an ability's Produce that mean a balance of the user. Harvest takes any other
    /// value as an item id.
    /// </summary>
    const int ProducesGold = 1;
    const int ProducesDiamonds = 2;

    [Api("Town/ListTown")]
    static object ListTiles(Call call) => new { UdTown = Town.Placed(call.Player).Select(each => each.ToTileRecord(call.Player)) };

    /// <summary>
    /// Includes structures in storage, since Store only clears their position and leaves them in
    /// the list.
    /// </summary>
    [Api("Town/ListTownStructure")]
    static object List(Call call) => new { udTownStructure = call.Player.Structures.Select(each => each.ToStructureRecord(call.Player)) };

    [Api("Town/BuyTownStructure")]
    static object Buy(Call call)
    {
        var id = call.Args.Int("structureId");
        var (offer, design) = (call.Tables.Market[id], call.Tables.Structures[id]);
        // The limit is checked before Pay, so a refused purchase costs nothing.
        Refusal.Unless(Town.MayBuy(call, id), Codes.LimitReached);
        var stack = call.Player.Pay(offer.Price);

        // A first build has NextStructureId equal to its own id. Being non-zero, it marks the
        // structure as busy, and Idle refuses it until the work is finished.
        var structure = new Structure { Serial = call.Documents.NextSerial(), StructureId = id, NextStructureId = id };
        Town.Place(call, structure, call.Args.Int("position"));
        call.Player.Structures.Add(structure);
        structure.WorkEnd = call.Now + design.BuildTime;
        // Production is set to begin at the end of the build, not now, which is why CompleteBuild
        // does not start it again.
        Town.StartProducing(call.Tables, structure, structure.WorkEnd);
        if (design.BuildTime == TimeSpan.Zero)
            Town.FinishWork(call, structure);

        // Only a purchase made at the last status before completion ends the tutorial; at any
        // other status the purchase leaves it alone.
        if (call.User.StatusTutorial == Newcomer.TutorialComplete - 1)
            call.User.StatusTutorial++;

        return Wire.Merge(ToReply(call, structure), call.Player.Balances(), new { UdItem = stack });
    }

    [Api("Town/CompleteBuildUpTownStructure")]
    static object CompleteBuild(Call call)
    {
        var structure = Working(call, isLevelUp: false);
        Refusal.Unless(call.Now >= structure.WorkEnd, Codes.BuildUnfinished);
        Town.FinishWork(call, structure);
        return ToReply(call, structure);
    }

    /// <summary>
    /// The structure leaves the list altogether, and nothing of its price is returned here.
    /// </summary>
    [Api("Town/CancelBuyTownStructure")]
    static void CancelBuild(Call call) => call.Player.Structures.Remove(Working(call, isLevelUp: false));

    [Api("Town/ImmediateBuyTownStructure")]
    static object PayOffBuild(Call call) => PayOff(call, Working(call, isLevelUp: false));

    /// <summary>Takes a structure out of storage.</summary>
    [Api("Town/BuildUpTownStructure")]
    static object PutUp(Call call)
    {
        var structure = Named(call);
        // Idle would not do here, as it demands a position, which a stored structure lacks.
        Refusal.Unless(structure.Position is null);
        Town.Place(call, structure, call.Args.Int("position"));
        return Resume(call, structure);
    }

    [Api("Town/MoveTownStructure")]
    static object Move(Call call)
    {
        var structure = Named(call);
        // A structure that is being built or levelled up may be moved; only a stored or fixed one
        // is refused.
        Refusal.Unless(structure.Position is not null && !call.Tables.Structures[structure.StructureId].IsFixed);
        Town.Place(call, structure, call.Args.Int("position"));
        return ToReply(call, structure);
    }

    [Api("Town/StorageTownStructure")]
    static object Store(Call call)
    {
        var structure = Idle(call);
        Refusal.Unless(!call.Tables.Structures[structure.StructureId].IsFixed);
        // The reply is made before the position is cleared, so its records come from a structure
        // that still has its place.
        var reply = ToReply(call, structure);
        (structure.Position, structure.ProducingSince) = (null, null);
        return reply;
    }

    [Api("Town/LevelUpTownStructure")]
    static object LevelUp(Call call)
    {
        var structure = Idle(call);
        var step = call.Tables.StructureLevels[structure.StructureId];
        // A NextId of 0 marks the highest level.
        Refusal.Unless(step.NextId != 0 && Town.HallLevel(call) >= step.HallLevel);
        Refusal.Unless(call.User.UserRank >= step.Rank, Codes.RankTooLow);
        call.Player.PayGold(step.Gold);
        (structure.NextStructureId, structure.WorkEnd, structure.ProducingSince) = (step.NextId, call.Now + step.Time, null);
        return Wire.Merge(ToReply(call, structure), new { userGold = call.User.UserGold, UdItem = call.Player.PayItems(step.Materials) });
    }

    [Api("Town/CompleteLevelUpTownStructure")]
    static object CompleteLevelUp(Call call)
    {
        var structure = Working(call, isLevelUp: true);
        Refusal.Unless(call.Now >= structure.WorkEnd, Codes.LevelUpUnfinished);
        Town.FinishWork(call, structure);
        // LevelUp cleared ProducingSince, so production has to start again, and it counts from
        // this call rather than from the end of the work.
        return Resume(call, structure);
    }

    [Api("Town/CancelLevelUpTownStructure")]
    static object CancelLevelUp(Call call)
    {
        var structure = Working(call, isLevelUp: true);
        // StructureId was not touched by LevelUp, so clearing the target is enough to leave the
        // structure at its old level and idle.
        structure.NextStructureId = 0;
        return Resume(call, structure);
    }

    [Api("Town/ImmediateLevelUpTownStructure")]
    static object PayOffLevelUp(Call call) => PayOff(call, Working(call, isLevelUp: true));

    /// <summary>The client searches the reply's text for the resource, so only the one produced may be named.</summary>
    [Api("Town/GainResourceTownStructure")]
    static object Harvest(Call call)
    {
        var structure = Idle(call);
        var ability = call.Tables.Abilities[structure.StructureId];
        // A structure with no ProducingSince counts as having produced for no time at all.
        var amount = ability.ProducedIn(call.Now - (structure.ProducingSince ?? call.Now));
        Refusal.Unless(amount > 0, Codes.NothingToCollect);
        structure.ProducingSince = call.Now;
        call.Count(Deed.TownHarvest);

        // Each arm adds to the balance and puts the new total in the reply. With 200 gold and an
        // amount of 50, UserGold becomes 250, userGold says 250 and gainCount says 50.
        object balance = ability.Produce switch
        {
            ProducesGold => new { userGold = call.User.UserGold += amount },
            ProducesDiamonds => new { userDiaBonus = call.User.UserDiaBonus += amount },
            var itemId => new { UdItem = new Loot(call).Add(new Reward(DropType.ITEM, itemId, amount)).Stacks[0] },
        };
        return Wire.Merge(balance, new { gainCount = amount, udTown = structure.ToTileRecord(call.Player) });
    }

    static object PayOff(Call call, Structure structure)
    {
        // The price depends on the time left, so it must be taken before Resume sets WorkEnd to
        // now.
        call.Player.PayDiamonds(call.Tables.StructureLevels[structure.StructureId].SkipPrice(structure.WorkEnd - call.Now));
        Town.FinishWork(call, structure);
        // For a build this also brings production forward. If it was due to end at 14:00 and is
        // paid off at 13:00, production starts at 13:00.
        return Wire.Merge(Resume(call, structure), call.Player.Balances());
    }

    /// <summary>The client sets its clock by the end of the work in these replies.</summary>
    static object Resume(Call call, Structure structure)
    {
        structure.WorkEnd = call.Now;
        Town.StartProducing(call.Tables, structure, call.Now);
        return ToReply(call, structure);
    }

    static Structure Named(Call call) =>
        call.Player.Structures.Find(each => each.Serial == call.Args.Int("structureSeq")) ?? throw new Refusal(Codes.NotOwned);

    static Structure Idle(Call call) =>
        Named(call) is { Position: not null, NextStructureId: 0 } idle ? idle : throw new Refusal(Codes.NotAllowed);

    /// <summary>
    /// IsBuilt tells a level-up from a first build, so that a call for one cannot finish or cancel
    /// the other.
    /// </summary>
    static Structure Working(Call call, bool isLevelUp) =>
        Named(call) is { NextStructureId: not 0 } busy && busy.IsBuilt == isLevelUp ? busy : throw new Refusal(Codes.NotAllowed);

    static object ToReply(Call call, Structure structure) =>
        new { udTown = structure.ToTileRecord(call.Player), udTownStructure = structure.ToStructureRecord(call.Player) };
}
