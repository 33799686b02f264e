/*
 * Plain table row without logic that ties a pair of rank values to three rewards, each given by
 * type, id and count.
 */
namespace ROdoz.Game.Data;

/// <summary>A reward bracket of the arena.</summary>
public struct GdArenaReward : GdBase
{
    public int id { get; set; }
    public int dungeonType;
    public int difficultyType;
    public ArenaRewardType rankType;
    public int rankValue1, rankValue2;
    public int reward1Type, reward1Id, reward1Count;
    public int reward2Type, reward2Id, reward2Count;
    public int reward3Type, reward3Id, reward3Count;
}
