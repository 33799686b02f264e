/*
 * Holds the server's parties in _parties, where a newly sent party replaces the one of its type.
 * The leader queries look there first and then fall back on DimensionLeaderUnitSeq, the dimension
 * leader from the device's own settings.
 */
namespace ROdoz.Game.App;

// The parties as the server last sent them, by type. They are not persisted.
public static partial class ROdozUserSettings
{
    static readonly Dictionary<long, UdParties> _parties = [];

    public static void SetUdParties(UdParties party) => _parties[party.type] = party;

    /// <summary>
    /// Hands out the live dictionary, so a caller's changes to it show in the queries here.
    /// </summary>
    public static Dictionary<long, UdParties> GetUdPartiesList() => _parties;

    public static UdParties GetUdPartiesByType(int type) => _parties.GetValueOrDefault(type);

    public static UdParties GetUdPartiesById(long id) => _parties.Values.FirstOrDefault(party => party.id == id);

    /// <summary>The type of the first party that a hero leads, or 0.</summary>
    public static int GetLeaderPartyNumber(long unitSeq) =>
        _parties.Values.Where(party => party.leaderUnitId == unitSeq).Select(party => party.type).FirstOrDefault(DimensionIfLedBy(unitSeq));

    /// <summary>
    /// The result is the given type, 101 when the hero is the device's dimension leader, or 0.
    /// </summary>
    public static int GetLeaderPartyNumber(long unitSeq, int type) =>
        _parties.TryGetValue(type, out var party) && party.leaderUnitId == unitSeq ? type : DimensionIfLedBy(unitSeq);

    public static long GetLeaderUnitSeq(long type) =>
        _parties.TryGetValue(type, out var party) ? party.leaderUnitId : type == PARTY_NUMBER_DIMENISON ? DimensionLeaderUnitSeq : 0;

    /// <summary>
    /// An unknown type has null members, which ToSlots turns into a full row of zeros.
    /// </summary>
    public static long[] GetPartiesMemberSeq(long type) =>
        ToSlots(_parties.GetValueOrDefault(type).members?.Select(member => member.unitSeq), Global.MAX_PARTY_MEMBER);

    public static bool IsLeaderPartyUnit(long unitSeq) =>
        _parties.Values.Any(party => party.leaderUnitId == unitSeq) || unitSeq == DimensionLeaderUnitSeq;

    static int DimensionIfLedBy(long unitSeq) => unitSeq == DimensionLeaderUnitSeq ? PARTY_NUMBER_DIMENISON : 0;
}
