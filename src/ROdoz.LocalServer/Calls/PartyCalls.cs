/*
 * Lists and saves parties, and lists and upgrades formations. The three saving calls differ in how
 * they receive the heroes' serials, but all pass them to Seat, which validates the list before
 * changing the party. Save and SaveMembers then go through Saved, which may copy the first party
 * to the arena attack party; the arena defence has a reply of its own. Formation calls read the
 * levels through Formations, which adds newly earned ones first.
 */
namespace ROdoz.LocalServer;

/// <summary>Saved parties and formations.</summary>
static class PartyCalls
{
    const int ArenaParties = 10;
    const int FirstParty = 1;

    /// <summary>
    /// Type 10 asks for the parties numbered above 10, and any other type for those numbered 10 or
    /// below.
    /// </summary>
    [Api("Party/ListParty")]
    static object List(Call call) =>
        new { parties = call.Player.Parties.FindAll(party => party.Type > ArenaParties == (call.Args.Int("type") == ArenaParties)) };

    [Api("Unit/UserPartyList")]
    static object ListAll(Call call) => new { parties = call.Player.Parties };

    /// <summary>Every party exists from the start, so creating one is saving it.</summary>
    [Api("Party/ModifyParty"), Api("Party/CreateParty")]
    static object Save(Call call)
    {
        var party = call.Player.Party(call.Args.Int("type"));
        party.FormationId = call.Args.Int("formationId");
        Refusal.Unless(Formations(call).ContainsKey(party.FormationId), Codes.NotOwned);
        // A leader of 0 keeps the party's present leader.
        if (call.Args.Int("leaderUnitId") != 0)
            party.LeaderUnitId = call.Hero("leaderUnitId").UnitSeq;

        return Saved(call, Seat(call, party, call.Args.Objects("members").ConvertAll(member => member.Int("unitSeq"))));
    }

    [Api("Unit/ModifyUserParty")]
    static object SaveMembers(Call call)
    {
        // The argument's text holds several serials joined by a separator: "11&unitId=12&unitId=0"
        // becomes 11, 12 and 0.
        var serials = call.Args.Text("unitSeq").Split("&unitId=").Select(Arguments.ToInt).ToList();
        return Saved(call, Seat(call, call.Player.Party(call.Args.Int("groupNo")), serials));
    }

    [Api("Arena/ModifyArenaParty")]
    static object SaveDefence(Call call)
    {
        var party = Seat(call, call.Player.Party(UdParties.ArenaDefence), [.. call.Args.Ints("party")]);
        // The position is padded to two digits to make the field name, so position 3 becomes
        // unitSeq03.
        var slots = party.Members.Select(member => KeyValuePair.Create($"unitSeq{member.Position:00}", member.UnitSeq)).ToDictionary();
        return new { UdParty = Wire.Merge(new { partyId = party.Type, formationId = party.FormationId }, slots) };
    }

    [Api("Formation/ListFormation")]
    static object ListFormations(Call call) =>
        new { UdFormation = Formations(call).Select(owned => new { formationId = owned.Key, formationLevel = owned.Value }) };

    [Api("Formation/UpgradeFormation")]
    static object UpgradeFormation(Call call)
    {
        var (levels, id) = (Formations(call), call.Args.Int("formationId"));
        Refusal.Unless(levels.TryGetValue(id, out var level), Codes.NotOwned);
        // A row's id is the formation's id times 100 plus the level. Formation 4 at level 2 needs
        // row 403 to exist and pays the price in row 402; without a next row there is nothing to
        // upgrade to.
        Refusal.Unless(call.Tables.FormationLevels.Find(id * 100 + level + 1) is not null, Codes.NoGold);
        call.Player.PayGold(call.Tables.FormationLevels[id * 100 + level].Gold);
        call.Count(Deed.FormationLevel);
        // The level goes up only after PayGold has returned, so a payment that throws leaves it
        // unchanged.
        var formation = new { formationId = id, formationLevel = ++levels[id] };
        return new { UdUser = call.User, userGold = call.User.UserGold, UdFormation = formation };
    }

    /// <summary>The levels of the owned formations, among them any that the player has just earned.</summary>
    static Dictionary<int, int> Formations(Call call)
    {
        var player = call.Player;
        var earned = call.Tables.Formations
            .Where(row => row.Zone <= player.Campaign.Furthest.ZoneId && row.HeroCount <= player.Heroes.Count);
        // TryAdd leaves a formation that is already owned at its level, so running this on every
        // lookup resets nothing.
        foreach (var row in earned)
            player.FormationLevels.TryAdd(row.Id, 1);

        return player.FormationLevels;
    }

    /// <summary>
    /// The reply to a saved party. Until the player saves an arena attack party of their own it follows the first party, which the
    /// player builds, rather than keeping the heroes that the account began with.
    /// </summary>
    static object Saved(Call call, UdParties party)
    {
        var arena = call.Player.Arena;
        // Once true, the flag stays true, and from then on saving the first party no longer
        // touches the attack party.
        arena.HasOwnAttackParty |= party.Type == UdParties.ArenaAttack;
        if (party.Type != FirstParty || arena.HasOwnAttackParty)
            return new { parties = new[] { party } };

        var attack = call.Player.Party(UdParties.ArenaAttack);
        attack.Seat([.. party.Members.OrderBy(member => member.Position).Select(member => member.UnitSeq)]);
        (attack.LeaderUnitId, attack.FormationId) = (party.LeaderUnitId, party.FormationId);
        return new { parties = new[] { party, attack } };
    }

    static UdParties Seat(Call call, UdParties party, List<int> serials)
    {
        // A serial of 0 is an empty place. Zeros are left out for the lookup and the duplicate
        // test, but party.Seat below gets the full list, zeros included. Serials 11, 0, 11 are
        // refused as a duplicate, and places beyond UdParties.Size must hold 0.
        var members = serials.FindAll(serial => serial != 0).ConvertAll(call.Player.Hero);
        Refusal.Unless(
            members.Distinct().Count() == members.Count && serials.Skip(UdParties.Size).All(serial => serial == 0), Codes.BadParameter);
        // The arena defence may not be left without heroes; other parties may be emptied.
        Refusal.Unless(members.Count > 0 || party.Type != UdParties.ArenaDefence);
        party.Seat(serials);
        return party;
    }
}
