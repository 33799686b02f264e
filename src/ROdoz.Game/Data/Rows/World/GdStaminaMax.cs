namespace ROdoz.Game.Data;

/// <summary>The stamina cap of a user rank; the id is the rank.</summary>
public struct GdStaminaMax : GdBase
{
    public int id { get; set; }
    public int staminaMax;
}
