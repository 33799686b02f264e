namespace ROdoz.Game.Screens;

/// <summary>What the screens share about party numbers: their letters, leaders and fallen members.</summary>
public static class Parties
{
    public const int ArenaAttack = ROdozUserSettings.PARTY_NUMBER_ARENA_ATTACK;
    public const int ArenaDefense = ROdozUserSettings.PARTY_NUMBER_ARENA_DEFENSE;
    public const int Dimension = ROdozUserSettings.PARTY_NUMBER_DIMENISON;

    static DataManager Data => DataManager.instance;

    public static bool IsArena(int number) => number is ArenaAttack or ArenaDefense;

    public static string Letter(int number) => number switch
    {
        ArenaAttack or ArenaDefense => Global.partyNumber_alpha_arena,
        Dimension => Global.partyNumber_alpha_dimenison,
        _ => Global.GetPartyNumberAlpha(number - 1),
    };

    /// <summary>The quest party so many pages on, wrapping around.</summary>
    public static int Page(int number, int step) => (number - 1 + step + Global.MAX_PARTY_NUMBER) % Global.MAX_PARTY_NUMBER + 1;

    /// <summary>The party's leader; the player's own stands in for one who is missing.</summary>
    public static long LeaderOf(int number) =>
        ROdozUserSettings.GetLeaderUnitSeq(number) is var leader
            && Data.UdUnitInfo.ContainsKey(leader) ? leader : Data.UdUserInfo.userLeaderUnit;

    public static ROdozSkill? LeaderSkill(UdUnit hero) => Global.skillTriggerData.GetValueOrDefault(hero.GetLeaderSkillId());

    public static bool HasFallenInDimension(long unitSeq) => Data.GetUdDimensionUnit(unitSeq).isAlive == "N";

    public static int CombatForce(IEnumerable<long> members) => members.Sum(seq => Data.GetUdUnit(seq).GetCombatForce());

    /// <summary>How many heroes the player holds, of how many there is room for.</summary>
    public static string HeroCountText() => $"{Data.UdUnitInfo.Count}/{Data.GdUnitInvenInfo[Data.UdUserInfo.unitInvenId].maxCount}";

    /// <summary>Saves a party on the server, and on success in the settings; <paramref name="done"/> hears which it was.</summary>
    public static void Save(int number, long[] members, long leader, Action<bool> done)
    {
        var stored = ROdozUserSettings.GetUdPartiesByType(number);
        UdPartymembers[] places = [.. (stored.members ?? []).Zip(members, (place, seq) => place with { unitSeq = seq })];
        var formation = ROdozUserSettings.GetPartyFormation(number);
        NetworkManager.ModifyParty(Data.UdUserInfo.sNo, stored.id, number, formation, leader, places, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ModifyUserPartyResult reply))
                Store(reply.parties);
            done(reply.IsSuccess);
        });
    }

    /// <summary>Copies the server's parties into the settings.</summary>
    public static void Store(IEnumerable<UdParties> parties)
    {
        foreach (var party in parties.Where(party => party.type != 0))
        {
            ROdozUserSettings.SetUdParties(party);
            ROdozUserSettings.SetPartyMembers(party.type, ROdozUserSettings.GetPartiesMemberSeq(party.type));
            ROdozUserSettings.SetPartyFormation(party.type, party.formationId);
        }

        ROdozUserSettings.Save();
    }
}
