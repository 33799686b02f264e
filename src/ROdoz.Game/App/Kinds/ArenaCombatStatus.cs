namespace ROdoz.Game.App;

/// <summary>The result of an arena battle.</summary>
public enum ArenaCombatStatus
{
    NONE,
    VICTORY,
    DEFEAT,
    END,
}
