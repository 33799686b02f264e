namespace ROdoz.Game.App;

/// <summary>The player's side in a recorded arena battle.</summary>
public enum ArenaHistoryType
{
    UNKNOWN,
    ATTACK,
    DEFENSE,
    END,
}
