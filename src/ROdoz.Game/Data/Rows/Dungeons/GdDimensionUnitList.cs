namespace ROdoz.Game.Data;

/// <summary>The five opponents of a dimension stage.</summary>
public struct GdDimensionUnitList : GdBase
{
    public int id { get; set; }
    public int unitId1, unitId2, unitId3, unitId4, unitId5;
    public string unitScenario;
}
