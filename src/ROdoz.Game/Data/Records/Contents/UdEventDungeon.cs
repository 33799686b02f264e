namespace ROdoz.Game.Data;

/// <summary>The player's progress in a battle of an event dungeon.</summary>
public struct UdEventDungeon
{
    /// <summary>The contents that the server can close, by the names it uses.</summary>
    public enum Contents
    {
        arena,
        boss,
        dailydungeon,
        dimension,
        eventdungeon,
        raid,
    }

    public string sNo;
    public int scheduleId;
    public int dungeonId;
    public int dataType;
    public int clearType;
    public int clearCount;
    public int subQuestId01, subQuestId02, subQuestId03;
    public DateTime createDate;

    public int[] GetClearSubQuestId() => [subQuestId01, subQuestId02, subQuestId03];
}
