namespace ROdoz.Game.Data;

/// <summary>The story scenes of a battle, by round; the id is the battle's.</summary>
public struct GdScenarioSetting : GdBase
{
    public int id { get; set; }
    public int questId;
    public string r1Start, r1End, r1NpcDead;
    public string r2Start, r2End, r2NpcDead;
    public string r3Start, r3End, r3NpcDead;
    public int r1NpcId, r2NpcId, r3NpcId;
    public string endStory;
}
