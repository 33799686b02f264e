/*
 * Carries the single party that ArenaTargetPartyInfoResult returns; its unit list starts empty,
 * not null.
 */
namespace ROdoz.Game.Net;

/// <summary>Another player's defence party.</summary>
public sealed class ArenaTargetParty
{
    public long id;
    public long leaderUnitId;
    public int type;
    public int formationId;
    public List<ArenaEnemyUnit> units = [];
}
