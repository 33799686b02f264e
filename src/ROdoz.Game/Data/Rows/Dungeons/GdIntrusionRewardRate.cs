namespace ROdoz.Game.Data;

/// <summary>The reward rate for a band of the share of damage dealt to an intruder.</summary>
public struct GdIntrusionRewardRate : GdBase
{
    public int id { get; set; }
    public int damageRateMin;
    public int damageRateMax;
    public int rewardRate;
}
