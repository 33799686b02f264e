namespace ROdoz.LocalServer;

/// <summary>A hero. Its experience is the total since level 1.</summary>
public sealed record UdUnit
{
    public int unitSeq, unitId, unitGrade, unitExp, unitEnchant, unitEnchantGauge, elementType;
    public int unitStr, unitDex, unitInt, unitCon;
    public int unitLevel = 1, skill01Lv = 1, skill02Lv = 1, skill03Lv = 1, skill04Lv = 1;
    public DateTime createDate;
    public string? friendSNo;
}

/// <summary>A piece of equipment; a hero's serial and a slot say who wears it where.</summary>
public sealed record UdEquip
{
    public int equipSeq, equipId, unitSeq, dummyType, equipLevel, equipForce, exp, grade, limitedLevel, equipType, valueType;
    public int itemValue, itemValueForce, special01Id;
    public int attr01Id, attr02Id, attr03Id, attr04Id, attr01Value, attr02Value, attr03Value, attr04Value;
    public string? friendSNo;
}

public sealed record UdItem(int itemId, int itemCount);

public sealed record UdScroll(int scrollId);

/// <summary>A party of four slots. Types 1 to 5 are the player's own, 11 and 12 the arena's.</summary>
public sealed class UdParties
{
    public int id, type, formationId, leaderUnitId;
    public List<UdPartymembers> members = [];
}

/// <summary>One slot of a party; serial 0 is an empty one.</summary>
public sealed record UdPartymembers(int id, int partyId, int position, int unitSeq);

/// <summary>A building. It is not constructed ("0") until its first build is completed, and has a next id during a level-up.</summary>
public sealed class UdTownStructure
{
    public int structureSeq, structureId, nextStructureId;
    public string isConstruct = "0", sno = "";
}

/// <summary>Where a building stands, as row × 1000 + column, and its timers.</summary>
public sealed class UdTown
{
    public int structureSeq;
    public string position = "", endBuildUpTime = "0", lastGainTime = "0", sno = "";
}
