/*
 * Defines an enemy party by npc and gimmick ids and resolves them to GdNpc rows on first use. The
 * per-member getters read the resolved list through At, and stats are computed at the group's
 * level rather than the npc's own.
 */
namespace ROdoz.Game.Data;

/// <summary>The enemy party of one round.</summary>
public struct GdMonsterGroup : GdBase
{
    public int id { get; set; }
    public int level;
    public int npcHead;
    public int npcFormation;
    public int npcId_00, npcId_01, npcId_02, npcId_03, npcId_04;
    public int gimmickId01, gimmickId02, gimmickId03, gimmickId04;
    public int formation01, formation02, formation03, formation04;

    /// <summary>
    /// Empty slots and ids without a row are left out, so later members move up: with ids 10, 0,
    /// 12, index 1 is npc 12 here, while GetNpcId(1) returns 0.
    /// </summary>
    public List<GdNpc> gdNpcList => field ??= [.. LookUp(npcId_00, npcId_01, npcId_02, npcId_03, npcId_04).Where(npc => npc.id != 0)];
    public List<GdNpc> gimmickList => field ??= [.. LookUp(gimmickId01, gimmickId02, gimmickId03, gimmickId04)];

    /// <summary>
    /// npcHead is an index into the compacted list; out of range it gives an empty row.
    /// </summary>
    public GdNpc GetHeadNpc() => gdNpcList.ElementAtOrDefault(npcHead);

    public int GetNpcId(int idx) => RowValues.Pick(idx, npcId_00, npcId_01, npcId_02, npcId_03, npcId_04);

    public int GetGimmickId(int idx) => RowValues.Pick(idx, gimmickId01, gimmickId02, gimmickId03, gimmickId04);

    public int GetGimmickFormationId(int idx) => RowValues.Pick(idx, formation01, formation02, formation03, formation04);

    public string GetObjName(int idx) => At(idx)?.objName ?? "";

    public byte GetClassType(int idx) => At(idx)?.classType ?? 0;

    public byte GetElementType(int idx) => At(idx)?.elementType ?? 0;

    public float GetObjScale(int idx) => At(idx)?.objScale ?? 1f;

    public float GetObjRadius(int idx) => At(idx)?.objRadius ?? 1f;

    public float GetAttackRange(int idx) => At(idx)?.npcRange ?? 0f;

    /// <summary>Monsters have no grade.</summary>
    public int GetGrade(int idx) => 0;

    /// <summary>
    /// Indexes the list directly, so unlike the getters above it throws for an index outside the
    /// party.
    /// </summary>
    public StatInfo GetStatInfo(int idx) => gdNpcList[idx].GetStatInfo(level);

    public int GetCombatForce()
    {
        // A lambda in a struct cannot capture this, hence the local copy of level.
        var groupLevel = level;
        return gdNpcList.Sum(npc => StatCalculator.GetCombatForce(npc.GetStatInfo(groupLevel)));
    }

    static IEnumerable<GdNpc> LookUp(params int[] ids) => ids.Where(id => id != 0).Select(id => DataManager.instance.GdNpcInfo[id]);

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so a single comparison rejects
    /// both ends.
    /// </summary>
    GdNpc? At(int idx) => (uint)idx < gdNpcList.Count ? gdNpcList[idx] : null;
}
