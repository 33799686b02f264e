/*
 * Holds an evolved form's requirements, stats, skills and looks, with unitId naming the hero it
 * belongs to.
 */
namespace ROdoz.Game.Data;

/// <summary>An evolved form of a hero, whose element, skills and looks replace the hero's own.</summary>
public struct GdUnitEvolution : GdBase
{
    public int id { get; set; }
    public int unitId;
    public string evolutionName;
    public int evolutionType;
    public int needGold;
    /// <summary>
    /// Each item id is paired with the amount that carries the same number, over five slots.
    /// </summary>
    public int needItem01Id, needItem01Num, needItem02Id, needItem02Num, needItem03Id, needItem03Num;
    public int needItem04Id, needItem04Num, needItem05Id, needItem05Num;
    public byte elementType;
    public float evolutionStr, evolutionDex, evolutionInt, evolutionCon;
    public int skill01Id, skill02Id, skill03Id, skill04Id;
    public string objName;
    public float objScale;
    public float objRadius;
    public string effectLancher;
    public string effecAttack;
    public string description;

    /// <summary>
    /// Keeps the four-slot order of GdUnit.GetSkillId, so an index means the same slot for a hero
    /// and its evolved form.
    /// </summary>
    public int[] GetSkillId() => [skill01Id, skill02Id, skill03Id, skill04Id];
}
