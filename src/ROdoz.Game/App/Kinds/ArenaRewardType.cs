namespace ROdoz.Game.App;

/// <summary>What an arena reward is given for.</summary>
public enum ArenaRewardType
{
    UNKNOWN = 0,
    RANKING = 1,
    SCORE = 4,
    END = 5,
}
