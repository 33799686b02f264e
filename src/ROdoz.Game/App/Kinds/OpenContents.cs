namespace ROdoz.Game.App;

/// <summary>The contents that open with the player's rank, used as bits.</summary>
public enum OpenContents
{
    None = 0,
    SpDungeon = 1,
    BossDungeon = 2,
    Dimension = 4,
    Raid = 8,
    Intrusion = 16,
    Chatting = 32,
    Arena = 64,
    End = 65,
}
