namespace ROdoz.Game.Data;

/// <summary>A hero of an arena opponent, as the arena's replies send it.</summary>
public sealed class ArenaEnemyUnit
{
    public long unitSeq;
    public string sNo = "";
    public string unitName = "";
    public string elementType = "";
    public int unitId;
    public int evolutionId;
    public int unitGrade;
    public int unitLevel;
    public int unitExp;
    public int unitEnchant;
    public int unitEnchantGauge;
    public int unitStr, unitDex, unitInt, unitCon;
    public int skill01Lv, skill02Lv, skill03Lv, skill04Lv;
    public DateTime createDate, updateDate;
    public List<UdEquip> udEquips = [];
}
