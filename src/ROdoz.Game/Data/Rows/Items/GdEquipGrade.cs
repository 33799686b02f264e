namespace ROdoz.Game.Data;

/// <summary>The attribute counts, strengthening and prices of an equipment grade; the id is the grade.</summary>
public struct GdEquipGrade : GdBase
{
    public int id { get; set; }
    public byte equipGradeType;
    public string uniqueProp;
    public int valueRate;
    public int normalAttrCount;
    public int specialAttrCount;
    public int maxForceLv;

    /// <summary>The growth of the main value with each strengthening level, in 1/10000.</summary>
    public int forceValueRate;

    public int exp00, exp01, exp02, exp03, exp04;
    public int forceCostPer1Exp;
    public int materialExp;
    public int sellCost;
    public int unmountDiaCost;

    public int[] GetAllExp() => Array.FindAll([exp00, exp01, exp02, exp03, exp04], exp => exp != 0);

    /// <summary>The experience that fills the strengthening gauge, which is the same at every level.</summary>
    public int GetNeedExp(int force) => exp00;
}
