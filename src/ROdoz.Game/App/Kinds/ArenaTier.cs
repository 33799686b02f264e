namespace ROdoz.Game.App;

/// <summary>The arena tiers, highest first. Text keys and roman levels are cut from these names.</summary>
public enum ArenaTier
{
    END,
    MASTER,
    CHALLENGER_I,
    CHALLENGER_II,
    CHALLENGER_III,
    DIA_I,
    DIA_II,
    DIA_III,
    GOLD_I,
    GOLD_II,
    GOLD_III,
    SILVER_I,
    SILVER_II,
    SILVER_III,
    BRONZE_I,
    BRONZE_II,
    BRONZE_III,
    NOVICE,
}
