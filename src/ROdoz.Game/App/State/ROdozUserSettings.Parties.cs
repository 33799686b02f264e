/*
 * Keeps the player's parties in _partyDict under text keys, by party number or by game mode.
 * GetParty and SetPartyMembers both go through _GetParty, which loads the settings on first use,
 * creates a missing party with empty slots and clears invalid slots before it hands over the
 * stored array. The public getters return copies of that array, so a change to a stored party has
 * to go through SetPartyMembers.
 */
namespace ROdoz.Game.App;

// The parties kept on the device, as lists of hero serials in which 0 is an empty slot.
public static partial class ROdozUserSettings
{
    public const int PARTY_NUMBER_QUEST = 0;
    public const int PARTY_NUMBER_ARENA = 10;
    public const int PARTY_NUMBER_ARENA_ATTACK = 11;
    public const int PARTY_NUMBER_ARENA_DEFENSE = 12;
    public const int PARTY_NUMBER_DIMENISON = 101;

    const int DefaultFormation = 1;

    static readonly Dictionary<string, long[]> _partyDict = [];
    static readonly Dictionary<string, int> _partyFormationDict = [];

    public static long[] activeParty => GetParty(Global.gameMode, Global.GetCurrentModeStageID());

    public static string GetPartyKey(long partyId) => $"party_{partyId}";

    /// <summary>
    /// Only daily stages keep a party for each id; any other mode ignores the id and has one party
    /// for all its stages.
    /// </summary>
    public static string GetPartyKey(GameMode gameMode, int id) =>
        gameMode == GameMode.Daily ? $"daily_{id}" : gameMode.ToString().ToLowerInvariant();

    public static long[] GetParty(int partyNumber) => [.. _GetParty(GetPartyKey(partyNumber))];

    public static long[] GetParty(GameMode gameMode, int id) => [.. _GetParty(GetPartyKey(gameMode, id))];

    public static void SetPartyMembers(long partyId, long[]? newMembers) => _SetPartyMembers(GetPartyKey(partyId), newMembers);

    public static void SetPartyMembers(GameMode gameMode, int id, long[]? newMembers) =>
        _SetPartyMembers(GetPartyKey(gameMode, id), newMembers);

    /// <summary>Empties the slots of heroes that the player does not hold or that stand in an earlier slot.</summary>
    public static void ValidatePartyMembers(long[]? party = null)
    {
        party ??= activeParty;
        for (var slot = 0; slot < party.Length; slot++)
        {
            // IndexOf finds the first slot with the same serial, so in 5, 7, 5 the last slot
            // becomes 0 and the others stay where they are.
            if (DataManager.instance.GetUdUnit(party[slot]).unitId == 0 || Array.IndexOf(party, party[slot]) < slot)
                party[slot] = 0;
        }
    }

    public static long[] GetPartyMembers() => Array.FindAll(activeParty, seq => seq != 0);

    public static int GetPartyMemberCount() => GetPartyMembers().Length;

    public static long GetPartyFirstMember() => FirstMember(activeParty);

    public static long GetPartyFirstMember(int partyNumber) => FirstMember(GetParty(partyNumber));

    public static long GetPartyFirstMember(GameMode gameMode, int id) => FirstMember(GetParty(gameMode, id));

    public static string GetPartyMemberSequence(long[] party) => string.Join(',', party.Where(seq => seq != 0));

    /// <summary>The number of the first numbered party that holds a hero, or -1.</summary>
    public static int GetPartyMemberNumber(long unitId) => _partyDict
        .Where(party => party.Value.Contains(unitId))
        .Select(party => party.Key.Split('_') is [_, var text] && int.TryParse(text, out var number) ? number : -1)
        .FirstOrDefault(number => number >= 0, -1);

    /// <summary>In the dimension only the dimension party's heroes count as members, and elsewhere only those of the others.</summary>
    public static bool IsPartyMember(long unitId) =>
        _partyDict.Any(party => party.Key != GetPartyKey(GameMode.Tutorial, 0) && party.Value.Contains(unitId))
        && (GetPartyMemberNumber(unitId) == PARTY_NUMBER_DIMENISON) == (Global.gameMode == GameMode.Dimension);

    public static bool IsPartyMember(long[] party, long unitSeq) => party.Contains(unitSeq);

    /// <summary>
    /// A missing formation reads as 0, and 0 gives DefaultFormation.
    /// </summary>
    public static int GetPartyFormation(int partyNumber) =>
        _partyFormationDict.GetValueOrDefault(GetPartyKey(partyNumber)) is not 0 and var formation ? formation : DefaultFormation;

    public static void SetPartyFormation(long partyId, int formation) => _partyFormationDict[GetPartyKey(partyId)] = formation;

    static long[] _GetParty(string partyKey)
    {
        EnsureLoaded();
        if (!_partyDict.TryGetValue(partyKey, out var party))
            _partyDict[partyKey] = party = new long[Global.MAX_PARTY_NUMBER];
        ValidatePartyMembers(party);
        return party;
    }

    static void _SetPartyMembers(string partyKey, long[]? newMembers)
    {
        var party = _GetParty(partyKey);
        // Fills the stored array in place, so nothing has to be put back. A short list leaves 0 in
        // the remaining slots, a long one is cut, and null empties the party.
        for (var slot = 0; slot < party.Length; slot++)
            party[slot] = newMembers is not null && slot < newMembers.Length ? newMembers[slot] : 0;
        ValidatePartyMembers(party);
    }

    /// <summary>
    /// Adds count zeros and then cuts to count: 5, 7 with a count of 4 gives 5, 7, 0, 0, and null
    /// gives four zeros.
    /// </summary>
    static long[] ToSlots(IEnumerable<long>? members, int count = Global.MAX_PARTY_NUMBER) =>
        [.. (members ?? []).Concat(new long[count]).Take(count)];

    static long FirstMember(long[] party) => Array.Find(party, seq => seq != 0);
}
