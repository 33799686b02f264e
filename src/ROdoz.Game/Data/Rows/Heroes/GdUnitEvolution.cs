namespace ROdoz.Game.Data;

/// <summary>An evolved form of a hero, whose element, skills and looks replace the hero's own.</summary>
public struct GdUnitEvolution : GdBase
{
    public int id { get; set; }
    public int unitId;
    public int evolutionType;
    public int needGold;
    public string evolutionName;
    public string description;
    public int needItem01Id, needItem02Id, needItem03Id, needItem04Id, needItem05Id;
    public int needItem01Num, needItem02Num, needItem03Num, needItem04Num, needItem05Num;
    public byte elementType;
    public float evolutionStr, evolutionDex, evolutionInt, evolutionCon;
    public int skill01Id, skill02Id, skill03Id, skill04Id;
    public string objName;
    public string effectLancher;
    public string effecAttack;
    public float objScale;
    public float objRadius;

    public int[] GetSkillId() => [skill01Id, skill02Id, skill03Id, skill04Id];
}
