namespace ROdoz.LocalServer;

/// <summary>Parties and formations.</summary>
static class PartyCalls
{
    public const int ArenaAttack = 11;
    public const int ArenaDefence = 12;

    const int ArenaTypes = 10;

    [Api("Party/ListParty")]
    static object ListParty(Call call) =>
        new { parties = call.Player.Parties.FindAll(party => party.type > ArenaTypes == (call.Args.Int("type") == ArenaTypes)) };

    [Api("Unit/UserPartyList")]
    static object UserPartyList(Call call) => new { parties = call.Player.Parties.FindAll(party => party.type < ArenaTypes) };

    /// <summary>Every party exists from the start, so creating one fills it.</summary>
    [Api("Party/ModifyParty"), Api("Party/CreateParty")]
    static object ModifyParty(Call call)
    {
        var party = Fill(call, call.Args.Int("type"), [.. call.Args.Objects("members").Select(slot => slot.Int("unitSeq"))]);
        var formationId = Math.Max(call.Args.Int("formationId"), 1);
        Refusal.Unless(call.Player.Formations.ContainsKey(formationId), Codes.NotOwned);
        party.formationId = formationId;
        if (call.Args.Int("leaderUnitId") is var leader and not 0)
            party.leaderUnitId = call.Hero(leader).unitSeq;
        return new { parties = new[] { party } };
    }

    [Api("Unit/ModifyUserParty")]
    static object ModifyUserParty(Call call) => new
    {
        parties = new[] { Fill(call, call.Args.Int("groupNo"), Array.ConvertAll(call.Args.Text("unitSeq").Split("&unitId="), Arguments.ToInt)) },
    };

    [Api("Arena/ModifyArenaParty")]
    static object ModifyArenaParty(Call call)
    {
        var party = Fill(call, ArenaDefence, call.Args.Ints("party"));
        var record = new JsonObject { ["partyId"] = party.id, ["formationId"] = party.formationId };
        party.members.ForEach(slot => record[$"unitSeq{slot.position:00}"] = slot.unitSeq);
        return new { UdParty = record };
    }

    [Api("Formation/ListFormation")]
    static object ListFormation(Call call) =>
        new { UdFormation = call.Player.Formations.Select(owned => new { formationId = owned.Key, formationLevel = owned.Value }) };

    /// <summary>The row of the owned level holds the price of the next.</summary>
    [Api("Formation/UpgradeFormation")]
    static object UpgradeFormation(Call call)
    {
        var (formationId, levels) = (call.Args.Int("formationId"), call.Tables["GdFormationSet"]);
        Refusal.Unless(call.Player.Formations.TryGetValue(formationId, out var level), Codes.NotOwned);
        Refusal.Unless(levels.Find(formationId * 100 + level + 1) is not null);
        call.PayGold(levels[formationId * 100 + level]["goldCost"]);
        call.Count(Deed.RaiseFormation);
        return new { UdUser = call.User, call.User.userGold, UdFormation = new { formationId, formationLevel = ++call.Player.Formations[formationId] } };
    }

    static UdParties Fill(Call call, int type, int[] slots)
    {
        var party = call.Player.Parties.Find(party => party.type == type) ?? throw new Refusal(Codes.NotOwned);
        var heroes = slots.Take(Newcomers.PartySize).Where(unitSeq => unitSeq != 0).Select(call.Hero).ToList();
        Refusal.Unless(heroes.DistinctBy(hero => hero.unitId).Count() == heroes.Count && (type != ArenaDefence || heroes.Count > 0));
        Newcomers.Seat(party, slots);
        return party;
    }
}
