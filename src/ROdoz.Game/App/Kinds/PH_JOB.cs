namespace ROdoz.Game.App;

/// <summary>The hero classes, as the aggro factors index them.</summary>
public enum PH_JOB
{
    NONE,
    WARRIOR,
    PALADIN,
    BERSERKER,
    THIEF,
    WIZARD,
    PRIESTS,
}
